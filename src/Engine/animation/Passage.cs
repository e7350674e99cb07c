namespace Quillamander.Engine;

/// <summary>The stretch of a clip that one step has played. In a loop, <paramref name="To"/> may lie beyond either end.</summary>
readonly record struct Passage(float From, float To, bool IncludesFrom, bool Wraps)
{
    public bool Covers(float time) => time == From ? IncludesFrom : time >= MathF.Min(From, To) && time <= MathF.Max(From, To);
}
