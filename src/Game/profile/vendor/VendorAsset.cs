using System.Globalization;

namespace Quillamander.Game;

/// <summary>The three pools that the vendor draws its offers from, and the fixed diamond and ticket packs.</summary>
public sealed class VendorAsset : IChecked
{
    /// <summary>A price travels to the server packed into eight bytes.</summary>
    const int MaxCostLength = 8;

    /// <summary>One thing on sale.</summary>
    public sealed class VendorItem
    {
        public Gval.VendorType type;
        public Gval.GLOBALTYPE ticket_type;
        public Loc.ID itemID;
        public float probability;
        public ResLoad.MenuImage img;

        /// <summary>The price in diamonds, as text.</summary>
        public string cost = "";

        public double amount;
        public string amountText = "";

        /// <summary>The size of a coin offer, in seconds of the player's income.</summary>
        public int GoldSeconds = 60;

        public bool costsRealMoney;
        public bool isAvailable = true;
        public int levelRequirement;

        public bool IsFree => cost is "0" or "";

        /// <summary>The cost as a number; 0 when it is none.</summary>
        public int Price => int.TryParse(cost, CultureInfo.InvariantCulture, out int price) ? price : 0;

        public VendorItem Copy() => (VendorItem)MemberwiseClone();

        /// <summary>Sizes a coin offer by the income that the player has now.</summary>
        public double updateGoldAmount()
        {
            amount = PlayerController.instance.IncomePerSecond * GoldSeconds;
            return getItem().amount;
        }

        /// <summary>This record, with a coin offer sized afresh.</summary>
        public VendorItem getItemWithRandomVariety()
        {
            if (type == Gval.VendorType.coin) updateGoldAmount();
            return getItem();
        }

        /// <summary>This record, with its amount text brought up to date.</summary>
        public VendorItem getItem()
        {
            amountText = Gval.abbreviateDouble(amount);
            return this;
        }
    }

    public VendorItem[] FreeItems = [];
    public VendorItem[] NormalItems = [];
    public VendorItem[] ExpensiveItems = [];
    public VendorItem[] Diamonds = [];
    public VendorItem[] Tickets = [];

    /// <summary>Seconds between two refreshes of the offers.</summary>
    public float refreshTime;

    /// <summary>Draws an offer for a slot, by weight, among those of its pool that the player's level allows.</summary>
    public VendorItem DrawOffer(int slot, int playerLevel) =>
        randomizeItem(cleanList(slot switch { 0 => FreeItems, 1 => NormalItems, _ => ExpensiveItems }, playerLevel));

    /// <summary>The items of a pool that a level allows, in pool order; a profile that has won nothing counts as level 1.</summary>
    public static VendorItem[] cleanList(VendorItem[] pool, int playerLevel) =>
        Array.FindAll(pool, item => item.levelRequirement <= Math.Max(playerLevel, 1));

    /// <summary>One of the items, by weight, with a coin offer sized afresh.</summary>
    public static VendorItem randomizeItem(VendorItem[] list) =>
        list[Tools.doRandomSelect([.. list.Select(item => item.probability)])].getItemWithRandomVariety();

    public void Check(ContentCheck check)
    {
        check.That(refreshTime > 0, nameof(refreshTime), "must be above 0");
        CheckList(check, FreeItems, nameof(FreeItems));
        CheckList(check, NormalItems, nameof(NormalItems));
        CheckList(check, ExpensiveItems, nameof(ExpensiveItems));
        CheckList(check, Diamonds, nameof(Diamonds));
        CheckList(check, Tickets, nameof(Tickets));
        check.That(FreeItems.All(item => item.cost == "0"), nameof(FreeItems), "must all cost 0");
        check.That(SoldTickets.Order().SequenceEqual(Tickets.Select(item => item.ticket_type).Order()), nameof(Tickets),
            "must sell each ticket once, except the challenge recharge");
    }

    /// <summary>Every ticket but the challenge recharge, which is neither sold nor awarded.</summary>
    static IEnumerable<Gval.GLOBALTYPE> SoldTickets =>
        Enumerable.Range((int)Gval.GLOBALTYPE.TICKET_CONTINUE_BOSS, Gval.GLOBALTYPE.TICKET_COUNT - Gval.GLOBALTYPE.TICKET_CONTINUE_BOSS)
            .Select(kind => (Gval.GLOBALTYPE)kind).Where(kind => kind != Gval.GLOBALTYPE.TICKET_RECHARGE_CHALLENGES);

    static void CheckList(ContentCheck check, VendorItem[] items, string list)
    {
        check.That(items.Any(item => item.levelRequirement <= 1), list, "needs an item that a new player may have");
        foreach (var (i, item) in items.Index())
        {
            bool isWhole = int.TryParse(item.cost, NumberStyles.None, CultureInfo.InvariantCulture, out _);
            check.That(isWhole && item.cost.Length <= MaxCostLength && (item.cost == "0" || item.cost[0] != '0'),
                $"{list}[{i}].cost", "must be 1 to 8 digits without leading zeros");
            check.That((item.type == Gval.VendorType.coin ? item.GoldSeconds : item.amount) > 0, $"{list}[{i}]", "gives nothing");
        }
    }
}
