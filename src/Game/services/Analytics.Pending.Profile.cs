/*
 * Keeps running figures of play in three objects, for the session, coins and boss damage, each
 * created once and shared through a static property. Their fields are plain public numbers that
 * code reads and writes in place. The event methods instead take their figures as arguments, so a
 * caller passes the values that hold at that moment.
 */
namespace Quillamander.Game;

public static partial class Analytics
{
    public sealed partial class SessionStatistics
    {
        public long startTicks, endTicks;
        public int sessionCount, attributeUpgrades, collectorUpgrades, skillUpgrades, skillUsages;
        /// <summary>
        /// Sums are doubles, exact for whole numbers only up to 2^53, about 9.0e15; beyond that,
        /// adding 1 can leave a sum unchanged.
        /// </summary>
        public double coinsGained, diamondsGained, coinsUsed, diamondsUsed;

        public void reset() { }
    }

    public sealed partial class CoinTracker
    {
        public double collectorCoins, skillCoins, coinsSpentOnCollectors, coinsSpentOnAttributes, coinsSpentOnSkills;
    }

    public sealed partial class BossDamageTracker
    {
        public void reset() { }
    }

    /// <summary>
    /// Has no setter, so a reference kept elsewhere stays current; clear the fields in place.
    /// </summary>
    public static SessionStatistics session { get; } = new();
    public static CoinTracker coinTracker { get; } = new();
    public static BossDamageTracker bossDamage { get; } = new();

    public static void registerForPushNotifications() { }
    public static void sendBossPassedPacket(bool passed) { }
    public static void bossFailed(int stageNumber, int ascensionCount, bool ticketUsed, bool firstPass) { }
    public static void diamondsGained(int stageNumber, int ascensionCount, double amount, string gainedFrom, bool isBoss) { }
    public static void diamondsSpent(int stageNumber, int ascensionCount, double amount, string spendingTarget, bool isBoss) { }
    /// <summary>
    /// The session parameter hides the static property of that name here, so the caller chooses
    /// which object is meant.
    /// </summary>
    public static void sessionEnd(int stageNumber, int ascensionCount, int highestStageReached, bool countingSkillCooldowns,
        bool countingChallengeCooldowns, SessionStatistics session, bool firstPass) { }
}

public partial class InstallAttribution : Manager<InstallAttribution>
{
    public void event_level_achieved(int ascensionCount) { }
}

public partial class LocalNotifications : Manager<LocalNotifications>
{
    public void CreateVendorNotification() { }
    public void CreateOfflinecoinsNotification() { }
    public void CreateComeBackNotification() { }
    public void CreateSkillsRechargedNotification() { }
}
