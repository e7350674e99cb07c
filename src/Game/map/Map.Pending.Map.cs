/*
 * Supplies the map's page layouts from a JSON file if it exists, else from twelve generated pages.
 */
namespace Quillamander.Game;

public static class PendingPages
{
    public static bool AreDrawn => Content.Exists("data/map-pages.json");

    /// <summary>
    /// Generated stages climb by 120 from y -740 to 340, while the cosine keeps x within 340 of the
    /// middle.
    /// </summary>
    public static MapPagesAsset Load() => AreDrawn ? Content.Json<MapPagesAsset>("data/map-pages.json") : new()
    {
        pages = [.. Enumerable.Repeat(new MapLayout
        {
            stages = [.. Enumerable.Range(0, 10).Select(i => new[] { -340 * MathF.Cos(i * 0.9f), -740f + i * 120 })],
            showOff = [330, 450],
        }, 12)],
    };
}
