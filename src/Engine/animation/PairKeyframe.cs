namespace Quillamander.Engine;

/// <summary>An x and a y at a time, written as <c>(0.2, 40, -10)</c> or <c>(0.2, 40, -10, Ease.Out)</c>.</summary>
public readonly record struct PairKeyframe(Keyframe X, Keyframe Y)
{
    public static implicit operator PairKeyframe((double Time, double X, double Y) key) =>
        new((key.Time, key.X), (key.Time, key.Y));

    public static implicit operator PairKeyframe((double Time, double X, double Y, Ease Ease) key) =>
        new((key.Time, key.X, key.Ease), (key.Time, key.Y, key.Ease));
}
