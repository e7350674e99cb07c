namespace Quillamander.Game;

/// <summary>
/// Says what is missing: tickets can be bought on the spot, and for diamonds it points to the shop, or, in the shop, to its
/// diamond shelf, since a button to the shop there would only bring back the shop that is open.
/// </summary>
public sealed class NotEnoughCurrencyAddon : Component
{
    public LocalizationUIElement noteText = null!, itemsNeeded = null!;
    public Image itemImage = null!;

    /// <summary>The offers, of which one is shown.</summary>
    public Node item = null!, shopOffer = null!, shopHere = null!;
    public KitButton buyButton = null!;

    static PlayerController Player => PlayerController.instance;
    static VendorAsset.VendorItem[] Tickets => ResLoad.instance.vendorAsset.Tickets;

    public static int getCorrectTicketIndex(Gval.GLOBALTYPE type) => Array.FindIndex(Tickets, offer => offer.ticket_type == type);

    public void setItem(string noteText, int itemGlobalType, string itemsNeeded)
    {
        this.noteText.text = noteText;
        var type = (Gval.GLOBALTYPE)itemGlobalType;
        if (!int.TryParse(itemsNeeded, out int needed)) closePopup();
        else if (type == Gval.GLOBALTYPE.Currency_Diamonds) ShowMissingDiamonds(needed);
        else setTicketInfo(type, needed);
    }

    public void setTicketInfo(Gval.GLOBALTYPE type, int itemCount)
    {
        if (Tickets.ElementAtOrDefault(getCorrectTicketIndex(type)) is not { } offer || !int.TryParse(offer.cost, out int price))
        {
            closePopup();
            return;
        }

        int missing = itemCount - Player.getTicketAmount(type);
        itemImage.Sprite = ResLoad.getMenuImage(offer.img);
        itemsNeeded.text = $"{missing}X";
        buyButton.Price.text = DataUtils.intToString(missing * price);
        buyButton.SetAnswer($"{type},{missing}");
        item.Active = true;
    }

    /// <summary>Answers the window directly, since a tutorial that blocks commands would leave it open and empty.</summary>
    public void closePopup() => Node.GetAbove<GUIPopup>()!.Answer(PopupAnswers.Dismiss);

    void ShowMissingDiamonds(int needed)
    {
        double missing = Math.Ceiling(needed - Player.currentDiamondCount);
        if (missing <= 0)
        {
            closePopup();
            return;
        }

        itemImage.Sprite = ResLoad.getMenuImage(ResLoad.MenuImage.Diamond);
        itemsNeeded.text = DataUtils.doubleToString(missing, 0);
        bool inShop = GUIPanels.Opened<ShopPanel>(Gval.GUIPANEL.ShopPanel) != null;
        (inShop ? shopHere : shopOffer).Active = true;
    }
}
