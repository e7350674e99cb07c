/*
 * Gives access to the collectors by index or type and runs the routine that pays them. Buying,
 * prices and values follow the rules shared with attributes. The routine wakes once a second and
 * takes a second off the saved countdown of each owned collector that has one; when a countdown
 * runs out, the collector pays its coins and the countdown starts again. generatingCoins keeps the
 * routine single, and after shutDownCoinGenerator nothing is paid until tryToStartCoinGenerator is
 * called.
 */
using CollectorRow = Quillamander.Game.RowIndex<Quillamander.Game.Gval.CoinAttributeType>;

namespace Quillamander.Game;

// Collectors, and the generator that pays them.
public sealed partial class PlayerController
{
    Routine? generator;

    public bool generatingCoins { get; private set; }

    public int getCoinAttributeCount => Upgrades.coinAttributes.Length;

    public int getCurrentLevelFromCoinAttribute(CollectorRow row) => Level(CollectorAt(row));

    public double getCoinAttributesValue(CollectorRow row) => Value(CollectorAt(row));

    public double getCoinAttributesPreviousValue(CollectorRow row) => PreviousValue(CollectorAt(row));

    public double getCoinAttributesUnlockPrice(CollectorRow row) => CollectorAt(row).UnlockPrice;

    /// <summary>
    /// Gives the curve's price even when the next step is a free milestone, so check
    /// isCoinAttributesNextLevelDoubleValue as well.
    /// </summary>
    public double getCoinAttributesNextLevelPrice(CollectorRow row) => NextPrice(CollectorAt(row));

    /// <summary>The price of some levels; when negative, of as many as the coins allow.</summary>
    public double getCoinAttributePrice(CollectorRow row, int levels) => Price(CollectorAt(row), levels);

    /// <summary>Whether the step from that level reaches a milestone, which multiplies the value and is free.</summary>
    public bool isCoinAttributeLevelDoubleValue(CollectorRow row, int level) =>
        CollectorAt(row).attributeValues.IsMilestoneStep(level);

    public bool isCoinAttributesNextLevelDoubleValue(CollectorRow row) => IsNextStepFree(CollectorAt(row));

    public int getCoinAttributesNextMultiplierLevel(CollectorRow row) => NextMultiplierLevel(CollectorAt(row));

    public int getCoinAttributesPrevMultiplierLevel(CollectorRow row) => PreviousMultiplierLevel(CollectorAt(row));

    public float getCoinAttributeAdditionMultiplier(CollectorRow row) => CollectorAt(row).attributeValues.additionMultiplier;

    /// <summary>
    /// An index outside the catalogue counts as not unlocked, whereas the methods that go through
    /// CollectorAt throw.
    /// </summary>
    public bool isCoinAttributeUnlocked(CollectorRow row) => Owns(Upgrades.coinAttributes.ElementAtOrDefault(row.Value));

    public bool canCoinAttributeBeUnlocked(CollectorRow row, bool checkCurrency) => CanUnlock(CollectorAt(row), checkCurrency);

    /// <summary>Buys a locked row, whether or not its stage has been reached.</summary>
    public bool tryUnlockCoinAttribute(CollectorRow row) => TryUnlock(CollectorAt(row));

    public bool tryUpgradeCoinAttribute(CollectorRow row) => TryUpgrade(CollectorAt(row));

    /// <summary>
    /// Takes no coins and does not start the generator, unlike a purchase.
    /// </summary>
    public void unlockCoinAttribute(Gval.CoinAttributeType type) => Grant(CollectorAt(type));

    public int getCoinAttributeCooldownLeft(CollectorRow row) => userData.getInt(CollectorAt(row).cooldownSaveIntValue);

    public void clearCoinAttributeLevels()
    {
        // Only the levels go back; the saved countdowns stay, so collectors resume from them when
        // the generator starts again.
        ClearLevels(Upgrades.coinAttributes);
        shutDownCoinGenerator();
    }

    /// <summary>Starts paying the collectors, once the first of them is owned.</summary>
    public void tryToStartCoinGenerator()
    {
        if (generatingCoins || !isCoinAttributeUnlocked(0)) return;
        // Makes later calls return early; a second routine would count the collectors down twice
        // as fast.
        generatingCoins = true;
        generator = Run(coinGenerator());
    }

    public void shutDownCoinGenerator()
    {
        generatingCoins = false;
        Stop(generator);
    }

    static UpgradesAsset.CoinAttributes CollectorAt(CollectorRow row) => Upgrades.coinAttributes[row.Value];

    IEnumerator<Wait> coinGenerator()
    {
        while (true)
        {
            // CountDown needs both an interval to restart from and a slot to count in, so rows
            // without them are passed over.
            foreach (var row in Upgrades.coinAttributes)
                if (Owns(row) && row.coinGenInterval > 0 && row.cooldownSaveIntValue != UserData.IntValues.None) CountDown(row);
            yield return Wait.RealSeconds(1);
        }
    }

    void CountDown(UpgradesAsset.CoinAttributes row)
    {
        // With an interval of 5 the slot goes from 5 down to 1, and the fifth tick pays and stores
        // 5 again. A slot at 0 pays on the next tick.
        int secondsLeft = userData.getInt(row.cooldownSaveIntValue) - 1;
        if (secondsLeft <= 0)
        {
            // With no stage running, the auto-match coin bonus is left out.
            bool isAuto = StageController.instance?.isAutoMatchEnabled() ?? false;
            double payout = Value(row) * coinGainMultiplier(true, isAuto) * permanentCollectorMultiplier;
            updateCoins(payout, updateUI: true, sendEvent: false);
            Analytics.coinTracker.collectorCoins += payout;
            secondsLeft = row.coinGenInterval;
        }
        userData.setInt(row.cooldownSaveIntValue, secondsLeft);
    }
}
