using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// Showing one phase of the running tutorial, and ending it.
public sealed partial class TutorialSystem
{
    /// <summary>The seconds for which a line stays however the player clicks.</summary>
    public const float inputDelayForNewTutorial = 1;

    /// <summary>The seconds after which the booster offer comes when its tutorial asks for it.</summary>
    const float BoosterOfferDelay = 1;

    /// <summary>The buttons that have offered themselves to the running tutorial.</summary>
    readonly List<MouseDownMethodCall> mdmcList = [];

    bool inputBlockedForNewTutorial;

    /// <summary>A click in a line's first second went on to its button, which may have opened a window over the line.</summary>
    bool clickPassedLine, lineWaitsForWindow;

    /// <summary>The hedgehogs that a line of the running tutorial sends aside; they play again after it.</summary>
    readonly HelpersAside helpers = new();

    /// <summary>Ends the running phase if this is the command that it waits for.</summary>
    public void activeTutorialPhaseEventInvoked(Loc.ID eventID, string neededEventArg)
    {
        if (activeTutorial is not { Phase: var phase } running) return;
        if (inputBlockedForNewTutorial)
        {
            running.tutorialElement?.PassClickOn();
            return;
        }
        if ((phase.neededEventID == Loc.ID.loc_none || phase.neededEventID == eventID) && phase.neededArg == neededEventArg)
            tryToGoNextPhase(running.tutorialAssetIndex, running.currentPhase);
    }

    /// <summary>Ends a phase, and shows the next or completes the tutorial.</summary>
    public void tryToGoNextPhase(int tutorialIndex, int phase)
    {
        if (activeTutorial is not { Phase: var ended } running) return;
        TakeDownPhase(running);
        if (ended.blocksOtherEvents) LevelManager.Instance.DragBlocked = false;
        if (phase >= tutorialsAsset.tutorials[tutorialIndex].tutorialPhases.Length - 1)
        {
            setTutorialCompleted(tutorialIndex, phase);
            return;
        }
        Raise(ended.completionEvent);
        Analytics.tutorialPhaseCompleted(running.tutorialEventID, ended.completionEvent, running.currentPhase);
        showTutorial(running.tutorialEventID, running.currentPhase + 1);
    }

    /// <summary>Takes note of a button, and shows the phase that has been waiting for it.</summary>
    public void setEventListenerAvailable(MouseDownMethodCall mdmc)
    {
        if (activeTutorial is not { } running || mdmcList.Contains(mdmc)) return;
        mdmcList.Add(mdmc);
        if (running.waitingListener && AwaitedButton(running.Phase) != null) checkUnfinishedTutorials();
    }

    public void removeEventListener(MouseDownMethodCall mdmc)
    {
        if (mdmcList.Remove(mdmc) && mdmc.arg2 == activeTutorial?.tutorialEventID) Dispatcher?.stopWaitingSpecificEvent(true);
    }

    /// <summary>Closes a guide, and says whether a tutorial may show itself now.</summary>
    bool MakeWayFor(Loc.ID tutorial)
    {
        if (tutorial == Loc.ID.tutorial_event_bee_card_opens) Player.cardPopupTimer = BoosterOfferDelay;
        if (IsHeldBack) return false;
        lineWaitsForWindow = false;
        if (GuideSystem.instance is { guideShown: true } guide) guide.guideClicked("", true);
        return true;
    }

    /// <param name="button">The button that the phase waits for. A finger of the phase's own stands on it, like a badge's.</param>
    static TutorialElement? loadTutorialElement(TutorialsAsset.TutorialPhase phase, MouseDownMethodCall? button)
    {
        var target = phase.tutorialElement == TUTORIAL_ELEMENT.POINT_TO_CLICK ? button?.Node : null;
        var widget = TutorialTemplates.Widget(phase.tutorialElement)
            ?.Create<TutorialElement>(target ?? (phase.IsDialogue ? Gui.overlayCanvas : Gui.defaultCanvas));
        widget?.init(phase.tutorialElement, ResLoad.getMenuImage(phase.sprite), Loc.getString(phase.tutoText),
            phase.tutorialAlignment, phase.dim, target);
        // The line keeps its id, so that it follows a change of language while it is shown.
        if (phase.tutoText != Loc.ID.loc_none && widget?.tutoText.IsAlive() == true) widget.tutoText.Show(phase.tutoText);
        return widget;
    }

    void GoTo(ActiveTutorial running, int phase)
    {
        TakeDownPhase(running);
        running.currentPhase = phase;
        ShowPhase(running);
    }

