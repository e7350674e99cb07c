namespace Quillamander.Game;

/// <summary>Leads the player through the scripted tutorials, one at a time: each phase shows something and awaits a command.</summary>
public sealed partial class TutorialSystem : Component
{
    static TutorialSystem? current;

    public TutorialsAsset tutorialsAsset = TutorialsAsset.Load();

    ActiveTutorial? activeTutorial;

    /// <summary>A tutorial that was asked for while something held it back.</summary>
    Loc.ID deferredStart;

    // Callers know as little about its presence as about a manager's, so the property states no nullability either.
#nullable disable
    /// <summary>None before the first frame, and for good when there is nothing to teach.</summary>
    public static TutorialSystem instance => current.IfAlive();
#nullable restore

    public bool tutorialActive => activeTutorial != null;

    /// <summary>The running phase's narrative or tip is on the screen.</summary>
    public bool isSpeaking =>
        activeTutorial is { Phase.tutoText: not Loc.ID.loc_none, tutorialElement: var widget } && widget.IsAlive();

    static PlayerController Player => PlayerController.instance;
    static GUIManager Gui => GUIManager.instance;
    static EventHandler Dispatcher => EventHandler.instance;

    /// <summary>
    /// A popup holds a tutorial back, and so does Gulper at work on the board: the coach has one voice, and one bubble.
    /// </summary>
    bool IsHeldBack => Gui?.popupActive == true || LevelManager.Instance?.isGulperBusy == true
        || (lineWaitsForWindow && GUIPanels.instance.isAnyPanelActive());

    /// <summary>Starts a tutorial with phase 0, unless one runs; a later phase is shown only of the one that runs.</summary>
    public void showTutorial(Loc.ID tutorialEvent, int phase)
    {
        if (phase == 0) Start(tutorialEvent);
        else if (activeTutorial?.tutorialEventID == tutorialEvent) GoTo(activeTutorial, phase);
    }

    public Loc.ID getNeededEventForTutorialPhase() => activeTutorial?.Phase.neededEventID ?? Loc.ID.loc_none;

    /// <summary>Resumes a phase that had to wait, or starts a tutorial that the profile has as running; true for the latter.</summary>
    public bool checkUnfinishedTutorials()
    {
        if (activeTutorial is { } running)
        {
            if (running.waitingListener) LeaveMapFor(running.tutorialEventID);
            if (running.waitingListener || running.heldBack) ShowPhase(running);
            return false;
        }
        if (Player is not { unFinishedTutorialsCount: > 0 }) return false;
        var unfinished = (Loc.ID)Player.getUnfinishedTutorialID;
        LeaveMapFor(unfinished);
        Start(unfinished);
        return true;
    }

    public void checkTutorialForThisLevel() => CheckStarts(tutorialsAsset.tutorialsOnNewLevel, closesPanels: false);

    public void checkTutorialForThisBoss()
    {
        if (Player.getStageNumber() == Player.getHighestReachedStageNumber())
            CheckStarts(tutorialsAsset.tutorialsOnNewBoss, closesPanels: true);
    }

    /// <summary>Completes a tutorial. If it is the one that runs, it is taken down and the given phase's event is raised.</summary>
    public void setTutorialCompleted(int tutorialIndex, int phase, bool quitting = false)
    {
        if (Player.isTutorialIndexCompleted(tutorialIndex)) return;
        if (activeTutorial is { } running && running.tutorialAssetIndex == tutorialIndex)
        {
            TearDown(running);
            if (phase >= 0) Raise(running.phases[phase].completionEvent);
        }
        Player.setTutorialCompleted(tutorialIndex);
        Player.flushSaveChanges();
        checkUnfinishedTutorials();
    }

    public void tryCompleteTutorial(Loc.ID tutorialEventID)
    {
        if (tutorialsAsset.IndexOf(tutorialEventID) is >= 0 and int index)
            setTutorialCompleted(index, activeTutorial?.tutorialAssetIndex == index ? activeTutorial.currentPhase : -1);
    }

    public void forceCompleteTutorial(Loc.ID tutorialEventID)
    {
        if (tutorialsAsset.IndexOf(tutorialEventID) is >= 0 and int index) forceCompleteTutorial(index, false);
    }

    /// <summary>Completes a tutorial without showing it, unless it is the tutorial level.</summary>
    public void forceCompleteTutorial(int index, bool quitting)
    {
        Analytics.tutorialForceComplete(activeTutorial?.tutorialEventID ?? Loc.ID.loc_none, activeTutorial?.currentPhase ?? 0);
        if (index == 0) return;
        if (activeTutorial?.tutorialAssetIndex == index) setTutorialCompleted(index, activeTutorial.currentPhase, quitting);
        else Player.setTutorialCompleted(index);
    }

