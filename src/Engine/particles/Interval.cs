namespace Quillamander.Engine;

/// <summary>The bounds between which each particle picks a number, written as <c>2</c> or <c>(1, 2.5)</c>.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(double value) => new((float)value, (float)value);

    public static implicit operator Interval((double Min, double Max) bounds) => new((float)bounds.Min, (float)bounds.Max);

    internal float Pick(Random dice) => float.Lerp(Min, Max, dice.NextSingle());
}
