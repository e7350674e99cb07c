/*
 * Builds the parameters of the game's analytics events and hands them to Record, which drops them
 * until the client has started. RecordAt puts the stage number and ascension count in front for
 * events tied to a place in the game. Events that must not wait in the client's queue end with
 * sendNow. The end of a boss fight or session also reports a snapshot of the player's upgrades,
 * and bossFailed and sessionEnd can drain the shared coin tracker into an event of its own.
 */
using System.Text.Json.Nodes;

namespace Quillamander.Game;

// The names of the events and of their parameters are a format that reports rely on.
public static partial class Analytics
{
    public static void enemyPassed(int stageNumber, int ascensionCount, int targetAmount, int movesMade, bool autoMatchEnabled) =>
        RecordAt("enemyPassed", OutsideTutorial(stageNumber), ascensionCount,
            ("targetAmount", targetAmount), ("movesMade", movesMade), ("autoMatchEnabled", autoMatchEnabled));

    /// <summary>
    /// The upgrade snapshot goes first, so it stands just before its bossPassed event in the queue
    /// and names it as sourceEvent. The damage sums are only read here; resetting the tracker is
    /// left to the caller. Both events are flushed at once.
    /// </summary>
    public static void bossPassed(
        int stageNumber, int ascensionCount, BossDamageTracker damage, int movesMade, bool ticketUsed, bool autoMatchEnabled, bool firstPass)
    {
        attributeLevelsCheck("bossPassed");
        RecordAt("bossPassed", OutsideTutorial(stageNumber), ascensionCount,
            ("ticketUsed", ticketUsed), ("autoMatchEnabled", autoMatchEnabled), ("movesMade", movesMade), ("firstPass", firstPass),
            ("blockDamage", damage.baseDamage), ("specialDamage", damage.specialDamage), ("comboDamage", damage.comboDamage),
            ("beeDamage", damage.beeDamage), ("stripedDamage", damage.stripedDamage), ("bombDamage", damage.bombDamage),
            ("zapperDamage", damage.zapperDamage), ("specialCombinationDamage", damage.specialCombinationDamage),
            ("blockerDamage", damage.blockerDamage), ("extraDamage", damage.extraDamage), ("matchDamage", damage.matchDamage),
            ("damage1", damage.damage1), ("damage2", damage.damage2), ("damage3", damage.damage3), ("damage4", damage.damage4));
        sendNow();
    }

    /// <summary>
    /// The stage number is mapped once at the top, so that coinsGained and bossFailed carry the
    /// same one. The coins are reported even when their sums are zero, unlike in sessionEnd.
    /// Nothing forces an upload, so the events wait for a full batch, a pause or another flush.
    /// </summary>
    public static void bossFailed(int stageNumber, int ascensionCount, bool ticketUsed, bool firstPass)
    {
        stageNumber = OutsideTutorial(stageNumber);
        coinsGained(stageNumber, ascensionCount, firstPass);
        attributeLevelsCheck("bossFailed");
        RecordAt("bossFailed", stageNumber, ascensionCount, ("ticketUsed", ticketUsed), ("firstPass", firstPass));
    }

    public static void challengeEnded(int stageNumber, int ascensionCount, Gval.ChallengeType challengeType, int tier, int targetsDone) =>
        RecordAt("challengeEnded", stageNumber, ascensionCount,
            ("challengeType", $"{challengeType}"), ("tier", tier), ("targetsDone", targetsDone));

