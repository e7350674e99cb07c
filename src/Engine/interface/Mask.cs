namespace Quillamander.Engine;

/// <summary>Confines drawing and pointer hits to its node's rectangle.</summary>
public sealed class Mask : GroupEffect
{
    internal override void Apply(DrawList list) => list.Clip = list.Clip.Intersect(Node.Rect.World);

    internal override bool Admits(Vector2 point) => Node.Rect.World.Contains(point);
}
