using static Quillamander.Game.Gval;

namespace Quillamander.Dev;

// Words in their place: inside their box and the window, uncut by a mask, uncovered by what is drawn after them; no badge
// under a neighbour; no finger's hand over words.
public sealed partial class InterfaceCheck
{
    /// <summary>How far, in canvas units, the cells of the letters may reach past an edge: a rounding, not a fault.</summary>
    const float Slack = 1;

    /// <summary>
    /// The share of a line's height by which its cells may reach above or below an edge: a line is taller than the ink of its
    /// letters by the gap between two lines, and that gap draws nothing.
    /// </summary>
    const float LineGapShare = 0.15f;

    /// <summary>
    /// The share of words or a badge that a neighbour's box drawn over them may take before they count as covered: a badge
    /// leans out past its button's corner on purpose, and a framed face's corner is rounded, so a badge over a neighbour's
    /// corner hides behind nothing but its clear rounding.
    /// </summary>
    const float CoveredShare = 0.2f;

    /// <summary>The share of a part's face that another part drawn after it hides when the two take turns in one place.</summary>
    const float TurnShare = 0.5f;

    /// <summary>How many levels above a text or a badge its neighbours are looked at: its own, its button's, its row's.</summary>
    const int NeighbourLevels = 4;

    static IEnumerable<InterfaceFault> Texts(Sight sight)
    {
        foreach (var (label, clip, fixedClip, fixedMask, area) in sight.Labels)
        {
            if (area.IsEmpty || area.Intersect(clip).IsEmpty || IsOnItsWay(label.Node)) continue;
            // Words that a window's shade lies over are what the window came over, which stand still while it is open.
            if (sight.Dimmers.Count > 0 && IsShaded(sight, label.Node)) continue;
            // Quoting strips the markup, which costs more than the rules themselves: only a fault quotes.
            string words() => Quote(label.Text);
            if (label.Overflows) yield return new InterfaceFault("texts", $"{words()} does not fit its box", area.Center);
            // Of a turned box only two corners are known on the screen, which tell too little of where its words lie in it.
            else if (!IsTurned(label.Node) && !Holds(label.Node.Rect.World, area))
                yield return new InterfaceFault("texts", $"{words()} lies outside its box", area.Center);
            if (!Holds(Screen.Bounds, area))
                yield return new InterfaceFault("texts", $"{words()} runs off the window", area.Center);
            // A list shows a part of a row at its edges while it scrolls, as every list does.
            else if (!Holds(fixedClip, area))
                yield return new InterfaceFault("texts", $"{words()} is cut by {fixedMask!.Name}", area.Center);
            if (LaterOver(sight, label.Node, area) is { } cover)
                yield return new InterfaceFault("texts", $"{words()} is covered by {NameOf(cover)}", area.Center);
        }
        foreach (var (label, place) in sight.WorldLabels.Where(seen => seen.Label.Overflows))
            yield return new InterfaceFault("texts", $"{Quote(label.Text)} does not fit its box", place);
    }

    /// <summary>Where the letters of a text are drawn: its lines' cells without the gap between two lines.</summary>
    internal static Rect Ink(Label label, Rect cells)
    {
        float gap = cells.Height / Math.Max(1, label.LineCount) * LineGapShare;
        return new Rect(cells.X, cells.Y + gap, cells.Width, Math.Max(0, cells.Height - 2 * gap));
    }

    /// <summary>Whether a part is drawn turned on the screen by a turn of its own or of what holds it.</summary>
    static bool IsTurned(Node part)
    {
        var across = part.ToWorld(Vector3.UnitX).XY() - part.ToWorld(Vector3.Zero).XY();
        return MathF.Abs(across.Y) > TurnTolerance * MathF.Abs(across.X);
    }

    /// <summary>How far a line across a part may rise or fall, for each unit across, before it counts as turned.</summary>
    const float TurnTolerance = 1e-3f;

    static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Max.X <= outer.Max.X + Slack
        && inner.Max.Y <= outer.Max.Y + Slack;

    /// <summary>
    /// A part of the interface drawn after a node and over a share of its area, among the node's neighbours and those of the
    /// few parts around it: a frame, a counter or a neighbour's face laid over its words or its badge.
    /// </summary>
    static Node? LaterOver(Sight sight, Node node, Rect area)
    {
        int drawnAfter = 0;
        for (int level = 0; level < NeighbourLevels && node.Parent is { } parent; level++, node = parent)
        {
            if (IsWindowOrCanvas(node)) break;
            // A part raised over its parent's neighbours is drawn after them, and after its own neighbours too.
            if (node.Get<OverNeighbours>() != null) drawnAfter = 2;
            if (drawnAfter-- > 0) continue;
            for (int later = node.SiblingIndex + 1; later < parent.Children.Count; later++)
            {
                // Most neighbours lie elsewhere, and their box alone tells so.
                var over = sight.BoundsOf(parent.Children[later]);
                if (over.Intersect(area).IsEmpty) continue;
                // A sheet that shades the words whole, as a card's bubble shades its card, is laid over what it came over, as a
                // window's dimmer is: what stands on it is no cover of those words.
                if (IsShade(parent.Children[later], area)) continue;
                // A part that lies over most of what holds the words, their face and all, takes its turn in that place, as the
                // moves' panel comes over the goals' sign; one over the words alone, their face showing around it, hides them.
                if (level > 0 && sight.BoundsOf(node) is var face && Share(over.Intersect(face), face) >= TurnShare) continue;
                // Words hidden whole are covered as much as words hidden in part: the player reads neither.
                foreach (var (part, _) in Covers(sight, parent.Children[later], area)) return part;
            }
        }
        return null;
    }

