namespace Quillamander.Game;

/// <summary>The vendor's part of the shop.</summary>
public static class VendorTemplates
{
    public const float TileWidth = 256;
    public const float TileHeight = 380;
    public const float CountdownHeight = 64;
    const float PriceHeight = 92, PriceIconSide = 52;

    /// <summary>One thing on sale; a click sends the purchase command.</summary>
    public static readonly Template Tile = new("Prefabs/GUI/ShopItem", node =>
    {
        node.Sized(TileWidth, TileHeight);
        var tile = node.Add<ShopItem>();
        tile.Click = node.Add(new MouseDownMethodCall { arg2 = Loc.ID.button_purchase });
        node.Card();
        node.Glow(TileWidth - Space.S).Place(Align.Top, 0, -4);
        tile.Picture = node.Icon(ResLoad.MenuImage.NONE, 176).Place(Align.Top, 0, -24).Pivot();
        tile.Picture.Node.Add<ClipPlayer>().With(new Clip("Bought").Scale((0, 1), (0.15, 1.3, Ease.Out), (0.45, 1, Ease.Back)));
        tile.Amount = node.Number().Points(56).Top(70, 192, Space.S, Space.S);

        var price = node.Surface(KitArt.Button(Hue.Green), "Price").Bottom(PriceHeight, 22, Space.XS, Space.XS)
            .Row(Space.XS).Stretch(0, 0, 0, 12);
        tile.Currency = price.Icon(ResLoad.MenuImage.Diamond, PriceIconSide);
        // As wide as the button leaves beside the icon and clear of its rounded ends, so that a word such as "Free" fits in
        // every language without touching them.
        tile.Price = price.Number().Sized(100, 64).FitWidth(TileWidth - 2 * Space.XS - 2 * Space.S - PriceIconSide - Space.XS);
    });

    /// <summary>The three offers in a row, over the countdown to the next ones.</summary>
    public static readonly Template Offers = new("VendorOffers", node =>
    {
        node.Top(TileHeight + CountdownHeight);
        var row = node.Row().Top(TileHeight).Node;
        node.Add(new ShopVendorItems
        {
            items = [.. Enumerable.Range(0, UserData.VendorSlots).Select(_ => Tile.Create<ShopItem>(row))],
            updateTxt = node.Caption().Bottom(CountdownHeight),
        });
    });
}
