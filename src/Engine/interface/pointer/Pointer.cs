namespace Quillamander.Engine;

/// <summary>What the pointer is on, and where it would have to be to reach something.</summary>
public static class Pointer
{
    /// <summary>The fractions of a rectangle at which a clickable point is sought, the middle first.</summary>
    static readonly float[] Probes = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f];

    public static bool IsOverInterface => HitTest(Input.Pointer) != null;

    /// <summary>The control that the last press was on, while it is shown. A press anywhere else clears it.</summary>
    public static Node? Selected
    {
        get => World.Current.Shared<PointerRouter>().Selected is { IsShown: true } node ? node : null;
        set => World.Current.Shared<PointerRouter>().Selected = value;
    }

    /// <summary>The node of the topmost graphic that stops the pointer at a point of the screen, or none.</summary>
    public static Node? HitTest(Vector2 point)
    {
        var passes = Frame.Passes;
        for (int i = passes.Count - 1; i >= 0; i--)
        {
            if ((passes[i] as Canvas)?.HitTest(point) is { } hit) return hit;
        }
        return null;
    }

    /// <summary>A point at which a click reaches a node, or none if it is hidden, covered or scrolled away.</summary>
    public static Vector2? ClickablePoint(Node node) => node.IsShown ? ClickablePointWithin(node, node) : null;

    /// <summary>The nearest node, from this one up, that has a live handler of a kind.</summary>
    internal static Node? Handler<T>(Node? node) where T : class
    {
        for (; node != null; node = node.Parent)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is { IsLive: true } and T) return node;
            }
        }
        return null;
    }

    static Vector2? ClickablePointWithin(Node part, Node target)
    {
        var found = part.HasRect ? Probe(part.Rect.World.Intersect(Screen.Bounds), target) : null;
        for (int i = 0; found == null && i < part.Children.Count; i++)
        {
            if (part.Children[i].IsShown) found = ClickablePointWithin(part.Children[i], target);
        }
        return found;
    }

    static Vector2? Probe(Rect area, Node target)
    {
        for (int i = 0; i < Probes.Length * Probes.Length && !area.IsEmpty; i++)
        {
            var point = area.Min + area.Size * new Vector2(Probes[i % Probes.Length], Probes[i / Probes.Length]);
            var hit = HitTest(point);
            if (hit == null || !hit.IsWithin(target)) continue;
            if (Handler<IPointerClick>(hit) == Handler<IPointerClick>(target)) return point;
        }
        return null;
    }
}
