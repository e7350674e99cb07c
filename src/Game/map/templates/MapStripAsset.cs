namespace Quillamander.Game;

/// <summary>The looks of the scrolling map's pieces, by tour, and the road that they share.</summary>
public sealed class MapStripAsset : IChecked
{
    public sealed class Piece
    {
        /// <summary>The picture in art/map; its mask has the same name and ends in "_mask".</summary>
        public string picture = "";

        public Color land, lamps, water;
    }

    public MapLayout road = new();
    public Piece[] pieces = [];

    public void Check(ContentCheck check)
    {
        road.Check(check, nameof(road));
        check.That(pieces.Length > 0, nameof(pieces), "must not be empty");
    }
}
