namespace Quillamander.Game;

/// <summary>A painted piece of scenery, tinted by the time of day.</summary>
public sealed class SceneryFlat : SpriteView
{
    protected override void Draw(DrawList list)
    {
        if (MainCamera.instance is { } camera) list.Tint *= camera.SceneryTint;
        base.Draw(list);
    }
}
