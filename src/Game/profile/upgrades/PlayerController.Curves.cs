using static Quillamander.Game.UpgradesAsset;

namespace Quillamander.Game;

// The rules that attributes and collectors share.
public sealed partial class PlayerController
{
    /// <summary>The level cap of a family is the limit of its first row's slot.</summary>
    static int HighestLevel(CurveRow row) => ResLoad.instance.saveValueLimitsAsset.getMaxInt(
        (int)(row is Attributes ? UserData.IntValues.AttributeLevel_BlockDmg : UserData.IntValues.CoinGenLevel_OneSec));

    static void TrackPurchase(CurveRow row, double price)
    {
        if (row is Attributes)
        {
            Analytics.coinTracker.coinsSpentOnAttributes += price;
            Analytics.session.attributeUpgrades++;
        }
        else
        {
            Analytics.coinTracker.coinsSpentOnCollectors += price;
            Analytics.session.collectorUpgrades++;
        }
    }

    double Value(CurveRow row) => row.attributeValues.getValueAtLevel(Level(row));

    double PreviousValue(CurveRow row) => row.attributeValues.getValueAtLevel(Level(row) - 1);

    bool IsNextStepFree(CurveRow row) => row.attributeValues.IsMilestoneStep(Level(row));

    int NextMultiplierLevel(CurveRow row) => row.attributeValues.NextMultiplierLevel(Level(row));

    int PreviousMultiplierLevel(CurveRow row) => row.attributeValues.PreviousMultiplierLevel(Level(row));

    double StepPrice(CurveRow row, int level) => row.attributeValues.StepPrice(level)
        / (row is Attributes ? permanentAttributeCostDecreaseValue : permanentCoinAttributeCostDecreaseValue);

    double NextPrice(CurveRow row) => StepPrice(row, Level(row));

    double Price(CurveRow row, int levels)
    {
        if (levels < 0) return AffordablePrice(row);
        double total = 0;
        for (int level = Level(row), end = level + levels; level < end; level++)
            if (!row.attributeValues.IsMilestoneStep(level)) total += StepPrice(row, level);
        return total;
    }

    /// <summary>The next step, affordable or not, and as many more as the coins cover; milestones count in full.</summary>
    double AffordablePrice(CurveRow row)
    {
        double total = NextPrice(row), coins = currentCoinCount;
        for (int level = Level(row) + 1; level < HighestLevel(row); level++)
        {
            double withStep = total + StepPrice(row, level);
            if (withStep > coins) break;
            total = withStep;
        }
        return total;
    }

    bool TryUnlock(CurveRow row)
    {
        if (Owns(row) || currentCoinCount < row.UnlockPrice) return false;
        SetLevel(row, 0);
        updateCoins(-row.UnlockPrice, updateUI: true, sendEvent: true);
        TrackPurchase(row, row.UnlockPrice);
        if (row is CoinAttributes) tryToStartCoinGenerator();
        return true;
    }

    bool TryUpgrade(CurveRow row)
    {
        if (Level(row) >= HighestLevel(row)) return false;
        if (!Owns(row)) return TryUnlock(row);

        bool isFree = IsNextStepFree(row);
        double price = NextPrice(row);
        if (!isFree && price > currentCoinCount) return false;
        SetLevel(row, Level(row) + 1);
        if (isFree) return true;

        // One press may buy many levels, so the display is left for the caller to refresh once.
        updateCoins(-price, updateUI: false, sendEvent: false);
        TrackPurchase(row, price);
        return true;
    }

    /// <summary>Takes owned rows back to their first level; locked rows stay locked.</summary>
    void ClearLevels(IEnumerable<CurveRow> rows)
    {
        foreach (var row in rows) SetLevel(row, Owns(row) ? 0 : Locked);
    }
}
