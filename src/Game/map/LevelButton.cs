/*
 * Keeps one map button in step with the player's progress. On waking it joins the current map's
 * list and shrinks to nothing; Init then reads the profile, sets up either a show-off chest or a
 * stage, and brings it to full size. For a stage, SetComplete records whether it can be walked to,
 * and ShowFace runs last because it chooses number, chest or grey from that result. A map must be
 * current by the time Init runs, since the sprites come from it. MoveToThisPointer hands an
 * unlocked button to the open map, the scrolling one first.
 */
namespace Quillamander.Game;

/// <summary>A button on the map: one stage, or the chest at the end of a tour that leads to its show-off.</summary>
public sealed partial class LevelButton : Component
{
    /// <summary>The stage number of a show-off button.</summary>
    public const int ShowOffNumber = -1;

    const float ThreeDigitWidth = 250;

    public int stageID;
    public int tourID;

    /// <summary>The stage number, counted from 1 across all tours.</summary>
    public int SNUM;

    /// <summary>The stage is still shut behind its tour's chest.</summary>
    public bool starLevel;

    public bool unlocked;
    public bool complete;
    public bool LASTLEVELOFCURRENTUPDATE;
    public bool showOff;
    public Image img = null!;
    public Image completedImg = null!;

    /// <summary>A show-off button has none.</summary>
    public LocalizationUIElement levelText = null!;

    Node? animatedChest;

    /// <summary>
    /// No flag is stored: the material itself is the state, so setting another material on the
    /// image also changes what this returns.
    /// </summary>
    public bool IsGrey
    {
        get => img.Material == Config.grayscaleMat;
        set => img.Material = value ? Config.grayscaleMat : null;
    }

    static PlayerController Player => PlayerController.instance;
    static GeneralConfigsAsset Config => ResLoad.instance.generalConfigsAsset;
    static IMapController Map => IMapController.Current!;

    /// <summary>Makes the button show the state of its stage.</summary>
    public void Init()
    {
        Node.Command(Loc.ID.map_levelbutton_click);
        // A button under a map piece takes the piece's tour, and any other keeps the one it was
        // given. This comes first because both set-ups compute from tourID.
        if (Node.GetAbove<MapPiece>() is { } piece) tourID = piece.tour;
        if (showOff) InitShowOff();
        else InitStage();
        Node.LocalScale = Vector3.One;
    }

    /// <summary>Sets whether the stage can be walked to. The look follows from the profile alone.</summary>
    public void SetComplete(bool stageComplete)
    {
        unlocked = complete = stageComplete;
        // InitShowOff alone decides how a chest looks, so only the two flags change here.
        if (showOff) return;

        int highest = Player.getHighestReachedStageNumber();
        // With a highest stage of 24, buttons 1 to 23 get colour and the mark, while 24 itself
        // falls through to the live map's case.
        if (!LASTLEVELOFCURRENTUPDATE && SNUM < highest)
        {
            IsGrey = false;
            ShowMark();
        }
        else if (!LASTLEVELOFCURRENTUPDATE && yamc.instance is { } liveMap)
        {
            // After a boss the new stage stays grey until the pointer arrives to unlock it.
            IsGrey = liveMap.fromBoss;
        }
        // Runs last so that it overrides the grey just set after a boss.
        if (SNUM == highest && Player.isShowOffReached) IsGrey = false;
    }

    public void ShowMark() => (completedImg.Sprite, completedImg.Enabled) = (Map.CompletionMark, true);

    public void MoveToThisPointer()
    {
        if (!unlocked) return;
        if (MapControllerV2.instance is { } scrollingMap)
        {
            scrollingMap.MoveToButton(this);
        }
        else if (yamc.instance is { } liveMap)
        {
            liveMap.playerPointer.Node.Active = true;
            liveMap.MoveToPoint(SNUM, showPanel: true);
        }
    }

