namespace Quillamander.Engine;

/// <summary>Turns a place into numbers.</summary>
public static class AlignExtensions
{
    /// <summary>The place in fractions of the rectangle, from its bottom left.</summary>
    public static Vector2 Fraction(this Align align) => new((int)align % 3 / 2f, 1 - (int)align / 3 / 2f);
}
