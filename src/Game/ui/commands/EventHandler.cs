namespace Quillamander.Game;

/// <summary>The dispatcher through which every click and many game events pass, each as an id with a text argument.</summary>
public sealed partial class EventHandler : Manager<EventHandler>
{
    /// <summary>Handles one command. Events raised by code have no sender.</summary>
    public delegate void DBehaviour(Loc.ID id, string arg, Node? sender);

    /// <summary>The real seconds after a click during which further clicks are dropped.</summary>
    public const float Debounce = 0.2f;

    /// <summary>The last command that the gate let through.</summary>
    public Loc.ID currentEventState;

    /// <summary>What is left of the debounce; it keeps falling below zero.</summary>
    public float inputPressDelay;

    DBehaviour?[]? handlers;

    /// <summary>Whether the wait belongs to a tutorial.</summary>
    public bool tutorialActive { get; private set; }

    public Loc.ID eventToWait { get; private set; }

    /// <summary>The awaited argument; the empty text stands for any.</summary>
    public string eventArgToWait { get; private set; } = "";

    /// <summary>Whether the wait stands in the way of other commands.</summary>
    public bool waitSpecificEvent { get; private set; }

    public bool isTutorialWithBlockingEventActive =>
        TutorialSystem.instance is { tutorialActive: true } && tutorialActive && waitSpecificEvent;

    /// <summary>Raises an event from code.</summary>
    public void eventReceived(Loc.ID id, string arg) => eventReceivedTarget(id, arg, null, true);

    /// <summary>Submits a command. Forcing gets it past the debounce, but not past a tutorial that blocks.</summary>
    public void eventReceivedTarget(Loc.ID id, string arg, Node? target, bool force)
    {
        if (!IsCommand(id) || (inputPressDelay > 0 && !force)) return;
        if (tutorialActive && waitSpecificEvent && !(id == eventToWait && IsAwaitedArgument(arg)))
        {
            // A click in the first second of a line was aimed at what lay there before the line came, and goes on to it.
            if (force || TutorialSystem.instance is not { IsLineArriving: true } tutorials) return;
            tutorials.clickAimedBeforeLine();
        }
        if (DismissesSkillConfirmation(id)) BottomBar?.destroySkillConfirmation();

        currentEventState = id;
        defaultBehaviour(id, arg, target);
        if (!force) inputPressDelay = Debounce;
    }

    /// <summary>Runs a command without asking the gate.</summary>
    public void defaultBehaviour(Loc.ID id, string arg, Node? sender)
    {
        if (handlers == null || !IsCommand(id)) return;
        foreach (var listener in sender?.Components.OfType<NotificationListener>() ?? []) listener.parentObjectClicked();
        if (handlers[(int)id] is { } handler)
        {
            handler(id, arg, sender);
            if (tutorialActive && (id == eventToWait || eventToWait == Loc.ID.loc_none) && IsAwaitedArgument(arg))
                TutorialSystem.instance?.activeTutorialPhaseEventInvoked(id, eventArgToWait);
        }
        InputHandler.instance?.inputUsedForFrame = true;
    }

    public bool haveHandler(Loc.ID id) => IsCommand(id) && handlers?[(int)id] != null;

    /// <summary>Sets the wait. Only a tutorial can replace a tutorial's wait.</summary>
    public void startWaitingSpecificEvent(Loc.ID eventToWait, string arg, bool blockOthers, bool tutorialReleated)
    {
        if (tutorialActive && !tutorialReleated) return;
        (tutorialActive, this.eventToWait, eventArgToWait, waitSpecificEvent) = (tutorialReleated, eventToWait, arg, blockOthers);
    }

    /// <summary>Clears the wait. Only a tutorial can clear a tutorial's wait.</summary>
    public void stopWaitingSpecificEvent(bool tutorialReleated)
    {
        if (tutorialActive && !tutorialReleated) return;
        (tutorialActive, eventToWait, eventArgToWait, waitSpecificEvent) = (false, Loc.ID.loc_none, "", false);
    }

    public bool checkWaitAction(Loc.ID id, string arg, ref bool eatEvent) => false;

    public bool checkForNewTriggers(Loc.ID id, string arg) => false;

    protected override void OnFirstFrame()
    {
        handlers = new DBehaviour?[(int)Loc.ID.LAST];
        setHandlers();
    }

    protected override void OnUpdate() => inputPressDelay -= Time.UnscaledDelta;

    /// <summary>The real second at which the game was left.</summary>
    double pausedAt;

    // The time away is real time too: the first click after coming back follows no click of before.
    protected override void OnPause(bool paused)
    {
        if (paused) pausedAt = Time.SinceLaunch;
        else inputPressDelay -= (float)Math.Max(0, Time.SinceLaunch - pausedAt);
    }

    static bool IsCommand(Loc.ID id) => id is >= 0 and < Loc.ID.LAST;

    bool IsAwaitedArgument(string arg) => eventArgToWait.Length == 0 || arg == eventArgToWait;

    bool DismissesSkillConfirmation(Loc.ID id) =>
        !tutorialActive && waitSpecificEvent && eventToWait == Loc.ID.event_wait_for_skill_confirm
        && id is not (Loc.ID.button_popup_selection or Loc.ID.button_use_skill or Loc.ID.event_match_done_by_automatcher
            or Loc.ID.button_show_skill_info);
}
