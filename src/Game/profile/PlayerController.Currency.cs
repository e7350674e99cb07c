/*
 * Reads and changes the player's coins, diamonds and tickets, which are held in userData. Changes
 * to coins and diamonds must first pass TryChangeBalance; only then do counters, session totals
 * and events follow. Tickets are plain integers without that check. When something can't be paid
 * for, OfferMore opens a popup in place of the spending.
 */
using static Quillamander.Game.UserData;

namespace Quillamander.Game;

// What the player pays with: coins, diamonds and tickets.
public sealed partial class PlayerController
{
    const byte EventDecimals = 3;

    /// <summary>Whether a ticket has bought more moves in the current boss fight.</summary>
    public bool bossTicketUsed;

    /// <summary>
    /// Reading can also write, since Balance resets a negative amount to zero in the save data.
    /// </summary>
    public double currentCoinCount => Balance(DoubleValues.CurrencyCoins);
    public double currentDiamondCount => Balance(DoubleValues.CurrencyDiamonds);

    /// <summary>Adds coins, or spends them when negative. A change whose result is not finite is dropped.</summary>
    public void updateCoins(double amountToAdd, bool updateUI, bool sendEvent)
    {
        if (!TryChangeBalance(DoubleValues.CurrencyCoins, amountToAdd)) return;
        if (sendEvent)
        {
            Raise(Loc.ID.event_coins_updated, DataUtils.doubleToString(amountToAdd, EventDecimals));
            // Sits inside the event branch, so a gain with updateUI but without sendEvent leaves
            // the notifications unchecked.
            if (amountToAdd > 0 && updateUI) checkAttributeNotifications();
        }
        if (updateUI) RefreshCoinCounter(amountToAdd);
        // Spending arrives negative, so subtracting it raises the total: -50 adds 50 to coinsUsed.
        if (amountToAdd > 0) Analytics.session.coinsGained += amountToAdd;
        else Analytics.session.coinsUsed -= amountToAdd;
    }

    /// <summary>Adds diamonds, or spends them when negative. A change whose result is not finite is dropped.</summary>
    public void updateDiamonds(double amountToAdd, bool updateUI, bool sendEvent)
    {
        if (!TryChangeBalance(DoubleValues.CurrencyDiamonds, amountToAdd)) return;
        if (updateUI) GUIManager.instance?.UpdateDiamonds();
        if (amountToAdd > 0) Analytics.session.diamondsGained += amountToAdd;
        else Analytics.session.diamondsUsed -= amountToAdd;
        if (sendEvent) Raise(Loc.ID.event_diamonds_updated, DataUtils.doubleToString(amountToAdd, EventDecimals));
    }

    public int getTicketAmount(Gval.GLOBALTYPE ticketType) => userData.getInt(TicketCountSaveIntValue(ticketType));

    /// <summary>
    /// Sets no lower limit, so a caller that spends must compare the count first, as tryUseTicket
    /// does.
    /// </summary>
    public void updateTicketAmount(Gval.GLOBALTYPE ticketType, int amount) =>
        userData.modifyInt(TicketCountSaveIntValue(ticketType), amount);

    /// <summary>Spends tickets, or offers to sell some when the player has too few.</summary>
    public bool tryUseTicket(Gval.GLOBALTYPE ticketType, int ticketsNeeded = 1)
    {
        if (getTicketAmount(ticketType) < ticketsNeeded)
        {
            // The pack only supplies the popup's picture; a ticket type that no pack sells falls
            // back to a fixed one.
            var pack = Array.FindLast(ResLoad.instance.vendorAsset.Tickets, item => item.ticket_type == ticketType);
            OfferMore(ticketType, ticketsNeeded, Loc.ID.ui_text_not_enough_tickets, Loc.ID.ui_text_buy_missing_tickets,
                pack?.img ?? ResLoad.MenuImage.TICKET_DOUBLE_OFFLINE_COINS_Bundle);
            return false;
        }
        updateTicketAmount(ticketType, -ticketsNeeded);
        AdvanceMission(WeeklyMission.WeeklyMissionType.Use_Tickets, ticketsNeeded);
        return true;
    }

    static void RefreshCoinCounter(double change)
    {
        if (GUIManager.instance is not { } gui) return;
        // Without a pool the comparison with null is false, and the counter is updated without a
        // change.
        bool areCoinsFlying = gui.movingObjectGUIPool?.ActiveCount() > 0;
        if (areCoinsFlying && change != 0) gui.UpdateCoins(change);
        else gui.UpdateCoins();
    }

    static void OfferDiamonds(double needed, Node? parent = null) => OfferMore(Gval.GLOBALTYPE.Currency_Diamonds, needed,
        Loc.ID.ui_text_not_enough_diamonds, Loc.ID.ui_text_buy_more, ResLoad.MenuImage.Diamond, parent);

    static void OfferMore(Gval.GLOBALTYPE currency, double needed, Loc.ID header, Loc.ID note, ResLoad.MenuImage picture,
        Node? parent = null)
    {
        if (GUIManager.instance is not { } gui) return;
        // The popup names the whole amount needed, not the shortfall: needing 3 tickets and owning
        // 1 shows 3. The currency travels along as customArg.
        gui.showPopup(GUIPopup.POPUPTYPE.NOT_ENOUGH_CURRENCY, gui.notEnoughCurrencyCallbackDelegateMethod,
            Loc.getString(header), Loc.getString(note), ResLoad.getMenuImage(picture),
            questionText: DataUtils.doubleToString(needed, 0), customArg: (int)currency, parent: parent);
    }

    /// <summary>
    /// Doesn't compare the price with the balance, so callers must do that beforehand.
    /// </summary>
    void SpendDiamonds(double price, string spendingTarget)
    {
        Analytics.diamondsSpent(getStageNumber(), ascensionCount, price, spendingTarget, InBoss);
        updateDiamonds(-price, updateUI: true, sendEvent: true);
    }

    double Balance(DoubleValues currency)
    {
        // Stores the zero rather than just returning it, so a later gain counts from zero: after
        // -5, adding 20 gives 20, not 15.
        if (userData.getDouble(currency) < 0) userData.setDouble(currency, 0);
        return userData.getDouble(currency);
    }

    bool TryChangeBalance(DoubleValues currency, double change)
    {
        // Catches NaN as well as overflow: 1e308 on top of 1e308 is infinite, so the balance stays
        // put. Calling Balance here also clears a negative amount before the change is applied.
        if (!double.IsFinite(Balance(currency) + change)) return false;
        userData.modifyDouble(currency, change);
        return true;
    }
}