    /// <summary>
    /// Takes the stage number as given, without the tutorial mapping that the boss events use. The
    /// statistics are read and not reset, so the caller decides when a new session begins.
    /// </summary>
    public static void sessionEnd(
        int stageNumber, int ascensionCount, bool countingSkillCooldowns, bool countingChallengeCooldowns, SessionStatistics stats, bool firstPass)
    {
        // getTotal leaves out spending, so a tracker that holds only spent coins sends no event
        // here and keeps its sums for a later report.
        if (coinTracker.getTotal() > 0) coinsGained(stageNumber, ascensionCount, firstPass);
        attributeLevelsCheck("sessionEnd");
        RecordAt("sessionEnd", stageNumber, ascensionCount,
            ("countingSkillCooldowns", countingSkillCooldowns), ("countingChallengeCooldowns", countingChallengeCooldowns),
            ("sessionCount", stats.sessionCount), ("sessionDuration", stats.getDurationSeconds()),
            ("beeCardsActivated", stats.beeCardsActivated), ("bossesPassed", stats.bossesPassed), ("bossesFailed", stats.bossesFailed),
            ("enemiesPassed", stats.enemiesPassed), ("attributeUpgrades", stats.attributeUpgrades),
            ("collectorUpgrades", stats.collectorUpgrades), ("skillUpgrades", stats.skillUpgrades), ("skillUsages", stats.skillUsages),
            ("automatcherMoves", stats.automatcherMoves), ("manualMoves", stats.manualMoves), ("coinsGained", stats.coinsGained),
            ("diamondsGained", stats.diamondsGained), ("coinsUsed", stats.coinsUsed), ("diamondsUsed", stats.diamondsUsed));
    }

    /// <summary>
    /// Both text ids are written as their enum numbers, so reordering Loc.ID would change what
    /// reports receive.
    /// </summary>
    public static void tutorialPhaseCompleted(Loc.ID tutorialEventID, Loc.ID completionEventID, int phaseID)
    {
        Record("tutorialPhaseCompleted",
            ("tutorialEventID", (int)tutorialEventID), ("tutorialPhaseCompletionEventID", (int)completionEventID), ("tutorialPhaseID", phaseID));
        sendNow();
    }

    public static void tutorialForceComplete(Loc.ID tutorialEventID, int phaseNumber)
    {
        Record("tutorialForceComplete", ("tutorialEventID", (int)tutorialEventID), ("phaseNumber", phaseNumber));
        sendNow();
    }

    /// <summary>
    /// Record writes an amount that is infinite or not a number as null, because JSON has no form
    /// for it.
    /// </summary>
    public static void offlineCoinsGained(int stageNumber, int ascensionCount, double collectorCoins, double enemyCoins, bool firstPass) =>
        RecordAt("offlineCoinsGained", stageNumber, ascensionCount,
            ("collectorCoins", collectorCoins), ("enemyCoins", enemyCoins), ("firstPass", firstPass));

    public static void ticketsGained(int stageNumber, int ascensionCount, string ticketType, string gainedFrom, int amountGained, int totalAmount) =>
        RecordAt("ticketsGained", stageNumber, ascensionCount,
            ("ticketType", ticketType), ("gainedFrom", gainedFrom), ("amountGained", amountGained), ("totalAmount", totalAmount));

    public static void ticketsSpent(int stageNumber, int ascensionCount, string ticketType, int ticketsLeft) =>
        RecordAt("ticketsSpent", stageNumber, ascensionCount, ("ticketType", ticketType), ("ticketsLeft", ticketsLeft));

    public static void diamondsGained(int stageNumber, int ascensionCount, double amount, string gainedFrom, bool isBoss) =>
        RecordAt("diamondsGained", stageNumber, ascensionCount, ("amount", amount), ("gainedFrom", gainedFrom), ("isBoss", isBoss));

    public static void diamondsSpent(int stageNumber, int ascensionCount, double amount, string spendingTarget, bool isBoss) =>
        RecordAt("diamondsSpent", stageNumber, ascensionCount, ("amount", amount), ("spendingTarget", spendingTarget), ("isBoss", isBoss));

    /// <summary>
    /// Carries no ascension count, so it goes straight to Record instead of through RecordAt.
    /// </summary>
    public static void shuffleEvent(int stageNumber, bool isBoss) => Record("shuffleEvent", ("stageNumber", stageNumber), ("isBoss", isBoss));

    /// <summary>
    /// Here the id is written as its enum name, not its number as in the tutorial events, so
    /// renaming a Loc.ID member changes the report.
    /// </summary>
    public static void eventActivated(int stageNumber, int ascensionCount, Loc.ID sourceLocId, string eventArgument) =>
        RecordAt("eventActivated", stageNumber, ascensionCount, ("sourceLocId", $"{sourceLocId}"), ("eventArgument", eventArgument));

