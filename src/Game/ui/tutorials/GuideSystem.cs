using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>The unscripted hints of the early stages: spend your coins, enter the dance-off, and a gift after a lost one.</summary>
public sealed partial class GuideSystem : Manager<GuideSystem>
{
    /// <summary>The seconds between two looks at the player's pile of coins.</summary>
    public const float checkTimer = 45;

    /// <summary>The seconds for which a narrative stays however the player clicks.</summary>
    public const float inputDelayForGuide = 1;

    /// <summary>The arguments by which a narrative's click tells which guide it belongs to.</summary>
    const string HelperClick = "helper", ForcedClick = "forced_click";

    const int PricedAttributes = 2;

    public GuideAsset guideAsset = Content.Json<GuideAsset>(GuideAsset.File);

    Routine? checker;
    TutorialElement? guideElemInstance;

    /// <summary>The button that the shown narrative sends the player to, which takes its clicks through the narrative.</summary>
    Node? pointedAt;
    GuideAsset.ForceClickGuidePhase[] activeForceClickGuide = [];

    /// <summary>The badges that the guides' pointers have raised. They go while a window covers what they point at.</summary>
    readonly List<GuideAsset.ForceClickGuidePhase> raisedPointers = [];

    /// <summary>The gift that the shown narrative offers, which its click pays: the one whose amount it names.</summary>
    GuideAsset.BossFailHelps? offeredHelp;
    int activeForceClickPhase;

    public bool guideShown => guideElemInstance.IsAlive();

    static PlayerController Player => PlayerController.instance;
    static GUIManager Gui => GUIManager.instance;
    static bool TutorialRuns => TutorialSystem.instance is { tutorialActive: true };
    static bool InTutorialLevel => TutorialSystem.instance.IsAlive() && !Player.isTutorialIndexCompleted(0);

    static bool IsPlayerBusy => Gui.mapActive || IsWindowOpen || TutorialRuns || LevelManager.Instance.DragBlocked;

    static bool IsWindowOpen => Gui.popupActive || GUIPanels.instance.isAnyPanelActive();

    static Node UpgradesButton => Gui.bottomPanelScript.skillsButton;

    /// <summary>
    /// The coin guide names the upgrades button, so it waits while the drawer, the pouch or anything else hides that button, and
    /// while a finger points at another one.
    /// </summary>
    static bool IsUpgradesButtonFree => Pointer.ClickablePoint(UpgradesButton) != null && !World.Current
        .FindAll<TutorialElement>().Exists(widget => widget.IsLive && widget.Node.IsShown && widget.PointedAt is { } target
            && target != UpgradesButton);

    bool IsEarlyGame => Player.getHighestReachedStageNumber() <= guideAsset.guideSystemMaxLevel;

    bool inputBlockedForGuide => HasDelayed(unBlockInputForClick);

    /// <summary>Starts to watch the player's coins, in the early stages.</summary>
    public void checkIfNeeded()
    {
        if (Settings.instance.features.showGuide && checker is not { IsRunning: true } && Player.IsAlive() && IsEarlyGame)
            checker = Run(WatchCoins());
    }

    /// <summary>Leads a player who keeps passing enemies to the boss.</summary>
    public void checkEnterBossGuide(int enemiesPassed)
    {
        // A finger under a panel or a popup would point at what the player cannot see; the next enemy passed brings it.
        if (Player.getStageNumber() > guideAsset.guideSystemMaxLevel || TutorialRuns || guideShown || IsWindowOpen) return;
        if (guideAsset.ForceClickGuides.Cast<GuideAsset.ForceClickGuide?>()
            .FirstOrDefault(each => each?.guideType == GuideAsset.ForceClickGuideType.BOSS_ENTER) is not { } guide
            || enemiesPassed < guide.customIntValue) return;
        activeForceClickGuide = guide.phases;
        showForceClickGuide();
    }

    /// <summary>Offers the stage's gift after a lost dance-off; the click that closes it pays.</summary>
    public void showBossFailHelper()
    {
        if (HelpFor(InTutorialLevel ? 0 : Player.getStageNumber()) is not { } help) return;
        Close();
        Narrate(help.helpTextID, help.helpAmount, HelperClick);
        offeredHelp = help;
    }

    /// <summary>Closes the narrative, or goes on to the guide's next phase. Only force gets through in its first second.</summary>
    public void guideClicked(string arg, bool force)
    {
        if (inputBlockedForGuide && !force)
        {
            guideElemInstance?.PassClickOn();
            return;
        }
        if (arg == HelperClick && offeredHelp is { } help) giveReward(help.helpType, help.helpAmount);
        if (arg == ForcedClick && activeForceClickPhase + 1 < activeForceClickGuide.Length)
        {
            RemoveNarrative();
            activeForceClickPhase++;
            showForceClickGuide();
        }
        else
        {
            Close();
        }
    }

