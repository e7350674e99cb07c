/*
 * Turns presses on the upgrade panel and the skill bar into purchases and skill use on the player
 * controller, then refreshes the affected row. Attributes and coin attributes go through
 * BuyForCoins, which weighs the price of the whole selection first; skills and passives go
 * straight to the loop in BuyLevels. Tickets are bought by the panel itself, one attempt at a
 * time. The number of levels comes from Player.getUpgradeCount, where a negative count means as
 * many as can be afforded.
 */
using System.Globalization;
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// Buying levels and tickets, several at a press, and using skills.
public sealed partial class EventHandler
{
    static SkillsPanel? UpgradesPanel => GUIPanels.Opened<SkillsPanel>(GUIPANEL.SkillsPanel);

    void SetUpgradeHandlers()
    {
        On(Loc.ID.button_select_upgrade_count, SelectNextUpgradeCount);
        OnIndex(Loc.ID.button_change_skill_tab, ChangeTab);
        // OnRow takes the row count by value, so the counts here are read once, when the handlers
        // are set, and not at each press.
        OnRow(Loc.ID.button_upgrade_attribute, Player.getAttributeCount, UpgradeAttribute);
        OnRow(Loc.ID.button_upgrade_coin_attribute, Player.getCoinAttributeCount, UpgradeCollector);
        OnRow(Loc.ID.button_upgrade_skill, Player.getSkillCount, UpgradeSkill);
        OnRow(Loc.ID.button_upgrade_passive, Player.getPassiveCount, UpgradePassive);
        OnRow(Loc.ID.button_buy_ticket, ResLoad.instance.vendorAsset.Tickets.Length, BuyTickets);
        On(Loc.ID.button_attribute_info, (arg, _) =>
        {
            // The window shows the attribute that the number names once its fraction is cut off, so only such a number opens it.
            if (Number(arg) is { } attribute && attribute > -1 && attribute < Player.getAttributeCount)
                Gui.showPopup(GUIPopup.POPUPTYPE.ATTRIBUTE_INFO, null, customArg: attribute);
        });
    }

    void SetSkillHandlers()
    {
        OnRow(Loc.ID.button_use_skill, Player.getSkillCount, skill =>
        {
            Player.useSkill(skill);
            BottomBar?.skillUsed(skill);
        });
        OnIndex(Loc.ID.button_skill_selected, skill => BottomBar?.skillItemClicked(skill));
        OnIndex(Loc.ID.button_select_skill, skill => BottomBar?.selectSkill(skill));
        OnIndex(Loc.ID.button_show_skill_info, skill => BottomBar?.showSkillInfo(skill));
        OnIndex(Loc.ID.button_premium_item_clicked, item => BottomBar?.premiumItemClicked(item));
    }

    static void SelectNextUpgradeCount()
    {
        // Wraps round: with 4 values, 3 goes to (3 + 1) % 4 = 0. The list must not be empty, since
        // a remainder by zero throws.
        Player.upgradeCountID = (Player.upgradeCountID + 1) % ResLoad.instance.generalConfigsAsset.upgradeCountValues.Length;
        UpgradesPanel?.updateUpgradeCountText();
        UpgradesPanel?.coinsUpdated();
        Player.checkAttributeNotifications();
    }

    void ChangeTab(int tab)
    {
        // With no panel there is nothing to fill, and the remembered tab stays as it was.
        if (UpgradesPanel is not { } panel) return;
        var filling = tab switch
        {
            0 => panel.populateAttributes(tab),
            1 => panel.populateCoinAttributes(tab),
            2 => panel.populateSkills(tab),
            3 => panel.populatePassives(tab),
            4 => panel.populateTickets(tab),
            _ => null,
        };
        if (filling != null) Run(filling);
        Player.openSkillPanelTabIndex = tab;
    }

    void UpgradeAttribute(int row)
    {
        // A press on a locked row only unlocks it, whatever count is selected; the count matters
        // once the row is open.
        if (Player.isAttributeUnlocked(row))
        {
            BuyForCoins(Player.getAttributePrice(row, Player.getUpgradeCount), Player.isAttributesNextLevelDoubleValue(row),
                () => Player.getAttributesNextLevelPrice(row), () => Player.tryUpgradeAttribute(row),
                isOneOfMany => UpgradesPanel?.attributeUpgraded(row, isOneOfMany));
        }
        else if (Player.tryUnlockAttribute(row))
        {
            UpgradesPanel?.attributeUpgraded(row, false);
            Gui.showPopup(GUIPopup.POPUPTYPE.ATTRIBUTE_INFO, null, customArg: row);
        }
    }

