namespace Quillamander.Engine;

/// <summary>
/// Draws the interface below its node in sibling order. The outermost canvas covers the screen; one inside another is drawn
/// and hit at its own <see cref="DrawPass.Depth"/>, fading with the groups above it but free of their masks.
/// </summary>
public sealed class Canvas : DrawPass
{
    public override bool DrawsOwnSubtree => true;

    /// <summary>Gives an outermost canvas its place. Waking does this too; a builder may need it earlier.</summary>
    public void CoverScreen()
    {
        if (Node.Parent?.GetAbove<Canvas>() != null) return;
        Node.Rect.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Screen.Center, Screen.Size);
    }

    public override void Draw(DrawList list)
    {
        for (var above = Node.Parent; above != null; above = above.Parent)
        {
            if (above.Get<FadeGroup>() is { IsLive: true } group) group.Apply(list);
        }
        DrawTree(Node, list);
    }

    /// <summary>The node of the topmost graphic that stops the pointer at a point of the screen.</summary>
    internal Node? HitTest(Vector2 point) => HitTree(Node, point);

    protected override void OnWake()
    {
        CoverScreen();
        World.Current.Shared<PointerRouter>();
    }

    /// <summary>
    /// Nodes that wait to be drawn after the neighbours of their parent, each with the state it was met in and the depth of the
    /// node that draws it after its children. One list serves all canvases, since they are drawn one after another.
    /// </summary>
    static readonly List<(Node Node, DrawState State, int Depth)> raised = [];

    /// <summary>How many nodes are drawing their children, one within another.</summary>
    static int depth;

    static bool Owns(Node child) => child.IsShown && child.Get<Canvas>() == null;

    static void DrawTree(Node node, DrawList list)
    {
        var outside = (list.Tint, list.Clip, list.WorldToScreen, list.DefaultMaterial);
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is GroupEffect { IsLive: true } effect) effect.Apply(list);
        }
        if (list.Tint.A > 0 && !list.Clip.IsEmpty) DrawContents(node, list);
        (list.Tint, list.Clip, list.WorldToScreen, list.DefaultMaterial) = outside;
    }

    static void DrawContents(Node node, DrawList list)
    {
        if (node.Get<SortingGroup>() is { } group)
        {
            if (group.IsLive) group.Render(list);
            return;
        }
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsLive: true } graphic) graphic.Render(list);
            else if (node.Components[i] is WorldView { IsLive: true } view) view.Render(list);
        }
        int level = ++depth, first = raised.Count;
        for (int i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (!Owns(child)) continue;
            if (level > 1 && child.Get<OverNeighbours>() != null) raised.Add((child, DrawState.Of(list), level - 1));
            else DrawTree(child, list);
        }

        // What the children's children raised comes after all the children, and what that raises in turn after it. What the
        // children raised waits for this node's neighbours.
        var here = DrawState.Of(list);
        int kept = first;
        for (int i = first; i < raised.Count; i++)
        {
            if (raised[i].Depth != level)
            {
                raised[kept++] = raised[i];
                continue;
            }
            raised[i].State.Restore(list);
            DrawTree(raised[i].Node, list);
        }
        raised.RemoveRange(kept, raised.Count - kept);
        here.Restore(list);
        depth--;
    }

    readonly record struct DrawState(Color Tint, Rect Clip, Matrix4x4 WorldToScreen, Material? DefaultMaterial)
    {
        public static DrawState Of(DrawList list) => new(list.Tint, list.Clip, list.WorldToScreen, list.DefaultMaterial);

        public void Restore(DrawList list) =>
            (list.Tint, list.Clip, list.WorldToScreen, list.DefaultMaterial) = (Tint, Clip, WorldToScreen, DefaultMaterial);
    }

    static Node? HitTree(Node node, Vector2 point)
    {
        bool isHit = false;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is GroupEffect { IsLive: true } effect && !effect.Admits(point)) return null;
            isHit |= node.Components[i] is Graphic { IsLive: true, BlocksPointer: true } && node.Rect.Contains(point);
        }
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Owns(node.Children[i]) && HitTree(node.Children[i], point) is { } hit) return hit;
        }
        return isHit ? node : null;
    }
}
