using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>The chest at the end of a tour: its countdown, its price, and the boosters that come out of it.</summary>
public sealed class MysteryChestPanel : StaticPanel
{
    public const string OpeningClip = "Chest_Opens";

    const int OpeningTrack = 1;
    const float WalkDelay = 2;

    public Node exitButton = null!;
    public LocalizationUIElement timerText = null!, openNowPriceText = null!;

    /// <summary>After an ascension the map puts its own flying chest in the place of this view and of <see cref="chest"/>.</summary>
    public Node defaultClosedView = null!;
    public Node chestOpenView = null!;
    public KitButton openNowButton = null!, ascendButton = null!;
    public Node rewardsRect = null!;
    public Rig chest = null!;

    /// <summary>How fast the two views slide, in units a second.</summary>
    public float chestOpenAnimSpeed;

    /// <summary>What the chest gave; the profile sets it before a reveal.</summary>
    public BoostersAsset.Booster[] permanentBoosters = [];

    float timerCalc;
    bool gotTime;
    int cooldownSkipPrice;
    bool firstOpenWithTuto;
    Vector3 chestClosedTargetPos, chestOpenTargetPos;

    static PlayerController Player => PlayerController.instance;

    static long ServerTicks => PacketHandler.instance?.getTicksServer() ?? Tools.getTicks();

    /// <summary>The scrolling map. Without it, the panel leaves the map alone.</summary>
    static MapControllerV2? Map => MapControllerV2.instance;

    static LevelButton? ChestButton => Map?.playerPointer.target;

    public override void init()
    {
        timerText.text = "--H --M";
        openNowPriceText.text = "-";
        checkTimer();
    }

    public override void show(string arg)
    {
        Vector3 closed = defaultClosedView.LocalPosition, open = chestOpenView.LocalPosition;
        chestClosedTargetPos = new Vector3(closed.X - open.X, closed.Y, 0);
        chestOpenTargetPos = new Vector3(0, open.Y, 0);
        JoinFirstAscensionTutorial();
    }

    public override void destroyed() => Player.lastMysteryChestTimerCheck = ServerTicks;

    /// <summary>Takes the time since the last check off the countdown.</summary>
    public void checkTimer()
    {
        var lastCheck = getLastTimerCheck();
        double elapsed = Math.Floor(TimeSpan.FromTicks(ServerTicks - lastCheck.Ticks).TotalSeconds);
        Player.mysteryChestTimerInSeconds = int.CreateSaturating(Player.mysteryChestTimerInSeconds - elapsed);
        (timerCalc, gotTime) = (0, true);
        cooldownSkipPrice = Player.mysteryChestOpenPrice;
    }

    /// <summary>The stored last check, or now if there is none. Asking counts as a check.</summary>
    public static DateTime getLastTimerCheck()
    {
        long stored = Player.lastMysteryChestTimerCheck;
        Player.lastMysteryChestTimerCheck = ServerTicks;
        return new DateTime(stored > 0 ? stored : ServerTicks, DateTimeKind.Utc);
    }

    public void updateVisibleTimer()
    {
        timerText.text = UnitText.Duration(Player.mysteryChestTimerInSeconds);
        openNowPriceText.text = DataUtils.intToString(cooldownSkipPrice);
    }

    public void openNowPressed()
    {
        if (!gotTime || !openNowButton.Usable || !Player.tryOpenMysteryChest(false)) return;
        ChestButton?.starLevel = false;
        ChestButton?.SetComplete(true);
    }

    public void ascendPressed()
    {
        LockButtons();
        ChestButton?.starLevel = false;
    }

    /// <summary>Deals the boosters, opens the chest and slides over to them.</summary>
    public void openChest()
    {
        LockButtons();
        exitButton.Active = false;
        GUIManager.instance.mapBackButton.Active = false;
        chestOpenView.Active = true;
        foreach (var booster in permanentBoosters) Deal(booster);
        InputHandler.instance?.isInputBlocked = false;
        Run(Reveal());
    }

    /// <summary>Lets the hedgehogs of the scrolling map carry the chest in; they call <see cref="openChest"/> when it is there.</summary>
    public void openChestAscend()
    {
        if (Map is not { } map)
        {
            openChest();
            return;
        }
        InputHandler.instance?.isInputBlocked = true;
        map.initMapHedgehogs();
        map.mapHedgehogs!.openChest(permanentBoosters);
    }

    public void claimClicked()
    {
        if (firstOpenWithTuto)
        {
            firstOpenWithTuto = false;
            return;
        }
        GUIPanels.instance.closeAllPanels(false);
        Map?.ResetMapLevels();
        Map?.MoveToPoint(Player.currentStageID, Player.currentTourID, false, false, true, WalkDelay);
    }

    protected override void OnUpdate()
    {
        timerCalc += Time.Delta;
        if (!gotTime || timerCalc < 1 || Player.mysteryChestTimerInSeconds <= 0) return;
        Player.mysteryChestTimerInSeconds--;
        timerCalc--;
        if (timerCalc < 1) updateVisibleTimer();
    }

    /// <summary>The first chest is opened by ascending, so it cannot be bought.</summary>
    void JoinFirstAscensionTutorial()
    {
        const Loc.ID Tutorial = Loc.ID.tutorial_event_first_ascension;
        if (TutorialSystem.instance is not { } tutorials || Player.currentStarCount != 0) return;
        bool isDue = !tutorials.tutorialActive && !Player.isTutorialCompleted(Tutorial);
        if (!isDue && !tutorials.tutorialActive) return;

        openNowButton.Allow(false);
        firstOpenWithTuto = true;
        if (isDue) EventHandler.instance.eventReceived(Loc.ID.event_activate_tutorial, DataUtils.intToString((int)Tutorial));
    }

    void LockButtons()
    {
        openNowButton.Allow(false);
        ascendButton.Allow(false);
    }

    void Deal(BoostersAsset.Booster booster)
    {
        var card = CardTemplates.Booster.Create<BoosterCard>(rewardsRect);
        card.Show(booster);
        card.frame.Sprite = ResLoad.getMenuImage(ResLoad.MenuImage.Card_Legendary);
        card.NoHits().Node.Require<MouseDownMethodCall>().Enabled = false;
    }

    IEnumerator<Wait> Reveal()
    {
        AudioSystem.instance?.playEffectClip(ResLoad.AudioEffectClips.Mysterychest_open, noDelay: true);
        yield return Wait.Seconds(chest.Play(OpeningClip, loop: false, OpeningTrack).Duration(OpeningTrack));
        while (chestOpenView.LocalPosition.X > 0)
        {
            Slide(chestOpenView, chestOpenTargetPos);
            Slide(defaultClosedView, chestClosedTargetPos);
            yield return Wait.Frame;
        }
        defaultClosedView.Active = false;
        if (TutorialSystem.instance is { tutorialActive: true } tutorials)
            tutorials.activeTutorialPhaseEventInvoked(Loc.ID.event_mystery_chest_open_first_time, "");
    }

    void Slide(Node view, Vector3 to) => view.LocalPosition = Maths.MoveTowards(view.LocalPosition, to, chestOpenAnimSpeed * Time.Delta);
}
