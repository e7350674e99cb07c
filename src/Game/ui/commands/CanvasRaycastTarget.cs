namespace Quillamander.Game;

/// <summary>An area that takes clicks and draws nothing.</summary>
public sealed class CanvasRaycastTarget : Graphic
{
    protected override void Draw(DrawList list, Rect area) { }
}
