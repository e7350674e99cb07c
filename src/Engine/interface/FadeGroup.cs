namespace Quillamander.Engine;

/// <summary>Fades a part of the interface as one, and can let the pointer pass through it.</summary>
public sealed class FadeGroup : GroupEffect
{
    public float Alpha { get; set; } = 1;

    public bool BlocksPointer { get; set; } = true;

    internal override void Apply(DrawList list) => list.Tint = list.Tint.WithAlpha(list.Tint.A * Maths.Clamp01(Alpha));

    internal override bool Admits(Vector2 point) => BlocksPointer;
}
