namespace Quillamander.Game;

/// <summary>The lanterns, windows or neon of a piece of scenery, which glow and waver once the lamps are lit.</summary>
public sealed class SceneryLamp : SpriteView
{
    const float Waver = 0.08f, WaverSpeed = 2.3f;

    public SceneryLamp() => IsLit = false;

    protected override void Draw(DrawList list)
    {
        if (MainCamera.instance is not { LampsLit: true }) return;
        double phase = Time.Now * WaverSpeed + Node.Parent!.LocalPosition.X;
        list.Tint = list.Tint.WithAlpha(1 - Waver + Waver * (float)Math.Sin(phase));
        base.Draw(list);
    }
}