    /// <summary>Whether a part is a see-through sheet whose box holds the whole of an area.</summary>
    static bool IsShade(Node part, Rect area) =>
        part.Get<Image>() is { Color.A: > 0 and < 1 } sheet && Holds(sheet.Node.Rect.World, area);

    /// <summary>The parts of the interface that hide a share of an area, and how much of it each hides.</summary>
    static IEnumerable<(Node Part, float Share)> Covers(Sight sight, Node part, Rect area)
    {
        if (!part.Active || sight.BoundsOf(part).Intersect(area).IsEmpty || part.Get<Canvas>() != null) yield break;
        foreach (var (box, isSolid) in sight.CoversOf(part))
        {
            // A picture whose box holds the whole area within the clear margins that a picture leaves round what it draws
            // hides it: the moves' panel hangs over the goals' sign, and the rays round a portrait only shine by its words.
            if (!isSolid) { if (Holds(Inside(box, PictureMargin), area)) yield return (part, 1); }
            else if (Share(box.Intersect(area), area) is > CoveredShare and var share) yield return (part, share);
        }
        var children = part.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (sight.BoundsOf(children[i]).Intersect(area).IsEmpty) continue;
            foreach (var cover in Covers(sight, children[i], area)) yield return cover;
        }
    }

    /// <summary>Whether a part is a panel, a popup or a canvas, whose words its neighbours outside it do not cover.</summary>
    static bool IsWindowOrCanvas(Node node)
    {
        var parts = node.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is GUIPanelBase or GUIPopup or Canvas) return true;
        }
        return false;
    }

    /// <summary>The share of a picture's box on each side that is as good as clear: a picture is drawn within margins.</summary>
    const float PictureMargin = 0.1f;

    static Rect Inside(Rect box, float margin) =>
        new(box.Min + box.Size * margin, box.Size * (1 - 2 * margin));

    static float Share(Rect part, Rect whole) => part.Width * part.Height / (whole.Width * whole.Height);

    static IEnumerable<InterfaceFault> Badges(Sight sight)
    {
        foreach (var listener in sight.Listeners)
        {
            if (listener.notificationType is not (NOTIFICATION_TYPE.EXCLAMATION_MARK or NOTIFICATION_TYPE.AVAILABLE_COUNT)
                || listener.notificationAlwaysOnOverLayCanvas || listener.notificationObject is not { } badge || !IsDrawn(badge))
                continue;
            var area = badge.Rect.World;
            if (LaterOver(sight, badge, area) is { } cover)
            {
                yield return new InterfaceFault("badges", $"the badge of {NameOf(listener.Node)} is covered by {NameOf(cover)}",
                    area.Center);
            }
        }
    }

    /// <summary>
    /// The panel or popup that a part belongs to, or none for the screen's own parts. A finger and the words that it may hide
    /// are of one window: what lies under an open panel is hidden by the panel already.
    /// </summary>
    static Node? WindowOf(Node part) => part.GetAbove<GUIPanelBase>()?.Node ?? part.GetAbove<GUIPopup>()?.Node;

    /// <summary>
    /// Whether words lie under the shade that a lesson draws round what its finger asks for: they are pushed back on purpose,
    /// as the words under a window's shade are, and the only words lit are the control's own and its bubble's.
    /// </summary>
    static bool IsUnderLessonShade(Node part, Node target) =>
        GUIManager.instance.dimObject is { } shade && IsDrawn(shade) && IsDrawnAfter(shade, part)
        && !(target.GetAbove<SkillConfirmation>()?.body is { } bubble && part.IsWithin(bubble));

    IEnumerable<InterfaceFault> Hands(Sight sight)
    {
        foreach (var finger in sight.Fingers)
        {
            var target = finger.PointedAt!;
            if (IsOnItsWay(target) || DrawnHand(finger) is not var (_, spots, _, _)) continue;
            var window = WindowOf(target);
            foreach (var (label, clip, _, _, ink) in sight.Labels)
            {
                if (label.Node.IsWithin(target) || label.Node.IsWithin(finger.Node) || WindowOf(label.Node) != window) continue;
                var seen = ink.Intersect(clip);
                // Words of a canvas drawn after the hand's lie over it, as a notice of the computer's lies over the whole game.
                if (seen.IsEmpty || !spots.Any(seen.Contains) || CanvasDepth(label.Node) > CanvasDepth(finger.Node)
                    || IsUnderLessonShade(label.Node, target)) continue;
                yield return new InterfaceFault("hands", $"the hand of a finger on {NameOf(target)} covers {Quote(label.Text)}",
                    seen.Center);
            }
        }
    }
}
