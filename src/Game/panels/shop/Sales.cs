namespace Quillamander.Game;

/// <summary>The steps of a sale for diamonds that the shop and the upgrades panel share.</summary>
static class Sales
{
    static PlayerController Player => PlayerController.instance;

    static bool InBoss => StageController.instance?.isBossActive() ?? false;

    /// <summary>Takes the price of an offer, which the caller has found the player to have.</summary>
    public static void Charge(VendorAsset.VendorItem offer)
    {
        Player.updateDiamonds(-offer.Price, updateUI: true, sendEvent: true);
        Analytics.diamondsSpent(Player.getStageNumber(), Player.ascensionCount, offer.Price, offer.type.ToString(), InBoss);
    }

    public static void SellTickets(VendorAsset.VendorItem pack)
    {
        Charge(pack);
        Player.updateTicketAmount(pack.ticket_type, (int)pack.amount);
        string kind = pack.type.ToString();
        int owned = Player.getTicketAmount(pack.ticket_type);
        Analytics.ticketsGained(Player.getStageNumber(), Player.ascensionCount, kind, kind, (int)pack.amount, owned);
    }

    /// <summary>Adds the diamonds of an offer, and leaves the counter to the flying ones.</summary>
    public static void GiveDiamonds(VendorAsset.VendorItem offer)
    {
        Analytics.diamondsGained(Player.getStageNumber(), Player.ascensionCount, offer.amount, offer.type.ToString(), InBoss);
        Player.updateDiamonds(offer.amount, updateUI: false, sendEvent: true);
    }

    /// <summary>Tells the player that the diamonds do not cover a price, and shows the way to the shop.</summary>
    public static void OfferDiamonds(int price)
    {
        var gui = GUIManager.instance;
        gui.showPopup(GUIPopup.POPUPTYPE.NOT_ENOUGH_CURRENCY, gui.notEnoughCurrencyCallbackDelegateMethod,
            Loc.getString(Loc.ID.ui_text_not_enough_diamonds), Loc.getString(Loc.ID.ui_text_buy_more),
            ResLoad.getMenuImage(ResLoad.MenuImage.Diamond), questionText: DataUtils.intToString(price),
            acceptButtonText: Loc.getString(Loc.ID.ui_text_shop), cancelButtonText: Loc.getString(Loc.ID.ui_text_cancel),
            customArg: (int)Gval.GLOBALTYPE.Currency_Diamonds, parent: gui.overlayCanvas);
    }
}
