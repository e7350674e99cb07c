namespace Quillamander.Engine;

/// <summary>Lets the pointer through its subtree wherever another node is shown, so that what lies there below takes it.</summary>
public sealed class PointerGap : GroupEffect
{
    public Node? Over { get; set; }

    internal override void Apply(DrawList list) { }

    internal override bool Admits(Vector2 point) => Over is not { IsShown: true } over || !over.Rect.World.Contains(point);
}