    /// <summary>
    /// The flags are sent as the numbers 1 and 0, where other events send true and false.
    /// </summary>
    public static void accountInfo(bool facebookLinked, bool googleLinked, bool accountDisabled) => Record("accountInfo",
        ("facebookLinked", facebookLinked ? 1 : 0), ("googleLinked", googleLinked ? 1 : 0), ("accountDisabled", accountDisabled ? 1 : 0));

    /// <summary>Tells the analytics service that this device takes its messages, so that they can call the player back.</summary>
    public static void registerForNotifications()
    {
        Record("registerForNotifications");
        sendNow();
    }

    /// <summary>Reports the coin tracker's sums, and starts them afresh.</summary>
    static void coinsGained(int stageNumber, int ascensionCount, bool firstPass)
    {
        // Record would drop the event anyway, but the reset below would still run and lose the
        // sums. Returning here keeps them until the client has started.
        if (!HasStarted) return;
        var coins = coinTracker;
        // The event names are not all field names: vendorCoins is reported as vendorAdCoins. Keep
        // the name in the string when renaming a field.
        RecordAt("coinsGained", stageNumber, ascensionCount,
            ("collectorCoins", coins.collectorCoins), ("enemyCoins", coins.enemyCoins), ("overkillCoins", coins.overkillCoins),
            ("blockerCoins", coins.blockerCoins), ("bossCoins", coins.bossCoins), ("instantCoins", coins.instantCoins),
            ("skillCoins", coins.skillCoins), ("vendorAdCoins", coins.vendorCoins), ("challengeCoins", coins.challengeCoins),
            ("coinsSpentOnAttributes", coins.coinsSpentOnAttributes), ("coinsSpentOnCollectors", coins.coinsSpentOnCollectors),
            ("coinsSpentOnSkills", coins.coinsSpentOnSkills), ("firstPass", firstPass));
        // Clears the spent sums along with the gains, so each coin is reported once. The tracker
        // object stays the same, so references to it remain valid.
        coins.reset();
    }

    /// <summary>
    /// Sends the player's levels and currencies as they stand at the call. sourceEvent names the
    /// event that it accompanies, so the two can be paired in a report.
    /// </summary>
    static void attributeLevelsCheck(string sourceEvent)
    {
        // Spares reading the player's state for an event that Record would drop.
        if (!HasStarted) return;
        var player = PlayerController.instance;
        Record("attributeLevelsCheck",
            ("sourceEvent", sourceEvent), ("attributesTotalLevel", player.attributesTotalLevel),
            ("coinAttributesTotalLevel", player.coinAttributesTotalLevel),
            ("attributesAvailableForUpgrade", player.attributesAvailableForUpgrade(1)),
            ("attributesUnlocked", player.attributesUnlocked), ("allUpgradesAvailable", player.checkIfAllUpgradesAvailable()),
            ("currentCoinCount", player.currentCoinCount), ("currentDiamondCount", player.currentDiamondCount));
    }

    /// <summary>
    /// Gives 0 while the current tour's theme is 0, and the stage number otherwise: stage 12 is
    /// reported as 0 in such a tour and as 12 in any other.
    /// </summary>
    static int OutsideTutorial(int stageNumber) => ResLoad.instance.toursAsset.GetCurrentTour().theme == 0 ? 0 : stageNumber;

    /// <summary>
    /// The two common values come first, then the event's own: ticketsSpent at stage 7 after 2
    /// ascensions yields stageNumber 7, ascensionCount 2, ticketType, ticketsLeft. Record stores by
    /// key, so a parameter that reused one of the two common names would overwrite it.
    /// </summary>
    static void RecordAt(string name, int stageNumber, int ascensionCount, params ReadOnlySpan<(string, JsonNode)> parameters) =>
        Record(name, [("stageNumber", stageNumber), ("ascensionCount", ascensionCount), .. parameters]);
}
