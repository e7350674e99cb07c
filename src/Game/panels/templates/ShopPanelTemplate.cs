namespace Quillamander.Game;

/// <summary>The shop: a shelf of the vendor's offers, and a shelf where the shopkeeper stands beside the diamonds.</summary>
public static class ShopPanelTemplate
{
    const float SignHeight = 92, ShelfTop = 60;
    const float VendorHeight = 580, DiamondsHeight = 560;

    public static readonly Template Panel = PanelTemplates.For<ShopPanel>(Gval.GUIPANEL.ShopPanel, panel =>
    {
        var content = panel.Framed(Loc.ID.ui_text_shop, 1000, 1350).Content;
        var offers = Shelf(content.Box("Vendor").Top(VendorHeight), Loc.ID.ui_text_specials);
        panel.vendor = VendorTemplates.Offers.Create<ShopVendorItems>(offers);

        var diamonds = Shelf(content.Box("Diamonds").Bottom(DiamondsHeight), Loc.ID.ui_text_diamonds);
        Cast.Opponent(diamonds.Box("Shopkeeper").Place(Align.BottomLeft, 150, Space.L, 0, 0), Gval.GLOBALTYPE.ENEMY_Dapper);
        diamonds.Bubble().Place(Align.TopLeft, 270, -Space.XS, 300, 240).Caption(Loc.ID.ui_text_shopkeeper).Tinted(Palette.Ink)
            .Stretch(28, 20, 28, 32);
        panel.diamondPacks = diamonds.Row(align: Align.TopRight).Stretch(0, 0, Space.L, 0).Node;
    });

    /// <summary>A hollow under a wooden sign; returns the room in it.</summary>
    static Node Shelf(Node area, Loc.ID title)
    {
        var well = area.Well().Stretch(0, ShelfTop, 0, 0);
        area.Plank().Place(Align.Top, 0, -Space.XS, 480, SignHeight)
            .Heading(title).Points(44).OneLine().Stretch(Space.L, 0, Space.L, 10);
        return well.Box("Room").Stretch(0, ShelfTop - Space.XS, 0, 0);
    }
}
