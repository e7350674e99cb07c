namespace Quillamander.Game;

/// <summary>The layouts of the live map's pages, by tour.</summary>
public sealed class MapPagesAsset : IChecked
{
    public MapLayout[] pages = [];

    public void Check(ContentCheck check)
    {
        check.That(pages.Length >= 2, nameof(pages), "must hold the first two, which stand in for any that are missing");
        foreach (var (tour, page) in pages.Index()) page.Check(check, $"{nameof(pages)}[{tour}]");
    }
}