    void UpgradeCollector(int row)
    {
        // The same call opens a locked row and raises an open one, so the lock is tested first to
        // keep the opening press to a single step.
        if (Player.isCoinAttributeUnlocked(row))
        {
            BuyForCoins(Player.getCoinAttributePrice(row, Player.getUpgradeCount),
                Player.isCoinAttributesNextLevelDoubleValue(row),
                () => Player.getCoinAttributesNextLevelPrice(row), () => Player.tryUpgradeCoinAttribute(row),
                isOneOfMany => UpgradesPanel?.coinAttributeUpgraded(row, isOneOfMany));
        }
        else if (Player.tryUpgradeCoinAttribute(row)) UpgradesPanel?.coinAttributeUpgraded(row, false);
    }

    static void UpgradeSkill(int row)
    {
        // A successful first purchase ends here with one level and the info popup, without
        // entering the loop for the selected count.
        if (!Player.isSkillUnlocked(row) && Player.tryUpgradeSkill(row))
        {
            ShowRow();
            Gui.showPopup(GUIPopup.POPUPTYPE.SKILL_INFO, null, customArg: row);
        }
        else if (BuyLevels(Player.getUpgradeCount, CanAffordNext, () => Player.tryUpgradeSkill(row), ShowRow)) ShowRow();

        // Asked anew before each level when the count is negative, as price and balance move with
        // each purchase. Testing for the top level first avoids asking the price of a level beyond
        // it.
        bool CanAffordNext() => !Player.isSkillLevelMaxed(row) && Player.getSkillsNextLevelPrice(row) <= Player.currentCoinCount;
        void ShowRow() => UpgradesPanel?.skillUpgraded(row);
    }

    static void UpgradePassive(int row)
    {
        // A first purchase that succeeds skips BuyLevels, so the opening press gives one level
        // whatever the count.
        if ((!Player.isPassiveUnlocked(row) && Player.tryUpgradePassive(row))
            || BuyLevels(Player.getUpgradeCount, CanAffordNext, () => Player.tryUpgradePassive(row), ShowRow))
        {
            ShowRow();
        }

        // Passives are paid for in diamonds, unlike skills, which cost coins.
        bool CanAffordNext() =>
            !Player.isPassiveLevelMaxed(row) && Player.getPassivesNextLevelPrice(row) <= Player.currentDiamondCount;
        void ShowRow() => UpgradesPanel?.passiveUpgraded(row);
    }

    /// <summary>
    /// Buys the selected number of levels, or none of them. A level that doubles the value is free, and taken anyway.
    /// </summary>
    void BuyForCoins(double price, bool isNextFree, Func<double> nextPrice, Func<bool> tryBuy, Action<bool> showRow)
    {
        // With 10 levels selected for 500 coins and 600 in hand, the count stays 10. With 300 in
        // hand it falls to 0, or to 1 if the next level is free. An affordable negative count is
        // passed on as it is.
        int count = price <= Player.currentCoinCount ? Player.getUpgradeCount : isNextFree ? 1 : 0;
        bool hasBought = BuyLevels(count, () => nextPrice() <= Player.currentCoinCount, tryBuy, () => showRow(true));
        if (!hasBought || UpgradesPanel == null) return;

        Gui.SetBossButton(true);
        showRow(false);
        Gui.UpdateCoins();
        // The amount is the price worked out before the purchase, negated: 500 becomes "-500".
        // Invariant text keeps the decimal point the same in any system language. The handler of
        // this id does nothing, so the event serves a tutorial that waits for it.
        eventReceived(Loc.ID.event_coins_updated, (-price).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Tries for so many levels, or for a negative count as many as can be afforded; true if any was bought.</summary>
    static bool BuyLevels(int count, Func<bool> canAffordNext, Func<bool> tryBuy, Action bought)
    {
        int levels = 0;
        // A zero count buys nothing. A fixed count does not ask canAffordNext but stops at the
        // first failed attempt and keeps what it has: if the second of 3 fails, one level stays
        // bought and the result is true.
        while ((count < 0 ? canAffordNext() : levels < count) && tryBuy())
        {
            levels++;
            bought();
        }
        return levels > 0;
    }

    static void BuyTickets(int row)
    {
        int count = Player.getUpgradeCount;
        int price = Index(ResLoad.instance.vendorAsset.Tickets[row].cost) ?? 0;
        // A cost that is zero or no integer sets no limit, which also avoids dividing by zero.
        // Otherwise the fraction is cut off: 25 diamonds at 10 each make 2.
        int affordable = price > 0 ? (int)(Player.currentDiamondCount / price) : count;

        // Each attempt beyond the first that fails would stack another offer of diamonds.
        count = count < 0 ? affordable : Math.Min(count, affordable + 1);
        // With 10 selected and 2 affordable, 3 attempts are made: two that can be paid and one
        // that cannot. At least one is made even when none can be paid.
        for (int i = 0; i < Math.Max(count, 1); i++) UpgradesPanel?.tryBuyTicket(row);
    }
}
