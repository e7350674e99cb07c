/*
 * Splits stage results by source: enemies passed, coins by origin and boss damage by kind. These
 * fields belong to the single shared session, coinTracker and bossDamage objects, so they start at
 * 0 and keep their values from stage to stage until written.
 */
namespace Quillamander.Game;

public static partial class Analytics
{
    public partial class SessionStatistics
    {
        public int enemiesPassed, beeCardsActivated;
    }

    public partial class CoinTracker
    {
        public double bossCoins, enemyCoins, instantCoins;
    }

    public partial class BossDamageTracker
    {
        public double baseDamage, comboDamage, blockerDamage, extraDamage, specialDamage, stripedDamage, bombDamage, beeDamage;
        public double zapperDamage, specialCombinationDamage, matchDamage;
    }

    public static void enemyPassed(int stageNumber, int ascensionCount, int targetAmount, int movesMade, bool autoMatchEnabled) { }
    /// <summary>
    /// The tracker bd is passed by reference, not as a snapshot, so clear it only after this call.
    /// </summary>
    public static void bossPassed(
        int stageNumber, int ascensionCount, BossDamageTracker bd, int movesMade, bool ticketUsed, bool autoMatchEnabled, bool firstPass) { }
    public static void ticketsSpent(int stageNumber, int ascensionCount, string ticketType, int ticketsLeft) { }
    public static void ticketsGained(int stageNumber, int ascensionCount, string ticketType, string gainedFrom, int amountGained, int total) { }
}
