namespace Quillamander.Dev;

// What the player asked for happens: a close cross closes its own window and no other, clicks change something on the screen
// unless a show plays, a line does not come under the pointer to take a click meant for what lies beneath, and the hedgehogs
// rest only when their button is pressed. The check hears each press and click as it is made, and judges at its looks what
// followed.
public sealed partial class InterfaceCheck
{
    const string AnswerRule = "answers";

    /// <summary>The game seconds in which a window closes once its close cross is clicked: its closing clip starts at once.</summary>
    const double CloseWait = 1;

    /// <summary>How many clicks in a row that change nothing the player sees make a fault, and over how many game seconds.</summary>
    const int UnansweredClicks = 4;

    const double UnansweredSeconds = 3;

    /// <summary>How long a fault of what one click did stays on the screen for the looks to count it.</summary>
    const double HeardFaultSeconds = 3 * Blink;

    /// <summary>
    /// A press: where it was made, what it landed on, the line that stood there if it was a line's catcher, whether it was on
    /// the hedgehogs' button or the board, and the window that it was made in if that stood open.
    /// </summary>
    readonly record struct Press(
        Vector2 Point, Node? Hit, TutorialElement? Line, string? Words, double At, bool Hedgehogs, Node? Window);

    /// <summary>A close cross clicked, the window it belongs to, and the other windows open at the time.</summary>
    readonly record struct Closing(Node Cross, Node Window, List<Node> Others, double At);

    Press? press;

    readonly List<Closing> closings = [];

    /// <summary>The lines that a press took while their words were new, with what those words said.</summary>
    readonly List<(TutorialElement Line, string Words, string Beneath, Vector2 Point)> taken = [];

    /// <summary>Faults of what a click did, shown to the looks until the game second given.</summary>
    readonly List<(InterfaceFault Fault, double Until)> heard = [];

    /// <summary>The lines whose words are drawn, with those words and the game second at which they were first drawn.</summary>
    readonly Dictionary<TutorialElement, (string Words, double Since)> saying = [];

    /// <summary>The clicks on controls since the last look, and whether one landed on the hedgehogs' button.</summary>
    int clicksSinceLook;

    bool hedgehogsPressed;

    /// <summary>The windows that clicks were made in since the last look: one that has gone since answered its click.</summary>
    readonly List<Node> clickedWindows = [];

    /// <summary>Notes, at every step, since when each line has said what it says.</summary>
    void NoteLines(double now)
    {
        foreach (var widget in Finds.Of<TutorialElement>())
        {
            if (!widget.IsLive || !Says(widget)) saying.Remove(widget);
            else if (!saying.TryGetValue(widget, out var known) || !ReferenceEquals(known.Words, widget.tutoText.text))
                saying[widget] = (widget.tutoText.text, now);
        }
        if (saying.Count > 0) foreach (var gone in saying.Keys.Where(widget => !widget.IsAlive()).ToList()) saying.Remove(gone);
    }

    /// <summary>Hears the input of a step, after the interface has been given it.</summary>
    void Hear(double now)
    {
        if (!GUIManager.instance.IsAlive() || !GameApp.IsPlaying) return;
        if (Input.WasPressed) HearPress(now);
        else if (Input.WasReleased && press is { } pressed)
        {
            press = null;
            // Their button answers the click that ends on it, which may come a look after the press.
            hedgehogsPressed |= pressed.Hedgehogs;
            if (pressed.Hit is not { } control) return;
            // A click that follows the last one too soon is dropped by the dispatcher's debounce, as the player's second
            // click of a double click is: it asks for nothing. The last one may have opened a window under the pointer.
            bool debounced = Time.Unscaled - lastClickAt < Quillamander.Game.EventHandler.Debounce;
            lastClickAt = Time.Unscaled;
            if (ClickTaker(Pointer.HitTest(Input.Pointer)) != control || IsWaitedOut(control) || LooksOutOfUse(control)) return;
            clicksSinceLook++;
            lastClick = (NameOf(control), pressed.Point);
            if (debounced) return;
            if (pressed.Window != null) clickedWindows.Add(pressed.Window);
            HearClick(control, pressed, now);
        }
    }

    void HearPress(double now)
    {
        var point = Input.Pointer;
        var control = ClickTaker(Pointer.HitTest(point));
        // A touch on the board's pieces sends the hedgehogs to rest as surely as their own button does, and so does the
        // dance-off's button, whose boss may come only once the hero has walked up.
        bool hedgehogs = StageController.instance is { IsLive: true } stage && (control == null
            ? !Pointer.IsOverInterface && !GUIManager.instance.mapActive
            : control.IsWithin(stage.autoMatchButtonImage.Node) || control.IsWithin(GUIManager.instance.bossButton));
        hedgehogsPressed |= hedgehogs;
        var line = Finds.Of<TutorialElement>().FirstOrDefault(widget => widget.eventBlockImage?.Node is { } catcher
            && control == catcher && Says(widget));
        var window = control == null ? null : WindowOf(control);
        press = new Press(point, control, line, line?.tutoText.text, now, hedgehogs,
            window != null && !IsLeaving(window) ? window : null);
    }

