namespace Quillamander.Game;

/// <summary>The tile that shows one thing on sale.</summary>
public sealed class ShopItem : Component
{
    public Image Picture = null!;
    public LocalizationUIElement Amount = null!;
    public LocalizationUIElement Price = null!;
    public Image Currency = null!;
    public MouseDownMethodCall Click = null!;

    /// <summary>Shows an offer with its price in diamonds, or with the video icon when it is free.</summary>
    public void Show(VendorAsset.VendorItem offer)
    {
        Picture.Sprite = ResLoad.getMenuImage(offer.img);
        Amount.SetText(offer.amountText);
        Price.SetText(offer.cost);
        Price.Node.Active = !offer.IsFree;
        Currency.Sprite = ResLoad.getMenuImage(offer.IsFree ? ResLoad.MenuImage.Icon_Ad : ResLoad.MenuImage.Diamond);
        SetAvailable(offer.isAvailable);
    }

    /// <summary>An unavailable tile is grey and takes no clicks.</summary>
    public void SetAvailable(bool available)
    {
        Click.Enabled = available;
        var material = available ? null : ResLoad.instance.generalConfigsAsset.grayscaleMat;
        foreach (var image in Node.GetAllBelow<Image>(includeHidden: true)) image.Material = material;
    }
}
