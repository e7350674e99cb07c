namespace Quillamander.Engine;

/// <summary>Where the pixels of a picture are kept.</summary>
/// <param name="Covered">The part of the picture that is not empty, in fractions from its bottom left.</param>
/// <param name="Origin">Where the picture's bottom left corner would lie in the texture.</param>
/// <param name="Extent">From there to its top right corner.</param>
public readonly record struct Placement(uint Texture, Rect Covered, Vector2 Origin, Vector2 Extent)
{
    public static readonly Rect Whole = new(0, 0, 1, 1);
}