    void HearClick(Node control, Press pressed, double now)
    {
        // A line whose words were drawn less than a blink before the press came under the pointer as the player pressed.
        if (pressed is { Line: { } line, Words: { } words } && saying.TryGetValue(line, out var said)
            && pressed.At - said.Since < Blink - Time.StepLength / 2)
            taken.Add((line, words, Beneath(line, pressed.Point), pressed.Point));
        if (!IsCloseCross(control) || WindowOf(control) is not { } window || !IsOpen(window)) return;
        var others = Finds.Of<GUIPanelBase>().Select(panel => panel.Node).Concat(Finds.Of<GUIPopup>().Select(popup => popup.Node))
            .Where(other => other != window && IsOpen(other)).ToList();
        closings.Add(new Closing(control, window, others, now));
    }

    /// <summary>
    /// Whether a control shows that it is out of use, greyed as a locked stage's button is, so that a click on it asks for
    /// nothing that the player expects to see.
    /// </summary>
    static bool LooksOutOfUse(Node control) => control.Get<Button>() is { } button && MouseDownMethodCall.IsGreyed(button);

    /// <summary>The part that a click on a node goes to: the nearest, from the node up, that takes clicks.</summary>
    static Node? ClickTaker(Node? node)
    {
        for (; node != null; node = node.Parent)
        {
            foreach (var part in node.Components)
            {
                if (part is IPointerClick && part.IsLive) return node;
            }
        }
        return null;
    }

    /// <summary>
    /// Whether a tutorial that waits for another click drops this one, as it may while its words or its finger show the way;
    /// the rule of the gates names a tutorial that drops clicks without a word.
    /// </summary>
    static bool IsWaitedOut(Node control) =>
        Quillamander.Game.EventHandler.instance is { isTutorialWithBlockingEventActive: true } dispatcher
        && control.Get<MouseDownMethodCall>()?.arg2 != dispatcher.eventToWait;

    /// <summary>What a click at a point would reach with a line's catcher out of the way.</summary>
    static string Beneath(TutorialElement line, Vector2 point)
    {
        var catcher = line.eventBlockImage!;
        catcher.BlocksPointer = false;
        try
        {
            return ClickTaker(Pointer.HitTest(point)) is { } below ? NameOf(below) : "";
        }
        finally
        {
            catcher.BlocksPointer = true;
        }
    }

    /// <summary>Whether a control is the cross that closes its window: the kit's, or any that sends the command to close.</summary>
    static bool IsCloseCross(Node control) => (control.Name == "Close" && control.Get<KitButton>() != null)
        || control.Get<MouseDownMethodCall>() is { arg2: Loc.ID.button_close_panel };

    /// <summary>Whether a panel or a popup is open: drawn, and not on its way out.</summary>
    static bool IsOpen(Node window) => !IsLeaving(window) && IsDrawn(window);

    /// <summary>Whether a panel or a popup is gone or on its way out.</summary>
    static bool IsLeaving(Node window) => !window.IsAlive() || window.Get<GUIPanelBase>() is { IsClosing: true }
        || window.Get<GUIPopup>() is { destroying: true };

    IEnumerable<InterfaceFault> Answers(Sight sight, double now)
    {
        List<InterfaceFault> faults = [];
        foreach (var closing in closings.Where(closing => now - closing.At >= CloseWait - Time.StepLength / 2).ToList())
        {
            closings.Remove(closing);
            if (!IsOpen(closing.Window)) continue;
            var closed = closing.Others.FirstOrDefault(other => !IsOpen(other));
            string what = closed == null ? $"the close cross of {closing.Window.Name} leaves it open"
                : $"the close cross of {closing.Window.Name} closes {closed.Name} and leaves its own window open";
            Report(new InterfaceFault(AnswerRule, what, closing.Cross.Rect.World.Center), now);
        }
        foreach (var (line, words, beneath, point) in taken)
        {
            if (Says(line) && line.tutoText.text == words) continue;
            string meant = beneath.Length > 0 ? $"a click meant for {beneath}" : "a click";
            Report(new InterfaceFault(AnswerRule, $"a line that came under the pointer took {meant}, and {Quote(words)} went unread",
                point), now);
        }
        taken.Clear();
        faults.AddRange(Unanswered(sight, now));
        faults.AddRange(Hedgehogs(sight, now));
        (clicksSinceLook, hedgehogsPressed) = (0, false);
        heard.RemoveAll(fault => fault.Until < now);
        faults.AddRange(heard.Select(fault => fault.Fault));
        return faults;
    }