    static void giveReward(GLOBALTYPE rewardType, int rewardAmount)
    {
        if (rewardType == GLOBALTYPE.Currency_Diamonds) Player.updateDiamonds(rewardAmount, true, true);
        if (rewardType == GLOBALTYPE.Currency_Coins) Player.updateCoins(rewardAmount, true, true);
    }

    IEnumerator<Wait> WatchCoins()
    {
        while (true)
        {
            yield return Wait.Seconds(checkTimer);
            if (guideShown) continue;
            if (!IsEarlyGame) yield break;
            if (!IsPlayerBusy && IsUpgradesButtonFree && HasCoinsToSpare())
                Narrate(Loc.ID.guide_txt_remember_upgrade_use_coins, null, "", UpgradesButton);
        }
    }

    /// <summary>Whether coins would be left after the next levels of the first attributes; a locked one need not be covered.</summary>
    bool HasCoinsToSpare()
    {
        double coins = Player.currentCoinCount;
        for (int row = 0; row < PricedAttributes; row++)
        {
            var prices = ResLoad.instance.upgradesAsset.attributes[row].attributeValues;
            coins -= Enumerable.Range(Player.getCurrentLevelFromAttribute(row), guideAsset.guideUpgradesCountToEnable).Sum(level =>
                prices.costStartValue * Math.Pow(prices.costMultiplierPerLevel, level) / Player.permanentAttributeCostDecreaseValue);
            if (coins <= 0 && Player.isAttributeUnlocked(row)) return false;
        }
        return true;
    }

    /// <summary>Shows the guide's phase. One of another kind shows nothing, and the guide stays at it.</summary>
    void showForceClickGuide()
    {
        if (activeForceClickPhase >= activeForceClickGuide.Length) return;
        var phase = activeForceClickGuide[activeForceClickPhase];
        if (phase.type == TUTORIAL_ELEMENT.NARRATIVE)
        {
            Narrate(phase.guideText, null, ForcedClick);
            return;
        }
        if (!phase.IsPointer) return;
        NotificationSystem.instance.registerNotificationEvent(phase.eventID, true, phase.eventArg, bool.FalseString, true);
        if (!raisedPointers.Contains(phase)) raisedPointers.Add(phase);

        // A pointer leads on only where at least two phases follow it.
        if (++activeForceClickPhase < activeForceClickGuide.Length - 1) showForceClickGuide();
        else Close();
    }

    GuideAsset.BossFailHelps? HelpFor(int stageNumber) =>
        guideAsset.bossFailHelps.Cast<GuideAsset.BossFailHelps?>().LastOrDefault(help => help?.stageNumber == stageNumber);

    /// <summary>The narrative would hang over the panel that its button opened, and a finger point under a window.</summary>
    protected override void OnUpdate()
    {
        if (pointedAt != null && guideShown && GUIPanels.instance.isAnyPanelActive()) Close();
        if (raisedPointers.Count == 0 || !IsWindowOpen) return;
        foreach (var pointer in raisedPointers)
            NotificationSystem.instance.destroyNotificationObjectWithEvent(pointer.eventID, pointer.eventArg, true, true);
        raisedPointers.Clear();
    }

    /// <param name="text">The line, which follows a change of language while it is shown, with the value set into it.</param>
    /// <param name="pointsAt">A button that the text names, which does its own thing when it is clicked.</param>
    void Narrate(Loc.ID text, object? value, string clickArg, Node? pointsAt = null)
    {
        Voices.Hush();
        guideElemInstance = TutorialTemplates.Narrative.Create<TutorialElement>(Gui.overlayCanvas);
        guideElemInstance.init(TUTORIAL_ELEMENT.NARRATIVE, null, "", OBJECT_ALIGNMENT.BOTTOM);
        guideElemInstance.tutoText.Show(text, value);
        var catcher = guideElemInstance.eventBlockImage!.Command(Loc.ID.event_narrative_click, clickArg);
        if ((pointedAt = pointsAt) != null) catcher.Node.Add(new PointerGap { Over = pointsAt });
        guideElemInstance.forceEnableBlockImage();
        After(inputDelayForGuide, unBlockInputForClick);
    }

    void unBlockInputForClick() => guideElemInstance?.showContinueText();

    void RemoveNarrative()
    {
        CancelDelayed(unBlockInputForClick);
        guideElemInstance?.Node.Hidden().Destroy();
        (guideElemInstance, pointedAt) = (null, null);
    }

    void Close()
    {
        offeredHelp = null;
        RemoveNarrative();
        (activeForceClickGuide, activeForceClickPhase) = ([], 0);
    }
}
