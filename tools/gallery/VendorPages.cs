namespace Quillamander.Dev;

/// <summary>The vendor's tiles.</summary>
static class VendorPages
{
    /// <summary>The three offers with their countdown, and below them the ticket packs, one of them sold out.</summary>
    public static void Offers(Studio studio)
    {
        using var game = new TestGame();
        var content = new Node("Vendor").Canvas("Canvas", GameLayers.OverlayDepth + 1)
            .Window(Loc.ID.ui_text_shop, 1000, 1500).Content;
        VendorTemplates.Offers.Create(content);

        var grid = content.Grid(VendorTemplates.TileWidth, VendorTemplates.TileHeight).Stretch(0, 480, 0, 0).Node;
        foreach (var (i, pack) in ResLoad.instance.vendorAsset.Tickets.Index())
        {
            pack.isAvailable = i != 1;
            VendorTemplates.Tile.Create<ShopItem>(grid).Show(pack.getItem());
        }
        game.Host.Step(3);
        studio.Snap("vendor-offers");
    }
}
