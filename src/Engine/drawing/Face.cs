namespace Quillamander.Engine;

/// <summary>
/// Where a sprite's face lies inside its picture, past its outline, lip and shadow: how far in from each side, in canvas
/// units like a rim, and the radius of its corners.
/// </summary>
public readonly record struct Face(float Left, float Top, float Right, float Bottom, float Radius);

/// <summary>A rectangle with round corners, as large as the rectangle allows.</summary>
public readonly record struct RoundedRect(Rect Area, float Radius)
{
    float Round => Math.Clamp(Radius, 0, MathF.Min(Area.Width, Area.Height) / 2);

    /// <summary>How far a point lies inside the shape from its nearest edge; below zero outside it.</summary>
    public float Depth(Vector2 point)
    {
        float round = Round;
        var beyond = Vector2.Abs(point - Area.Center) - (Area.Size / 2 - new Vector2(round));
        return round - Vector2.Max(beyond, Vector2.Zero).Length() - MathF.Min(MathF.Max(beyond.X, beyond.Y), 0);
    }

    /// <summary>Whether a circle lies wholly inside the shape.</summary>
    public bool Holds(Vector2 centre, float radius) => Depth(centre) >= radius;
}
