/*
 * Fills the purchase question with the goods' text, the price and the currency's icon, which is
 * switched off when no sprite is given.
 */
namespace Quillamander.Game;

/// <summary>Asks once more before diamonds are spent.</summary>
public sealed class ConfirmPurchaseAddon : Component
{
    public LocalizationUIElement noteText = null!;
    public KitButton buyButton = null!;

    public void Show(string goods, Sprite? currency, string price)
    {
        noteText.text = goods;
        buyButton.Icon.Sprite = currency;
        buyButton.Icon.Node.Active = currency != null;
        buyButton.Price.text = price;
    }
}
