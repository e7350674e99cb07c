namespace Quillamander.Engine;

/// <summary>A value at a time and the ease that leads to it, written as <c>(0.2, 1)</c> or <c>(0.2, 1, Ease.Back)</c>.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.Smooth)
{
    public static implicit operator Keyframe((double Time, double Value) key) => new((float)key.Time, (float)key.Value);

    public static implicit operator Keyframe((double Time, double Value, Ease Ease) key) =>
        new((float)key.Time, (float)key.Value, key.Ease);
}