    void Report(InterfaceFault fault, double now) => heard.Add((fault, now + HeardFaultSeconds));

    /// <summary>The texts drawn at the last look, by their part, and the texts that change with no click to change them.</summary>
    Dictionary<Node, string> lastTexts = [];

    readonly HashSet<Node> changeByThemselves = [];

    (int Clicks, double Since, string Control, Vector2 Point) unanswered;

    /// <summary>The control that the last click landed on, and where.</summary>
    (string Control, Vector2 Point) lastClick;

    /// <summary>The real second of the last click on a control.</summary>
    double lastClickAt = double.NegativeInfinity;

    /// <summary>
    /// Clicks on controls that change nothing that the player sees, for seconds, while no show plays: the words drawn and the
    /// windows open stand as they were. A text that changes on its own, as a counter or a clock does, is no answer to a click;
    /// a window that a click was made in and that has gone since is one, even if it came and went between two looks.
    /// </summary>
    IEnumerable<InterfaceFault> Unanswered(Sight sight, double now)
    {
        var texts = new Dictionary<Node, string>(lastTexts.Count);
        foreach (var text in sight.Labels) texts.TryAdd(text.Label.Node, text.Label.Text);
        foreach (var (label, _) in sight.WorldLabels) texts.TryAdd(label.Node, label.Text);
        bool changed = false;
        foreach (var (node, text) in texts)
        {
            if (lastTexts.TryGetValue(node, out string? before) && ReferenceEquals(before, text) || before == text) continue;
            if (clicksSinceLook == 0 && before != null) changeByThemselves.Add(node);
            else if (!changeByThemselves.Contains(node)) changed = true;
        }
        changed |= lastTexts.Keys.Any(node => !texts.ContainsKey(node) && !changeByThemselves.Contains(node));
        changed |= clickedWindows.Any(IsLeaving);
        clickedWindows.Clear();
        lastTexts = texts;
        changeByThemselves.RemoveWhere(node => !node.IsAlive());
        if (changed || IsShowPlaying) unanswered = default;
        else if (clicksSinceLook > 0 && unanswered.Clicks == 0) unanswered = (clicksSinceLook, now, lastClick.Control, lastClick.Point);
        else if (clicksSinceLook > 0) unanswered.Clicks += clicksSinceLook;
        if (unanswered.Clicks >= UnansweredClicks && HasPassed(now - unanswered.Since, UnansweredSeconds))
        {
            yield return new InterfaceFault(ClickRule, $"clicks on {unanswered.Control} change nothing for seconds",
                unanswered.Point);
        }
    }

    /// <summary>What the hedgehogs' button showed at the last look, and the stage that it showed it on.</summary>
    (bool On, string Stage)? hedgehogsWere;

    /// <summary>
    /// The hedgehogs go off only by a press on their button or a touch on the board, which the player sees say "On" or "Off",
    /// or as the stage moves on to a new stage, a dance-off or a challenge; a window or a line that covers the stage may send
    /// them aside for a while.
    /// </summary>
    IEnumerable<InterfaceFault> Hedgehogs(Sight sight, double now)
    {
        var stage = StageController.instance;
        (bool, string)? were = hedgehogsWere;
        hedgehogsWere = stage is { IsLive: true } && !GUIManager.instance.mapActive && IsDrawn(stage.autoMatchText)
            ? (stage.autoMatchText.id == Loc.ID.ui_text_on, StageState(stage)) : null;
        if (were is (true, var before) && hedgehogsWere is (false, var after) && before == after && !hedgehogsPressed
            && !IsStageCovered(sight))
        {
            Report(new InterfaceFault(AnswerRule, "the hedgehogs went off with no press on their button",
                stage.autoMatchButtonImage.Node.Rect.World.Center), now);
        }
        yield break;
    }

    /// <summary>Which stage is played, and in what part of it: a boss's fight, a challenge, or the stage's own goals.</summary>
    static string StageState(StageController stage) =>
        $"{PlayerController.instance.getStageNumber()} {stage.status} {stage.isBossActive()} {stage.isChallenge()}";

    /// <summary>Whether a window, a tutorial's line or a booster's offer covers the stage at this look.</summary>
    static bool IsStageCovered(Sight sight) => sight.Speakers.Any() || GUIPanels.instance.isAnyPanelActive()
        || GUIManager.instance.OpenPopup != null || Finds.Of<TutorialElement>().Any(widget => widget.IsLive);
}
