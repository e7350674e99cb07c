namespace Quillamander.Dev;

// A click on a control that the player sees, whole and in front, reaches that control. What else takes it must be seen and
// say what the click is for: a dimmer that shades what it keeps from the player, a tip whose words ask for the click, or a
// window stacked on a popup, whose clear dimmer keeps the clicks for it while it is drawn on top. An unseen sheet, a window on
// its way out that still stops the pointer, a control whose clickable box has left what it draws, or a gate that drops clicks
// while nothing says why is a fault.
public sealed partial class InterfaceCheck
{
    const string ClickRule = "clicks";

    /// <summary>
    /// How many points of the controls in sight a look tries with a click: a hit test walks the whole interface, so each look
    /// tries a few and the next ones go on where it stopped, and what a control's last try found stands until it is tried again.
    /// </summary>
    const int ReachTriesPerLook = 3;

    /// <summary>Where on a control's face a click is tried besides the middle of each picture that it draws.</summary>
    static readonly Vector2[] FacePoints = [new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f)];

    /// <summary>The control whose points the next look tries first, and what the last try of each control found.</summary>
    int reachNext;

    /// <summary>How many points this check tries at a look; a check of one screen alone tries them all.</summary>
    int reachTries = ReachTriesPerLook;

    readonly Dictionary<Node, InterfaceFault?> reachFound = [];

    /// <summary>
    /// A click inside what a control draws, where the player sees that control in front, reaches that control: its clickable
    /// box has not shrunk or moved off its pictures, and nothing unseen lies over them.
    /// </summary>
    IEnumerable<InterfaceFault> Reach(Sight sight)
    {
        var controls = sight.Controls;
        int tries = 0;
        for (int seen = 0; seen < controls.Count && tries < reachTries; seen++)
        {
            var control = controls[(reachNext + seen) % controls.Count];
            var points = DrawnPoints(control);
            tries += points.Count;
            reachFound[control] = points.Select(point => Unreached(sight, control, point)).FirstOrDefault(fault => fault != null);
            if (tries >= reachTries) reachNext = (reachNext + seen + 1) % controls.Count;
        }
        var inSight = new HashSet<Node>(controls);
        foreach (var gone in reachFound.Keys.Where(control => !inSight.Contains(control)).ToList()) reachFound.Remove(gone);
        foreach (var control in controls)
        {
            if (reachFound.GetValueOrDefault(control) is { } fault) yield return fault;
        }
    }

    /// <summary>
    /// Points inside what a control draws: the middle of each of its pictures, the inner corners of its face, and the middle of
    /// its words that stand on one of its pictures. A caption that hangs beside a button, on nothing of the button's, is no part
    /// of what the player presses.
    /// </summary>
    static List<Vector2> DrawnPoints(Node control)
    {
        List<Vector2> points = [];
        List<Rect> pictures = [];
        List<Vector2> words = [];
        void Add(Node part, int depth)
        {
            if (!part.IsShown || !part.HasRect) return;
            var area = part.Rect.World;
            foreach (var graphic in part.Components)
            {
                if (graphic is not Graphic { IsLive: true } drawn || !IsDrawn(drawn) || area.IsEmpty) continue;
                if (drawn is Label label) words.Add(Ink(label, label.TextArea).Center);
                else if (drawn is Image { Sprite: not null })
                {
                    pictures.Add(area);
                    points.Add(area.Center);
                    if (part == control) points.AddRange(FacePoints.Select(at => area.Min + area.Size * at));
                }
            }
            if (depth == 0) return;
            foreach (var child in part.Children)
            {
                if (!IsOwnPart(child)) continue;
                Add(child, depth - 1);
            }
        }
        // A bubble that speaks beside a button, its badge, and a control within it are drawn by it but are not what it is.
        var badges = control.Get<NotificationListener>()?.notificationObject;
        bool IsOwnPart(Node child) => child != badges && child.Get<HedgehogBubble>() == null
            && child.Get<SpeechBubblePopUp>() == null && child.Get<MouseDownMethodCall>() == null && child.Get<Button>() == null;
        Add(control, 2);
        points.AddRange(words.Where(middle => pictures.Any(picture => picture.Contains(middle))));
        return points;
    }

    /// <summary>The fault of a click at a point of a control that the player sees there in front, if it misses the control.</summary>
    static InterfaceFault? Unreached(Sight sight, Node control, Vector2 point)
    {
        if (!Screen.Bounds.Contains(point) || !TakesClickNow(control) || IsOnItsWay(control)) return null;
        if (MasksOver(control).Any(mask => !mask.Node.Rect.World.Contains(point))) return null;
        var hit = Pointer.HitTest(point);
        // An unseen sheet that takes the click is named by the rule of its own.
        if (hit != null && (hit.IsWithin(control) || IsTalkingCatcher(hit) || sight.Unseen.Any(sheet => sheet.Node == hit)))
            return null;
        if (SeenOnTop(sight, point) is not { } seen || !seen.IsWithin(control)) return null;
        string taker = hit == null ? "nothing" : hit.GetAbove<MouseDownMethodCall>() is { } other
            ? other.Node == hit ? NameOf(hit) : $"{NameOf(other.Node)}'s {hit.Name}" : hit.Name;
        return new InterfaceFault(ClickRule, $"a click on what {NameOf(control)} draws reaches {taker}", point);
    }

    static IEnumerable<InterfaceFault> Clicks(Sight sight)
    {
        foreach (var sheet in sight.Unseen)
        {
            var taker = sheet.Node;
            if (IsTalkingCatcher(taker) || IsStackedWindowsDimmer(taker)) continue;
            var reach = taker.Rect.World.Intersect(Screen.Bounds);
            foreach (var control in sight.Controls)
            {
                if (control.IsWithin(taker) || taker.IsWithin(control) || !TakesClickNow(control)) continue;
                var shared = control.Rect.World.Intersect(reach);
                if (shared.IsEmpty || Pointer.HitTest(shared.Center) != taker) continue;
                if (SeenOnTop(sight, shared.Center) is not { } seen || !seen.IsWithin(control)) continue;
                string owner = taker.GetAbove<MouseDownMethodCall>() is { } other ? $"{NameOf(other.Node)}'s " : "";
                yield return new InterfaceFault(ClickRule,
                    $"a click on {NameOf(control)} is taken by {owner}{taker.Name}, which shows nothing", shared.Center);
            }
        }
        if (Gate(sight) is { } gate) yield return gate;
    }

    /// <summary>
    /// A gate of the game that drops the clicks on the controls in sight while nothing on the screen says why: the input held
    /// while no scripted show plays, or a tutorial that waits for another click without a word or a finger.
    /// </summary>
    static InterfaceFault? Gate(Sight sight)
    {
        string? gate = null;
        Func<MouseDownMethodCall, bool> drops = _ => true;
        if (InputHandler.instance is { isInputBlocked: true } && !IsShowPlaying) gate = "the input is held";
        else if (Quillamander.Game.EventHandler.instance is { isTutorialWithBlockingEventActive: true } dispatcher
            && !sight.Speakers.Any() && !sight.Fingers.Any())
        {
            gate = $"a tutorial waits for {dispatcher.eventToWait}";
            drops = command => command.arg2 != dispatcher.eventToWait;
        }
        if (gate == null) return null;
        foreach (var control in sight.Controls)
        {
            if (control.Get<MouseDownMethodCall>() is not { IsLive: true } command || !drops(command) || !IsEnabled(control))
                continue;
            if (Pointer.ClickablePoint(control) is { } point && SeenOnTop(sight, point)?.IsWithin(control) == true)
                return new InterfaceFault(ClickRule, $"a click on {NameOf(control)} is dropped: {gate}, and nothing says so", point);
        }
        return null;
    }

    /// <summary>Whether a tip's or a narrative's catcher takes the click while its words or its speaker ask for it.</summary>
    static bool IsTalkingCatcher(Node taker) => taker.GetAbove<TutorialElement>() is { } widget
        && widget.eventBlockImage?.Node == taker
        && (Says(widget) || Shows(widget.narrativeElemGulper) || Shows(widget.narrativeElemHedgehogs));

    /// <summary>Whether a sheet is the clear dimmer of a window stacked on a popup, with that window drawn over it.</summary>
    static bool IsStackedWindowsDimmer(Node taker) =>
        Finds.Of<GUIPopup>().FirstOrDefault(popup => popup.Dimmer == taker) is { original: false, destroying: false } window
        && IsDrawn(window.Node);

    /// <summary>Whether a control is enabled: a grey button takes no clicks.</summary>
    static bool IsEnabled(Node control) => control.Get<Button>() is not { Interactable: false };

    /// <summary>Whether a control takes a click now: while the input is held, none of the game's clickable parts does.</summary>
    static bool TakesClickNow(Node control) => IsEnabled(control)
        && !(control.Get<MouseDownMethodCall>() is { IsLive: true } && InputHandler.instance is { isInputBlocked: true });

    /// <summary>
    /// Whether a scripted show plays, which holds the input while the player watches it: the ascension on the map, or the
    /// hedgehogs carrying the chest in.
    /// </summary>
    static bool IsShowPlaying => yamc.instance?.AscensionEvent == true || MapControllerV2.instance?.AscensionEvent == true
        || (yamc.instance?.mapHedgehogs ?? MapControllerV2.instance?.mapHedgehogs).IsAlive();

    /// <summary>What the player sees in front at a point of the screen: the part drawn there last, or none.</summary>
    static Node? SeenOnTop(Sight sight, Vector2 point)
    {
        for (int pass = sight.Canvases.Count - 1; pass >= 0; pass--)
        {
            var canvas = sight.Canvases[pass].Node;
            float alpha = 1;
            for (var above = canvas.Parent; above != null; above = above.Parent)
            {
                if (above.Get<FadeGroup>() is { IsLive: true } fade) alpha *= Math.Max(0, fade.Alpha);
            }
            if (SeenIn(canvas, point, alpha) is { } seen) return seen;
        }
        return null;
    }

    /// <summary>The part of a subtree drawn last at a point, under the fades and masks that reach down to it.</summary>
    static Node? SeenIn(Node node, Vector2 point, float alpha)
    {
        if (node.LocalScale.X == 0 || node.LocalScale.Y == 0) return null;
        foreach (var part in node.Components)
        {
            if (!part.IsLive) continue;
            if (part is FadeGroup fade) alpha *= Math.Max(0, fade.Alpha);
            else if (part is Mask && !node.Rect.World.Contains(point)) return null;
        }
        if (alpha <= 0) return null;
        for (int at = node.Children.Count - 1; at >= 0; at--)
        {
            var child = node.Children[at];
            if (child.IsShown && child.Get<Canvas>() == null && SeenIn(child, point, alpha) is { } seen) return seen;
        }
        foreach (var part in node.Components)
        {
            if (part is not Graphic { IsLive: true } graphic || !Sight.IsSeen(graphic, alpha)) continue;
            var area = graphic is Label label ? Ink(label, label.TextArea) : node.Rect.World;
            if (area.Contains(point)) return node;
        }
        return null;
    }
}
