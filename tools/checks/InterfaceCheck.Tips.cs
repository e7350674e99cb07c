namespace Quillamander.Dev;

// A tip that names a control by its words, or points at one with a finger, comes only while that control is in sight and
// takes a click; and its finger points at the control that its words name.
public sealed partial class InterfaceCheck
{
    /// <summary>A button of the screen's own, outside any panel or popup, and the words on it, also one by one.</summary>
    readonly record struct Control(Node Node, string Name, string[] Words);

    static IEnumerable<InterfaceFault> Tips(Sight sight)
    {
        var talking = sight.Speakers.ToList();
        var fingers = sight.Fingers.ToList();
        if (talking.Count == 0 && fingers.Count == 0) yield break;
        var catchers = talking.Select(speaker => speaker.eventBlockImage).OfType<Image>().ToList();
        // Words that a window's shade lies over are what the window came over; the player reads the window now.
        var speakers = talking.Where(speaker => !IsShaded(sight, speaker.tutoText.Node)).ToList();
        List<Control> named = [];
        // Only coloured words name a button, so words without colour need no look for the buttons.
        if (speakers.Any(speaker => Words.HasColour(speaker.tutoText.text)))
        {
            var controls = Controls();
            foreach (var speaker in speakers)
            {
                var spans = Words.ColouredSpans(speaker.tutoText.text);
                foreach (var byName in controls.Where(control => Words.Names(spans, control.Words))
                    .GroupBy(control => control.Name))
                {
                    named.AddRange(byName);
                    var outOfReach = byName.Select(control => OutOfReach(control.Node, catchers, out _)).ToList();
                    if (outOfReach.All(reason => reason != null))
                    {
                        string what = $"{Quote(speaker.tutoText.text)} names \"{byName.Key}\", {outOfReach[0]}";
                        yield return new InterfaceFault("tips", what, speaker.tutoText.Node.Rect.World.Center);
                    }
                }
            }
        }
        foreach (var finger in fingers)
        {
            var target = finger.PointedAt!;
            // A finger under what covers its button is hidden with it.
            if (OutOfReach(target, catchers, out var cover) is { } reason && !(cover != null && IsDrawnAfter(cover, finger.Node)))
            {
                yield return new InterfaceFault("tips", $"a finger points at {NameOf(target)}, {reason}",
                    target.Rect.World.Center);
            }
            if (named.Count > 0 && !named.Any(control => target.IsWithin(control.Node) || control.Node.IsWithin(target)))
            {
                yield return new InterfaceFault("tips",
                    $"a finger points at {NameOf(target)} while the words name \"{named[0].Name}\"", target.Rect.World.Center);
            }
        }
    }

    /// <summary>The buttons that the heads-up display, the bar and the map have, shown or not.</summary>
    static List<Control> Controls() =>
        [.. namedButtons.Now.Where(button => button.Words.text.Length > 0)
            .Select(button => new Control(button.Node, button.Plain, button.Split))];

    /// <summary>The buttons with words of the world's tree as it was last looked at, until the tree changes.</summary>
    static readonly TreeKept<List<NamedButton>> namedButtons = new(NamedButtons);

    static List<NamedButton> NamedButtons(World world, List<NamedButton>? last)
    {
        // A button that stays keeps its reading of its words.
        Dictionary<Node, NamedButton> before = [];
        foreach (var button in last ?? []) before.TryAdd(button.Node, button);
        List<NamedButton> buttons = [];
        foreach (var button in world.FindAll<MouseDownMethodCall>(includeHidden: true))
        {
            var node = button.Node;
            if (node.GetAbove<GUIPanelBase>() != null || node.GetAbove<GUIPopup>() != null) continue;
            if (node.GetAbove<TutorialElement>() != null) continue;
            if (node.GetBelow<LocalizationUIElement>(includeHidden: true) is { id: not Loc.ID.loc_none } words)
                buttons.Add(before.GetValueOrDefault(node) is { } kept && kept.Words == words ? kept : new NamedButton(node, words));
        }
        return buttons;
    }

