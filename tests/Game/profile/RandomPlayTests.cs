/*
 * Plays a long random game on a test profile and checks that the journal alone is enough to
 * rebuild it. A SavedProfile copies the starting values, 4000 operations drawn from Changes and
 * Attempts alter the live profile, and the copy then replays the watched packets and must match.
 * The copy has to be taken before the first operation, and pending entries sent before the replay,
 * or the two sides would differ.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

public sealed class RandomPlayTests : ProfileTest
{
    /// <summary>
    /// Ordinary sums stand beside NaN, infinity and huge losses, so a balance is pushed past both
    /// ends of its range.
    /// </summary>
    static readonly double[] Amounts =
        [0, 1, -7, 250, 1e4, 1e9, -1e12, 1e18, double.NaN, double.PositiveInfinity, double.MinValue];

    /// <summary>
    /// The arguments are drawn when a delegate runs, not when the array is built, so repeated
    /// attempts can hit different rows.
    /// </summary>
    static readonly Func<bool>[] Attempts =
    [
        () => Player.tryUpgradeAttribute(Rng.Range(0, Player.getAttributeCount)),
        () => Player.tryUnlockAttribute(Rng.Range(0, Player.getAttributeCount)),
        () => Player.tryUpgradeCoinAttribute(Rng.Range(0, Player.getCoinAttributeCount)),
        () => Player.tryUpgradeSkill(Rng.Range(0, Player.getSkillCount)),
        () => Player.tryUpgradePassive(Rng.Range(0, Player.getPassiveCount)),
        () => Player.tryUseTicket(AnyTicket, Rng.Range(1, 4)),
        () => Player.openMetaPackage(GLOBALTYPE.META_None + Rng.Range(0, 3), 1),
    ];

    static GLOBALTYPE AnyTicket => GLOBALTYPE.TICKET_NONE + Rng.Range(0, 7);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_journal_of_a_long_random_run_rebuilds_the_profile(int seed)
    {
        Rng.Seed(seed);
        var copy = new SavedProfile(Profile);
        var sent = WatchJournal();
        var granted = new int[Attempts.Length];
        Action[] operations =
        [
            .. Changes(),
            .. Attempts.Select((attempt, i) => (Action)(() => granted[i] += AssertRefusalChangesNothing(attempt) ? 1 : 0)),
        ];

        for (int i = 0; i < 4000; i++)
        {
            Rng.Pick(operations)();
            Assert.All(Profile._doubleValues, balance => Assert.True(double.IsFinite(balance) && balance >= 0));
        }
        // Entries wait in a partly filled packet, so without this save the last of them would be
        // missing from the replay.
        Player.savePlayerData();

        copy.Replay(sent);
        copy.AssertEquals(Profile);
        Assert.Equal(11, Player.ascensionCount);
        // A zero would mean that one kind of attempt was refused throughout the run, leaving its
        // success untested.
        Assert.DoesNotContain(0, granted);
    }

    /// <summary>Makes an attempt, and says whether it was granted.</summary>
    static bool AssertRefusalChangesNothing(Func<bool> attempt)
    {
        var before = new SavedProfile(Profile);
        if (attempt()) return true;
        before.AssertEquals(Profile);
        return false;
    }

    /// <summary>A coin offer is sized by the income, which grows by many powers of ten over the tours.</summary>
    static void DrawVendorOffer()
    {
        int slot = Rng.Range(0, UserData.VendorSlots);
        Player.AddVendorItem(Tables.vendorAsset.DrawOffer(slot, Player.getHighestReachedStageNumber()), slot);
        // The pattern also fails on a null offer and on NaN, which satisfies neither comparison.
        Assert.True(Player.GetVendorItem(slot) is { amount: > 0 and < double.PositiveInfinity });
    }

    static void SkipUnlessAtTheEnd()
    {
        if (!Tables.toursAsset.LastStage()) Player.skipCurrentLevel();
    }

    /// <summary>
    /// Steps such as -3 tickets can ask for more than is there. The weekly reset is chosen for one
    /// drawn value in 40, which lets mission progress build up between resets.
    /// </summary>
    Action[] Changes() =>
    [
        () => Player.updateCoins(Rng.Pick(Amounts), true, true),
        () => Player.updateDiamonds(Rng.Pick(Amounts), true, true),
        () => Player.updateTicketAmount(AnyTicket, Rng.Range(-3, 6)),
        () => Player.updateMoves(Rng.Range(-3, 4)),
        () => Player.updateMetaPackageCount(Rng.Range(-1, 2), false),
        () => Player.getCard(Rng.Pick(Tables.metaAsset.cards).cardType).levelUp(),
        () => Player.useSkill(SkillType.CoinShower),
        () => Player.checkSkillCooldownsAfterOffline(Rng.Range(0, 2000)),
        () => Player.tryStartChallengeCooldownsCounter(Rng.Range(0, 3), Rng.Range(1, 500)),
        () => Player.decreaseChallengeCooldowns(Rng.Range(0, 400)),
        () => MissionsHandler.instance.tryUpdateMissionProgress(
            (WeeklyMission.WeeklyMissionType)Rng.Range(0, 10), Rng.Range(0, 40)),
        () => MissionsHandler.instance.claimCompletedMission(Rng.Range(0, 8), null),
        () => (Rng.Range(0, 40) == 0 ? Player.resetWeeklyMissionsForNewWeek : (Action)Player.resetVendorItems)(),
        DrawVendorOffer,
        () => Player.DisableVendorItem(Rng.Range(0, UserData.VendorSlots)),
        () => Player.isMusicOff = !Player.isMusicOff,
        () => Game.Host.Step(3),
        SkipUnlessAtTheEnd,
    ];
}
