/*
 * Fills the ticket rows and handles a purchase on them. One index serves both the pack in the
 * vendor asset and its row, so their order must match. SetUpTicketRow dresses each row as Populate
 * adds it, while tryBuyTicket checks the balance, sells, and then has ticketUpdated write prices
 * and counts anew.
 */
namespace Quillamander.Game;

// The ticket packs, sold for diamonds.
public sealed partial class SkillsPanel
{
    static VendorAsset.VendorItem[] Packs => ResLoad.instance.vendorAsset.Tickets;

    /// <summary>Refreshes every price, and the count of tickets owned on one row.</summary>
    public void ticketUpdated(int index)
    {
        var page = Page(UpgradeTab.Tickets);
        ShowPrices(page);
        page.Row(index)?.SkillScoreText.text = GUIPopup.TicketsOwned(Packs[index].ticket_type);
    }

    public void tryBuyTicket(int ticketIndex)
    {
        // An index outside the table gives null here and buys nothing.
        if (Packs.ElementAtOrDefault(ticketIndex) is not { } pack) return;
        if (Player.currentDiamondCount < pack.Price)
        {
            Sales.OfferDiamonds(pack.Price);
            return;
        }
        Sales.SellTickets(pack);
        ticketUpdated(ticketIndex);
        Page(UpgradeTab.Tickets).Row(ticketIndex)?.SkillScoreTextAnimation.Restart();
        Gui.currencyUpdated(pack.ticket_type, DataUtils.intToString(Player.getTicketAmount(pack.ticket_type)));
    }

    static void ShowPackPrice(SkillTemplate row, VendorAsset.VendorItem pack)
    {
        double count = Player.getUpgradeCount;
        // A negative count means as many as the diamonds allow: 50 diamonds at 20 each give 2,
        // shown as 40. With 10 diamonds the count is 0, which the next line raises to 1, showing
        // 20. The check on the price avoids dividing by zero.
        if (count < 0 && pack.Price > 0) count = Math.Floor(Player.currentDiamondCount / pack.Price);
        row.SkillCostText.text = Gval.abbreviateDouble(Math.Max(count, 1) * pack.Price);
    }

    static void ShowTicketTexts(SkillTemplate row, VendorAsset.VendorItem pack)
    {
        row.SkillNameText.text = ResLoad.instance.enumTranslationsAsset.getTicketTranslation(pack.ticket_type);
        row.SkillDescText.text = Loc.getString(pack.itemID);
        row.ButtonLabel.text = Loc.getString(Loc.ID.ui_text_buy);
        row.SkillScoreText.text = GUIPopup.TicketsOwned(pack.ticket_type);
    }

    void SetUpTicketRow(int index)
    {
        var page = Page(UpgradeTab.Tickets);
        // Needs the row to be in the list already, which Populate sees to by adding it first.
        var (row, pack) = (page.Rows![index], Packs[index]);
        row.SkillImage.Sprite = ResLoad.getMenuImage(pack.img);
        ShowTicketTexts(row, pack);
        // A pack costs diamonds, which a held button must never spend again and again.
        row.SkillUpgradeButton.Command(page.RowCommand, index).canBeHeld = false;
        row.SkillCoinImage.Sprite = ResLoad.getMenuImage(ResLoad.MenuImage.Diamond);
        row.SkillInfoButton.Active = row.SkillNewIndicator.Active = row.SkillUpgradeBar.Node.Active = false;
        // Comes last to write the price, which ShowTicketTexts leaves out.
        ticketUpdated(index);
    }
}
