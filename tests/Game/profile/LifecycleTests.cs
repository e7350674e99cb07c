/*
 * Follows a profile through creation, migration, wiping, deletion, saving, pausing and quitting,
 * with the move limit and the materials' clock beside them. Tests change the player, profile or
 * settings directly, let the host run for some time and then read the state back. PauseSaves and
 * LogInAgain imitate leaving the app and logging in afresh, and WatchJournal collects the packets
 * that saving sends.
 */
using static Quillamander.Game.UserData;

namespace Quillamander.Game.Tests;

public sealed class LifecycleTests : ProfileTest
{
    static FeaturesAsset Features => Settings.instance.features;

    [Fact]
    public void A_new_profile_owns_one_attribute_and_a_few_tickets()
    {
        Assert.Equal((2, 1), (Profile.getInt(IntValues.Version), Player.getHighestReachedStageNumber()));
        Assert.Equal((1, 0), (Player.attributesUnlocked, Player.coinAttributesTotalLevel));
        Assert.Equal(3, Player.getTicketAmount(Gval.GLOBALTYPE.TICKET_DOUBLE_OFFLINE_COINS));
        Assert.Equal(TutorialsAsset.NOT_STARTED, Profile.getInt(IntValues.Tutorial_event_automatcher_opens));
        Assert.Null(Player.GetVendorItem(0));
    }

    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(5, 5, false)]
    public void Only_an_old_profile_has_its_bonuses_rebuilt_from_its_stars(int version, int migrated, bool isRebuilt)
    {
        Player.mysteryChestOpened(ascend: true);
        (float earned, double diamonds) = (Player.permanentDmgBonusMultiplier, Player.currentDiamondCount);
        // A marker to tell the two outcomes apart: version 1 must restore the earned bonus, while
        // version 5 must leave 77 alone.
        Player.permanentDmgBonusMultiplier = 77;
        WatchJournal();

        Assert.Equal(migrated, Player.initUserData(version));

        Assert.Equal((isRebuilt ? earned : 77, diamonds), (Player.permanentDmgBonusMultiplier, Player.currentDiamondCount));
        // The rebuild leaves no entries in the journal, and recording must be on again afterwards
        // or later changes would go unsaved.
        Assert.Equal(0, Profile.changes.numChanges);
        Assert.True(Profile.recordChanges);
    }

    [Theory]
    [InlineData(TutorialsAsset.ONGOING, TutorialsAsset.NOT_STARTED, true)]
    [InlineData(TutorialsAsset.DONE, TutorialsAsset.ONGOING, false)]
    public void Leaving_in_the_first_tutorial_wipes_all_but_the_age(int first, int second, bool isWiped)
    {
        // An unfinished first tutorial means starting over: 50 diamonds become 0 and the age of 33
        // stays. With the first done, an interrupted second one is marked DONE and the diamonds
        // stay.
        Profile.setInt(IntValues.Tutorial_event_tutorial_level, first);
        Profile.setInt(IntValues.Tutorial_event_automatcher_opens, second);
        Profile.setInt(IntValues.UserAge, 33);
        SetDiamonds(50);
        Features.showTutorial = true;

        LogInAgain();

        Assert.Equal((isWiped ? 0 : 50, 33), (Player.currentDiamondCount, Profile.getInt(IntValues.UserAge)));
        Assert.Equal(isWiped, Profile.getIntFlag(IntValueFlag.GoogleLoginTried));
        Assert.Equal(isWiped ? TutorialsAsset.NOT_STARTED : TutorialsAsset.DONE,
            Profile.getInt(IntValues.Tutorial_event_automatcher_opens));
    }

    [Fact]
    public void Deleting_the_profile_works_after_the_tutorial_system_has_removed_itself()
    {
        var old = Player;
        SetDiamonds(50);
        Assert.Null(Tables.Node.Get<TutorialSystem>());

        Player.deleteUserData();
        Game.Host.Step(3);

        Assert.NotSame(old, Player);
        Assert.Equal(0, Player.currentDiamondCount);
        Assert.True(Player.allTutorialsCompleted);
    }

    [Fact]
    public void Changes_and_timers_are_saved_while_playing()
    {
        // The copy is taken before the journal is emptied, so the copy plus the sent packets must
        // add up to the profile at the end.
        var copy = new SavedProfile(Profile);
        var sent = WatchJournal();
        long stamped = Player.getLastOfflineTimeCheck();
        SetDiamonds(5);
        Game.Host.RunFor(5.1);
        Assert.NotEmpty(sent);

        Player.vendorTime = 1234;
        // 5.1 and 51 seconds make 56.1 in all. The vendor time falls from 1234 to about 1183, just
        // above the lower bound, and the offline stamp has to be renewed shortly before the end.
        Game.Host.RunFor(51);
        Assert.InRange(Profile.getFloat(FloatValues.VendorTime), 1180, 1234);
        Assert.InRange(TimeSpan.FromTicks(Player.getLastOfflineTimeCheck() - stamped).TotalSeconds, 54, 56);
        // Entries still waiting in the journal would be missing from the copy without this flush.
        Player.flushSaveChanges();
        copy.Replay(sent);
        copy.AssertEquals(Profile);
    }

    [Fact]
    public void Every_pause_saves_except_the_one_for_a_video()
    {
        Game.Host.RunFor(3.1);
        // The second round shows that ignoring for an ad covers one pause and is then used up.
        for (int pause = 0; pause < 2; pause++)
        {
            Assert.True(PauseSaves());
            Player.ignoreApplicationPause(true, Gval.IgnoreApplicationPauseReason.ShowAd);
            Assert.False(PauseSaves());
        }

        // Ignoring for a login lapses with time: 31 seconds later a pause saves again.
        Player.ignoreApplicationPause(true, Gval.IgnoreApplicationPauseReason.FacebookLogin);
        Game.Host.RunFor(31);
        Assert.True(PauseSaves());
    }

    [Fact]
    public void Quitting_credits_unclaimed_offline_coins_once()
    {
        GUIManager.instance.coinsGen = 500;
        Game.Host.World.Quit();
        Assert.Equal(500, Player.currentCoinCount);
    }

    [Fact]
    public void Moves_stay_within_their_limit_and_come_back_with_time()
    {
        Features.limitMovesOnlyInBoss = false;
        Tables.generalConfigsAsset.moveRegenTimeInSeconds = 5;
        Scenes.Load(GameScene.Name);
        Game.Host.Step(3);

        Player.updateMoves(5);
        Assert.Equal(Player.movesMax, Player.movesLeft);
        Player.updateMoves(-999);
        Assert.Equal(0, Player.movesLeft);
        // Regaining a move takes 5 seconds here: after 5 there is still none, after 6.5 there is
        // one.
        Game.Host.RunFor(5);
        Assert.Equal(0, Player.movesLeft);
        Game.Host.RunFor(1.5);
        Assert.Equal(1, Player.movesLeft);

        Features.limitMovesOnlyInBoss = true;
        Player.updateMoves(-1);
        Assert.Equal(1, Player.movesLeft);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Running_out_of_moves_loses_a_boss_unless_more_are_on_offer(bool limitOnlyInBoss, bool fightGoesOn)
    {
        Features.limitMovesOnlyInBoss = limitOnlyInBoss;
        Game.Host.RunUntil(() => StageController.instance.canDealDamage());
        StageController.instance.enemy!.isBoss = true;
        Player.movesLeft = 0;

        // The call does more than ask: with no moves left it either ends the boss fight or
        // schedules the panel that offers more.
        Assert.False(Player.hasMovesLeft());

        Assert.Equal(fightGoesOn, StageController.instance.isBossActive());
        Assert.Equal(fightGoesOn, Player.HasDelayed(Player.InvokeAddMovesPanel));
    }

    [Fact]
    public void The_materials_clock_runs_on_game_time_stands_with_it_and_turns_back_at_a_hundred_seconds()
    {
        static float Clock() => Material.GetGlobalFloat(Material.CustomTime);
        Game.Host.Step();
        float start = Clock();
        Game.Host.RunFor(1);
        float second = Clock();
        Assert.Equal(start + 1, second, 0.01f);

        Time.Scale = 0;
        Game.Host.RunFor(1);
        Assert.Equal(second, Clock());

        // Six seconds at twenty times the speed are 120 game seconds, more than one lap of the
        // clock and less than two.
        Time.Scale = 20;
        var readings = new List<float>();
        for (int step = 0; step < 6 * Time.StepsPerSecond; step++, Game.Host.Step()) readings.Add(Clock());
        var turns = readings.Zip(readings.Skip(1), (before, after) => after - before).Where(change => change < 0).ToList();
        Assert.InRange(readings.Max(), 99, 100 - float.Epsilon);
        // The step that turns back still moves forward by its own length, 20 * StepLength, so the
        // drop is that much less than 100.
        Assert.Equal(-100 + 20 * (float)Time.StepLength, Assert.Single(turns), 0.01f);
    }

    bool PauseSaves()
    {
        // Saving on a pause writes this time, so a 0 that has been replaced means that the pause
        // saved.
        Player.lastMysteryChestTimerCheck = 0;
        Game.Host.StayAway(TimeSpan.FromSeconds(1));
        return Player.lastMysteryChestTimerCheck != 0;
    }

    /// <summary>Starts the game scene again on the profile as it is now, as if the server had just sent it.</summary>
    void LogInAgain()
    {
        var events = PacketHandler.instance.events;
        // The dump is made before the scene loads, since it must hold what the test has just set.
        events.unhandledSaveData = events.generateFullSaveDataDump(Profile);
        Features.networking = true;
        Scenes.Load(GameScene.Name);
        Game.Host.Step();
    }
}