    /// <summary>A button and its words, read without their markup once for each text that they show.</summary>
    sealed class NamedButton(Node node, LocalizationUIElement words)
    {
        string? read, plain;
        string[] split = [];

        public Node Node => node;

        public LocalizationUIElement Words => words;

        /// <summary>The words as the player reads them; they change with the language while the button stays.</summary>
        public string Plain
        {
            get
            {
                Read();
                return plain!;
            }
        }

        /// <summary>The words one by one, as a tip's words are matched against them.</summary>
        public string[] Split
        {
            get
            {
                Read();
                return split;
            }
        }

        void Read()
        {
            string text = words.text;
            if (ReferenceEquals(text, read)) return;
            (read, plain) = (text, Dev.Words.Plain(text));
            split = Dev.Words.Split(plain);
        }
    }

    /// <summary>
    /// Why a control is out of sight or out of reach of a click, or none if it is drawn and a click reaches it. The click
    /// catcher of the tip that talks is no cover: the tip's words are what the player is reading, and the catcher shows nothing.
    /// </summary>
    static string? OutOfReach(Node control, List<Image> catchers, out Node? cover)
    {
        cover = null;
        if (!IsDrawn(control)) return "which is not drawn";
        var blocking = catchers.Where(catcher => catcher.BlocksPointer).ToList();
        blocking.ForEach(catcher => catcher.BlocksPointer = false);
        try
        {
            if (Pointer.ClickablePoint(control) != null) return null;
            var middle = control.HasRect ? control.Rect.World.Center : control.Position.XY();
            cover = Pointer.HitTest(middle);
            return cover != null ? $"which lies under {cover.Name}" : "which is off the screen";
        }
        finally
        {
            blocking.ForEach(catcher => catcher.BlocksPointer = true);
        }
    }

    /// <summary>Whether the drawn dimmer of a window that came over a part lies over the middle of what the screen shows of it.</summary>
    static bool IsShaded(Sight sight, Node part)
    {
        var shown = part.HasRect ? part.Rect.World.Intersect(Screen.Bounds) : default;
        var middle = part.HasRect ? (shown.IsEmpty ? part.Rect.World : shown).Center : part.Position.XY();
        return sight.Dimmers.Any(dimmer => IsDrawn(dimmer) && dimmer.Node.Rect.World.Contains(middle)
            && IsDrawnAfter(dimmer.Node, part));
    }

    /// <summary>
    /// Whether one part of the interface is drawn after another: a canvas of greater depth after one of less, and within a
    /// depth the world's tree in order, a part after what holds it.
    /// </summary>
    static bool IsDrawnAfter(Node later, Node earlier)
    {
        if (CanvasDepth(later) != CanvasDepth(earlier)) return CanvasDepth(later) > CanvasDepth(earlier);
        var (one, other) = (PathOf(later), PathOf(earlier));
        for (int at = 0; at < Math.Min(one.Count, other.Count); at++)
        {
            if (one[at] != other[at]) return one[at] > other[at];
        }
        return one.Count > other.Count;
    }

    /// <summary>The depth of the canvas that draws a part: a canvas of greater depth is drawn after one of less.</summary>
    static int CanvasDepth(Node node) => node.GetAbove<Canvas>()?.Depth ?? 0;

    /// <summary>The places of a node and of each part above it among their neighbours, from the world's root down.</summary>
    static List<int> PathOf(Node node)
    {
        List<int> path = [];
        for (var part = node; part != null; part = part.Parent)
            path.Add(part.Parent == null ? World.Current.Roots.ToList().IndexOf(part) : part.SiblingIndex);
        path.Reverse();
        return path;
    }

    static string NameOf(Node node) => node.GetBelow<LocalizationUIElement>() is { } words && words.text.Length > 0
        ? $"\"{Words.Plain(words.text)}\"" : node.Name;
}
