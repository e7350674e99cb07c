namespace Quillamander.Game;

/// <summary>
/// The geometry of the paper theatre. Flats stand at different distances, so that they pass at different speeds, and each is
/// scaled so that a unit of its picture is a unit of the screen.
/// </summary>
static class Theatre
{
    public const float FieldOfView = 25, Height = 640;
    public const float DancersDistance = 12;

    /// <summary>The sorting layer of all that stands behind the dancers.</summary>
    public const int Behind = -1;

    public static readonly Vector3 Eye = new(0, 2.1f, StageScene.StandZ - DancersDistance);

    /// <summary>Screen units to a world unit at a distance of 1.</summary>
    static readonly float Lens = Height / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    /// <summary>The distance at which so many world units are so many screen units wide.</summary>
    public static float DistanceFor(float worldWidth, float screenWidth) => Lens * worldWidth / screenWidth;

    /// <summary>A child that is seen <paramref name="x"/> right of the middle and <paramref name="y"/> below the top.</summary>
    public static Node Spot(Node parent, string name, float distance, float x, float y, float size = 1)
    {
        float unit = distance / Lens, scale = unit * Sprite.UnitsPerWorldUnit * size;
        var spot = parent.Child(name);
        spot.LocalPosition = Eye + new Vector3(x * unit, (Height / 2 - y) * unit, distance);
        spot.LocalScale = new Vector3(scale, scale, 1);
        return spot;
    }

    public static Sprite Picture(string name) => Sprite.Named($"scenery/{name}");
}
