/*
 * Prices, unlocks and upgrades the rows whose values and costs stand in a table with an entry for
 * each level. Unlocking and upgrading both end in TryBuyNextLevel, which raises the level and
 * takes diamonds for passives or coins for skills. The next entry is at Level + 1, so a locked row
 * must stand at -1 to reach entry 0.
 */
using static Quillamander.Game.UpgradesAsset;

namespace Quillamander.Game;

// The rules that skills and passives share.
public sealed partial class PlayerController
{
    float Value(TableRow row, int levelsAhead = 0) => row.Values.skillLevels[Level(row) + levelsAhead].skillLevelValue;

    /// <summary>
    /// Levels count from 0: with a maximum of 10, level 9 is the top.
    /// </summary>
    bool IsMaxed(TableRow row) => Level(row) + 1 >= row.getMaxLevel();

    double NextPrice(TableRow row) => IsMaxed(row) ? -1 : row.Values.skillLevels[Level(row) + 1].skillLevelCost;

    /// <summary>The price of some levels; when negative, of the next one and as many more as the player can afford.</summary>
    double Price(TableRow row, int levels)
    {
        var ahead = row.Values.skillLevels.Skip(Level(row) + 1).Select(level => level.skillLevelCost);
        if (levels >= 0) return ahead.Take(levels).Sum();
        double total = ahead.FirstOrDefault();
        foreach (double cost in ahead.Skip(1))
        {
            // With costs of 10, 20 and 30 and a balance of 35, the total stops at 30.
            if (total + cost > Funds(row)) break;
            total += cost;
        }
        return total;
    }

    bool TryUnlock(TableRow row)
    {
        if (Owns(row)) return false;
        if (!TryBuyNextLevel(row))
        {
            if (row is Passives) OfferDiamonds(row.UnlockPrice);
            return false;
        }
        if (row is Skills skill) SetCooldown(skill, 0, startCounter: true);
        return true;
    }

    bool TryUpgrade(TableRow row) => Owns(row) ? TryBuyNextLevel(row) : TryUnlock(row);

    bool TryBuyNextLevel(TableRow row)
    {
        double price = NextPrice(row);
        // IsMaxed must be tested too, since even an empty balance covers the -1 that NextPrice
        // gives at the top.
        if (IsMaxed(row) || Funds(row) < price) return false;
        SetLevel(row, Level(row) + 1);
        if (row is Passives passive) SpendDiamonds(price, passive.passiveType.ToString());
        else
        {
            updateCoins(-price, updateUI: true, sendEvent: true);
            Analytics.coinTracker.coinsSpentOnSkills += price;
            Analytics.session.skillUpgrades++;
        }
        return true;
    }
}
