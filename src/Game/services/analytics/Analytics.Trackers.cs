/*
 * Holds the running sums that the analytics events report. Analytics keeps one instance of each
 * tracker and replaces all three when a world starts, while game code adds to the public fields
 * directly. A new field has to be added by hand to its reset, to getTotal where it belongs there,
 * and to the event that reports it.
 */
namespace Quillamander.Game;

public static partial class Analytics
{
    /// <summary>What happened in one session of play.</summary>
    public sealed class SessionStatistics
    {
        /// <summary>
        /// 86,400 seconds, the most that one session can report.
        /// </summary>
        const int LongestDuration = 24 * 60 * 60;

        public long startTicks, endTicks;
        public int sessionCount, beeCardsActivated, bossesPassed, bossesFailed, enemiesPassed;
        public int attributeUpgrades, collectorUpgrades, skillUpgrades, skillUsages, automatcherMoves, manualMoves;
        public double coinsGained, diamondsGained, coinsUsed, diamondsUsed;

        /// <summary>
        /// Whole seconds, with the fraction dropped: 125.9 seconds give 125. A session whose end is
        /// not yet set has a negative difference and gives 0. The clamp works on the long value
        /// before the cast, so a huge difference cannot overflow the int.
        /// </summary>
        public int getDurationSeconds() => (int)Math.Clamp((endTicks - startTicks) / TimeSpan.TicksPerSecond, 0, LongestDuration);

        public void reset()
        {
            startTicks = endTicks = 0;
            sessionCount = beeCardsActivated = bossesPassed = bossesFailed = enemiesPassed = 0;
            attributeUpgrades = collectorUpgrades = skillUpgrades = skillUsages = automatcherMoves = manualMoves = 0;
            coinsGained = diamondsGained = coinsUsed = diamondsUsed = 0;
        }
    }

    /// <summary>The coins gained by source and spent by kind since they were last reported.</summary>
    public sealed class CoinTracker
    {
        public double collectorCoins, enemyCoins, overkillCoins, blockerCoins, bossCoins;
        public double instantCoins, skillCoins, vendorCoins, challengeCoins;
        public double coinsSpentOnCollectors, coinsSpentOnAttributes, coinsSpentOnSkills;

        /// <summary>The gains, without the spending.</summary>
        public double getTotal() =>
            collectorCoins + enemyCoins + overkillCoins + blockerCoins + bossCoins + instantCoins + skillCoins + vendorCoins + challengeCoins;

        /// <summary>
        /// Also clears the spending, which getTotal does not count.
        /// </summary>
        public void reset()
        {
            collectorCoins = enemyCoins = overkillCoins = blockerCoins = bossCoins = 0;
            instantCoins = skillCoins = vendorCoins = challengeCoins = 0;
            coinsSpentOnCollectors = coinsSpentOnAttributes = coinsSpentOnSkills = 0;
        }
    }

    /// <summary>How much each attribute has brought to the running boss fight.</summary>
    public sealed class BossDamageTracker
    {
        /// <summary>
        /// Each field is reported by bossPassed under a name of its own, with baseDamage sent as
        /// blockDamage.
        /// </summary>
        public double baseDamage, comboDamage, blockerDamage, extraDamage, specialDamage, stripedDamage, bombDamage, beeDamage;
        public double zapperDamage, specialCombinationDamage, matchDamage, damage1, damage2, damage3, damage4;

        public double getTotal() =>
            baseDamage + comboDamage + blockerDamage + extraDamage + specialDamage + stripedDamage + bombDamage + beeDamage +
            zapperDamage + specialCombinationDamage + matchDamage + damage1 + damage2 + damage3 + damage4;

        public void reset()
        {
            baseDamage = comboDamage = blockerDamage = extraDamage = specialDamage = stripedDamage = bombDamage = beeDamage = 0;
            zapperDamage = specialCombinationDamage = matchDamage = damage1 = damage2 = damage3 = damage4 = 0;
        }
    }
}
