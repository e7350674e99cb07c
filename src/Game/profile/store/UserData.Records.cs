namespace Quillamander.Game;

public sealed partial class UserData
{
    /// <summary>A timer that changes every frame and so reaches its slot only now and then.</summary>
    public struct DelayedFloat
    {
        public float value;

        /// <summary>Real time at which the value was last copied into its slot.</summary>
        public double timeLastUpdate;
    }

    /// <summary>How far one weekly mission has come.</summary>
    public struct WeeklyMissionProgress
    {
        public int progress;
        public int completionCount;
        public int claimCount;
    }

    /// <summary>The saved form of one vendor offer; an amount of 0 or less marks an empty slot.</summary>
    public struct VendorItem
    {
        public double amount;
        public string? cost;
        public Gval.VendorType type;
        public Gval.GLOBALTYPE ticketType;
        public bool realMoney;
        public bool isAvailable;
        public ResLoad.MenuImage img;
        public int GoldSeconds;

        public void copyFrom(VendorAsset.VendorItem offer)
        {
            amount = offer.amount;
            cost = offer.cost;
            realMoney = offer.costsRealMoney;
            type = offer.type;
            ticketType = offer.ticket_type;
            isAvailable = offer.isAvailable;
            img = offer.img;
            GoldSeconds = offer.GoldSeconds;
        }

        public readonly void copyTo(VendorAsset.VendorItem offer)
        {
            offer.amount = amount;
            offer.cost = cost ?? "";
            offer.costsRealMoney = realMoney;
            offer.type = type;
            offer.ticket_type = ticketType;
            offer.isAvailable = isAvailable;
            offer.img = img;
            offer.GoldSeconds = GoldSeconds;
            if (type == Gval.VendorType.coin) offer.updateGoldAmount();
        }
    }

    /// <summary>The bonuses of the booster in use. They are never saved.</summary>
    public sealed class Bonuses
    {
        public float dmgBonusMultiplier = 1;
        public float autoDmgBonusMultiplier = 1;
        public float specialBlockBonusMultiplier = 1;
        public float coinBonusMultiplier = 1;
        public int bonusMovesCount;
        public int skipStagesOnAscension;

        public void Reset(float amount)
        {
            dmgBonusMultiplier = autoDmgBonusMultiplier = specialBlockBonusMultiplier = coinBonusMultiplier = amount;
            bonusMovesCount = skipStagesOnAscension = 0;
        }
    }
}