    public void markOngoingTutorialsAsDone()
    {
        var profile = Player.getUserData();
        foreach (var slot in tutorialsAsset.tutorials.Select(tutorial => tutorial.saveIntValue))
            if (profile.getInt(slot) == TutorialsAsset.ONGOING) profile.setInt(slot, TutorialsAsset.DONE);
    }

    protected override void OnFirstFrame()
    {
        if (Settings.instance.features.showTutorial && !Player.areAllTutorialsCompleted(tutorialsAsset))
        {
            current = this;
            Run(Prepare());
        }
        else
        {
            Destroy();
            Player.allTutorialsCompleted = true;
        }
        Player.invokePlayerLevelChecker();
    }

    /// <summary>Neither a popup nor Gulper reports when it is gone, so what they held back is looked after here.</summary>
    protected override void OnUpdate()
    {
        if (clickPassedLine) StepAsideForWindow();
        if (IsHeldBack) return;
        if (activeTutorial is { heldBack: true }) checkUnfinishedTutorials();
        if (deferredStart == Loc.ID.loc_none) return;
        (var due, deferredStart) = (deferredStart, Loc.ID.loc_none);
        // The player may have gone to the map while it waited; it starts where its buttons are, as any other start does.
        LeaveMapFor(due);
        Start(due);
    }

    static void Raise(Loc.ID id, string arg = "")
    {
        if (id != Loc.ID.loc_none) Dispatcher.eventReceived(id, arg);
    }

    /// <summary>The first ascension is the one tutorial that plays on the map.</summary>
    static void LeaveMapFor(Loc.ID tutorial)
    {
        if (Gui.mapActive && tutorial != Loc.ID.tutorial_event_first_ascension) Gui.setMapActive(false, false);
    }

    /// <summary>Hides what the tutorial level brings in later, before the player has had a look at it.</summary>
    IEnumerator<Wait> Prepare()
    {
        bool isNewPlayer = !Settings.instance.features.skipTutorialLevel && !Player.isTutorialIndexCompleted(0);
        if (isNewPlayer) Gui?.bottomPanelScript.menuButton.Parent!.Active = false;

        // The dispatcher fills its table on its own first frame.
        yield return Wait.Frame;
        if (!Dispatcher.IsAlive()) yield break;
        tutorialsAsset.CheckAwaitedEvents(Dispatcher.haveHandler);
        if (isNewPlayer && tutorialsAsset.tutorials[0].tutorialPhases[0] is { IsInstant: true } opening) Raise(opening.completionEvent);
    }

    void Start(Loc.ID id)
    {
        if (!MakeWayFor(id))
        {
            if (!tutorialActive && deferredStart == Loc.ID.loc_none) deferredStart = id;
            return;
        }
        int index = tutorialsAsset.IndexOf(id);
        if (tutorialActive || index < 0 || Player.isTutorialIndexCompleted(index)) return;

        activeTutorial = new ActiveTutorial(id, index, tutorialsAsset.tutorials[index].tutorialPhases);
        Player.newTutorialInvoked((int)id);

        // Tutorials find their way through the upgrades from the first tab.
        Player.openSkillPanelTabIndex = 0;
        ShowPhase(activeTutorial);
    }

    /// <summary>Starts the tutorial of the furthest stage, if the player stands on it, and drops those of stages passed.</summary>
    void CheckStarts(TutorialsAsset.TutorialsOnNewLevel[] starts, bool closesPanels)
    {
        int highest = Player.getHighestReachedStageNumber();
        foreach (var start in starts.Where(start => !Player.isTutorialCompleted(start.tutorialEvent)))
        {
            if (start.level < highest) forceCompleteTutorial(start.tutorialEvent);
            if (start.level != highest || Player.getStageNumber() != highest) continue;
            if (Gui.mapActive) Gui.setMapActive(false, false);
            if (closesPanels) GUIPanels.instance.closeAllPanels(true);
            Raise(Loc.ID.event_activate_tutorial, DataUtils.intToString((int)start.tutorialEvent));
        }
    }

    /// <summary>How far the running tutorial has come.</summary>
    sealed class ActiveTutorial(Loc.ID id, int index, TutorialsAsset.TutorialPhase[] script)
    {
        public readonly Loc.ID tutorialEventID = id;
        public readonly int tutorialAssetIndex = index;
        public readonly TutorialsAsset.TutorialPhase[] phases = script;
        public int currentPhase;

        /// <summary>The current phase's widget, if it has one.</summary>
        public TutorialElement? tutorialElement;

        /// <summary>Why the current phase is not shown yet: its button is missing, or something holds it back.</summary>
        public bool waitingListener, heldBack;

        public TutorialsAsset.TutorialPhase Phase => phases[currentPhase];
    }
}