    void ShowPhase(ActiveTutorial running)
    {
        var phase = running.Phase;
        running.waitingListener = false;
        running.heldBack = !MakeWayFor(running.tutorialEventID);
        if (running.heldBack || phase.tutorialElement == TUTORIAL_ELEMENT.ONLY_EVENT) return;
        if (phase.IsInstant)
        {
            tryToGoNextPhase(running.tutorialAssetIndex, running.currentPhase);
            return;
        }

        if (phase.NeedsButton) Gui.bottomPanelScript.ShowButtonFor(phase.neededEventID, phase.neededArg);
        NotificationSystem.instance.invokeTutorialListeners(phase.neededEventID, phase.neededArg);
        var button = AwaitedButton(phase);
        if (phase.neededEventID == Loc.ID.button_show_panel) GUIPanels.instance.closeAllPanels(true);
        running.waitingListener = phase.NeedsButton && button == null;
        running.heldBack = phase.NeedsButton && IsUnderPanel(button);
        if (running.waitingListener || running.heldBack) return;

        Dispatcher.startWaitingSpecificEvent(phase.neededEventID, phase.neededArg, phase.blocksOtherEvents, true);
        Present(running, button);
    }

    /// <summary>
    /// A panel that the player has open lies over the button: the phase waits until the player closes it, and the panel stays as
    /// it is. Shown now, its finger would point under the panel, and a blocking phase would drop the click that closes it.
    /// </summary>
    static bool IsUnderPanel(MouseDownMethodCall? button) =>
        button != null && button.Node.GetAbove<GUIPanelBase>() == null && GUIPanels.instance.isAnyPanelActive();

    MouseDownMethodCall? AwaitedButton(TutorialsAsset.TutorialPhase phase) => mdmcList.Find(button =>
        button.IsLive && button.arg2 == phase.neededEventID && (phase.neededArg == "" || button.arg1 == phase.neededArg));

    void Present(ActiveTutorial running, MouseDownMethodCall? button)
    {
        var phase = running.Phase;
        var widget = running.tutorialElement = loadTutorialElement(phase, button);
        if (isSpeaking) Voices.Hush();
        if (widget != null && phase.blocksOtherEvents)
        {
            helpers.Send(always: true);
            if (phase.IsDialogue) blockInputForNewTutorial(widget, phase.neededEventID);
        }
        foreach (var badge in phase.notifications)
            NotificationSystem.instance.registerNotificationEvent(badge.notification, true, badge.arg, phase.dim.ToString(), true);

        if (phase is not ({ tutorialElement: TUTORIAL_ELEMENT.TIPv2 } or { tutorialElement: TUTORIAL_ELEMENT.TIP, dim: true })) return;
        widget!.Node.MakeLastSibling();
        if (phase.neededEventID == Loc.ID.event_match_done_by_player) Gui.createDimForGridTutorial();
    }

    void blockInputForNewTutorial(TutorialElement widget, Loc.ID eventToBlock)
    {
        inputBlockedForNewTutorial = widget.tryEnableEventBlockImage(eventToBlock);
        if (inputBlockedForNewTutorial) After(inputDelayForNewTutorial, unBlockInputForNewTutorial);
    }

    void unBlockInputForNewTutorial()
    {
        inputBlockedForNewTutorial = false;
        activeTutorial?.tutorialElement?.showContinueText();
    }

    /// <summary>A line of the running tutorial has just come up, and does not yet take the clicks that its wait would drop.</summary>
    public bool IsLineArriving => inputBlockedForNewTutorial;

    /// <summary>A click aimed before the line came has gone on to its button.</summary>
    public void clickAimedBeforeLine() => clickPassedLine = true;

    /// <summary>
    /// A window that such a click opened would cover the line and what it names: the line goes until the window is closed,
    /// and then comes back.
    /// </summary>
    void StepAsideForWindow()
    {
        clickPassedLine = false;
        if (activeTutorial is not { tutorialElement: not null } running || !GUIPanels.instance.isAnyPanelActive()) return;
        TakeDownPhase(running);
        running.heldBack = lineWaitsForWindow = true;
    }

    /// <summary>Removes whatever the current phase has set up. It does no harm twice.</summary>
    void TakeDownPhase(ActiveTutorial running)
    {
        Dispatcher.stopWaitingSpecificEvent(true);
        foreach (var badge in running.Phase.notifications)
        {
            NotificationSystem.instance.destroyNotificationObjectWithEvent(badge.notification, badge.arg, true, true);
            Gui.clearDim();
        }
        // A finger goes with the button that it stands on.
        running.tutorialElement.IfAlive()?.Node.Hidden().Destroy();
        running.tutorialElement = null;
        running.waitingListener = running.heldBack = inputBlockedForNewTutorial = false;
        CancelDelayed(unBlockInputForNewTutorial);
    }

    void TearDown(ActiveTutorial running)
    {
        TakeDownPhase(running);
        activeTutorial = null;
        mdmcList.Clear();
        Gui.clearDim();
        helpers.BringBack();
    }
}
