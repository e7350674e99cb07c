namespace Quillamander.Game;

/// <summary>The heads-up display over the stage, the board and the map, and the way in for every popup.</summary>
public sealed partial class GUIManager : Manager<GUIManager>
{
    /// <summary>The seconds for which the booster offer shows its back before it turns over.</summary>
    public const float CardTurnDelay = 1.8f;

    const int IconPoolSize = 64;

    /// <summary>Where panels and popups open.</summary>
    public Node defaultCanvas = null!;

    /// <summary>The top layer: the counters, flying icons and the tutorial's shade.</summary>
    public Node overlayCanvas = null!;

    /// <summary>The bands of the screen: counters, goals and the bottom bar.</summary>
    public Node topPanel = null!, midPanel = null!, botPanel = null!;
    public BottomPanelScript bottomPanelScript = null!;

    public LocalizationUIElement stageText = null!;

    /// <summary>The stage's label and number, and the title that stands in for both in the tutorial level.</summary>
    public Node stageLine = null!, tutorialTitle = null!;
    public ShowOffIndicator showOffIndicator = null!;

    /// <summary>The button that offers boosters, and its two faces.</summary>
    public Node CardPopupBtn = null!, CardPopupBtnFront = null!, CardPopupBtnBack = null!;

    /// <summary>The opponents' bubble, which they make and keep themselves.</summary>
    public Node? speechbubble;

    /// <summary>The coins that stand for an hour's income, for boosters that pay by the hour.</summary>
    public float coinsGenPerHour = 1000;

    public ObjectPool movingObjectGUIPool = null!;

    int stageShown;

    public float guiWidth => overlayCanvas.Rect.Width;

    public float guiHeight => overlayCanvas.Rect.Height;

    static PlayerController Player => PlayerController.instance;

    static StageController Stage => StageController.instance;

    static LevelManager Board => LevelManager.Instance;

    static GeneralConfigsAsset Config => ResLoad.instance.generalConfigsAsset;

    static BoostersHandler? LiveBooster => GlobalController.instance?.boostersHandler;

    public void RefreshGUI()
    {
        UpdateMoves();
        UpdateCoins();
        UpdateDiamonds();
        Player.checkAttributeNotifications();
    }

    public void updateSkillCooldownFill(int skillIndex, float fillAmount) =>
        bottomPanelScript.skillButtonMaterials.ElementAtOrDefault(skillIndex)?.SetFloat(Material.FillAmount, fillAmount);

    public void updateSkillCooldownText(int skillIndex, string text) =>
        bottomPanelScript.skillButtons.ElementAtOrDefault(skillIndex)?.cooldownText.SetText(text);

    public void setSkillUnlockedState(int skillIndex, bool unlocked) =>
        bottomPanelScript.skillButtons.ElementAtOrDefault(skillIndex)?.SetUnlocked(unlocked);

    public void ShowCardPopupButton()
    {
        CardPopupBtn.Active = true;
        ShowCardFace(isFront: false);
        Run(TurnCardOver());
    }

    protected override void OnWake()
    {
        movingObjectGUIPool = Node.Add(new ObjectPool { autoInit = false });
        movingObjectGUIPool.Initialize(HudEffects.FlyingIcon, overlayCanvas, 1, IconPoolSize, willGrow: true,
            createOnStart: true);
    }

    protected override void OnEnable() => LiveBooster?.createBoosterIndicator();

    protected override void OnFirstFrame()
    {
        UpdateCoins();
        UpdateDiamonds();
    }

    protected override void OnUpdate()
    {
        Player.vendorTime -= Time.Delta;
        CountDownToBoosterOffer();
        CheckBossDifficulty();
        ShowStageNumber();
    }

    static void PlaySound(ResLoad.AudioEffectClips clip, bool noDelay = false) =>
        AudioSystem.instance.playEffectClip(clip, noDelay);

    void CountDownToBoosterOffer()
    {
        if (CardPopupBtn.Active || LiveBooster != null) return;
        Player.cardPopupTimer -= Time.Delta;
        if (Player.cardPopupTimer > 0 || Stage.isBossActive() || Board.initLevel || Stage.running) return;

        int levelNeeded = CardPopupBtn.Require<PlayerLevelChecker>().playerLevelNeeded;
        if (Player.getHighestReachedStageNumber() < levelNeeded) Player.cardPopupTimer = Config.cardSeconds;
        else ShowCardPopupButton();
    }

    IEnumerator<Wait> TurnCardOver()
    {
        yield return Wait.Seconds(CardTurnDelay);
        ShowCardFace(isFront: true);
    }

    void ShowCardFace(bool isFront) => (CardPopupBtnFront.Active, CardPopupBtnBack.Active) = (isFront, !isFront);

    /// <summary>The number gives its corner up to the show-off's bar.</summary>
    void ShowStageNumber()
    {
        topPanel.Active = !showOffIndicator.Node.Active;
        bool isTutorial = Stage.IsAlive() && Stage.PlaysTutorialLevel;
        (stageLine.Active, tutorialTitle.Active) = (!isTutorial, isTutorial);
        int stage = Stage.IsAlive() ? Stage.PlayedStageNumber : Player.getStageNumber();
        if (stage != stageShown) stageText.text = DataUtils.intToString(stageShown = stage);
    }
}