    protected override void OnWake()
    {
        IMapController.Current?.LevelButtons.Add(this);
        Node.LocalScale = Vector3.Zero;
        // On the scrolling map the first stage of each tour starts out shut, and InitStage opens
        // it again if the star count allows. stageID must therefore be set before the button
        // wakes.
        if (stageID == 0 && MapControllerV2.instance.IsAlive()) starLevel = true;
    }

    protected override void OnDestroy() => IMapController.Current?.LevelButtons.Remove(this);

    void InitShowOff()
    {
        bool isPast = tourID < Player.highestTourIDReached;
        bool isOpen = tourID == Player.highestTourIDReached && Player.isShowOffReached;
        unlocked = complete = true;
        img.Sprite = Map.ChestFace;
        IsGrey = !isPast && !isOpen;
        (completedImg.Sprite, completedImg.Enabled) = (Map.CompletionMark, isPast);
        // Only the chest of the highest tour reached, once its show-off is reached, takes clicks.
        // Past chests keep their colour and mark but are inert.
        Node.Require<MouseDownMethodCall>().Enabled = Node.Require<Button>().Enabled = isOpen;
    }

    void InitStage()
    {
        // Both numbers count from 0: if a tour had 10 stages, tour 2 and stage 3 would give 2 * 10
        // + 3 + 1 = 24.
        SNUM = tourID * ToursAsset.StagesPerTour + stageID + 1;
        completedImg.Enabled = false;
        levelText.text = DataUtils.intToString(SNUM);
        if (SNUM > 99) levelText.Node.Rect.Width = ThreeDigitWidth;

        // With 2 stars, tours up to 2 lose the chest. Tour 3 keeps it, but can be walked to while
        // the mystery chest is active.
        if (Player.currentStarCount >= tourID) starLevel = false;
        else if (starLevel && tourID == Player.currentStarCount + 1 && Player.mysteryChestActive) SetComplete(true);

        int furthest = Player.highestTourIDReached * ToursAsset.StagesPerTour + Player.highestStageIDReached + 1;
        // The smaller of the two progress figures wins, so a stage opens only when both have
        // reached it.
        if (!starLevel && SNUM <= Math.Min(furthest, Player.getHighestReachedStageNumber())) SetComplete(true);
        ShowFace();
    }

    void ShowFace()
    {
        bool isChest = starLevel || LASTLEVELOFCURRENTUPDATE;
        levelText.Node.Active = !isChest;
        img.Sprite = isChest ? Map.ChestFace : Map.levelbutton;
        if (!isChest && !unlocked) IsGrey = true;

        // Init can run again after the star count has risen, so a chest left from the earlier run
        // is removed along with its mark.
        if (!isChest && animatedChest != null)
        {
            animatedChest.Destroy();
            animatedChest = null;
            completedImg.Enabled = false;
        }
        if (!starLevel || LASTLEVELOFCURRENTUPDATE || MapControllerV2.instance?.starlevelAnim is not { } template) return;

        // An image without a sprite is unseen and still takes the click.
        img.Sprite = null;
        // Reuses a chest that is already there, so repeated calls don't stack up copies.
        animatedChest ??= AddAnimatedChest(template);
    }

    Node AddAnimatedChest(Template template)
    {
        var chest = template.Create(Node).Place(Align.Center, 0, 0, 400, 400);
        chest.LocalScale = new Vector3(0.5f, 0.5f, 0);
        if (unlocked) chest.Require<Rig>().Play(ChestClips.Shake, loop: true);
        if (tourID == 1 && TutorialSystem.instance.IsAlive()) LetTutorialPointAtChest();
        return chest;
    }

    void LetTutorialPointAtChest()
    {
        Node.Command(Loc.ID.map_levelbutton_click, CharacterPanel.AscendArgument);
        Node.Add(new NotificationListener
        {
            notificationEventToListen = Loc.ID.tutorial_event_highlight_chest,
            notificationType = Gval.NOTIFICATION_TYPE.HIGHLIGHT_ONLY,
            tutorialRelated = true,
            notificationScaleDiff = new Vector3(2, 2, 1),
        });
    }
}
