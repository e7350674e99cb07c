/*
 * Checks how a player moves through stages, tours, ascensions, mystery chests and challenge
 * cooldowns, and how level-locked parts of the interface open. Positions in a tour count from 0
 * and a tour has ten stages, so the stage number is tour * 10 + stage + 1. Tests set the profile
 * up directly, call the player's methods and compare the resulting state; LockedPart and IsUsable
 * do the same for the interface.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

public sealed class ProgressTests : ProfileTest
{
    [Fact]
    public void Advancing_wraps_into_the_next_tour_and_the_level_never_falls()
    {
        Player.setCurrentStage(0, 8);
        Player.setCurrentStage(0, 2);
        Assert.Equal(9, Player.getHighestReachedStageNumber());
        Assert.True(Player.isStageCompleted(0, 8));
        Assert.False(Player.isStageCompleted(0, 9) || Player.isStageCompleted(1, 0));

        // From position 2, 13 steps lead to 15: tour 1, stage 5, number 16.
        Player.advanceStage(13);
        Assert.Equal((1, 5, 16), (Player.currentTourID, Player.currentStageID, Player.getStageNumber()));
    }

    [Fact]
    public void An_ascension_trades_coins_and_levels_for_the_chest_and_a_show_off()
    {
        var catalogue = Tables.upgradesAsset;
        Player.setCurrentStage(0, 9);
        SetLevel(catalogue.attributes[0], 30);
        SetLevel(catalogue.coinAttributes[1], 30);
        SetLevel(catalogue.skills[0], 3);
        Profile.setFloat(catalogue.skills[0].cooldownSaveFloatValue, 99);
        SetCoins(1e30);

        Player.ascend();

        int restart = Tables.ascendLimitsAsset.RestartPosition(0);
        Assert.Equal((1, 1, restart + 1), (Player.ascensionCount, Player.currentStarCount, Player.getStageNumber()));
        Assert.Equal((0, 0), (Player.getCurrentLevelFromAttribute(0), Player.getCurrentLevelFromCoinAttribute(1)));
        // The second attribute was never bought and stays at -1, and the skill keeps its level,
        // unlike the two levels of 30 that fell to 0.
        Assert.Equal((-1, 3), (Player.getCurrentLevelFromAttribute(1), Player.getCurrentLevelFromSkill(0)));
        Assert.True(Player.isSkillReady(0));
        double reward = Player.enemyCoinReward(false, true, restart) * Tables.toursAsset.tours[0].ascendCoins;
        // An exact match also shows that the 1e30 coins are gone.
        Assert.Equal(reward, Player.currentCoinCount);
        Assert.True(Player.permanentOfflineTimeInSeconds > Tables.generalConfigsAsset.minSecondsOfOfflineCoins);

        // The show-off runs from the restart position up to the tour's last stage, 9, and the step
        // from there ends it.
        for (int stage = restart; stage < 9; stage++) Assert.False(Player.advanceInShowOff());
        Assert.True(Player.advanceInShowOff());
    }

    [Theory]
    [InlineData(3599, 6)]
    [InlineData(600, 1)]
    [InlineData(59, 0)]
    public void The_chest_costs_diamonds_by_whole_minutes_and_opens_the_next_tour(int seconds, int price)
    {
        Tables.generalConfigsAsset.mChestMinuteCountPerDiamond = 10;
        Player.setCurrentStage(0, 9);
        Player.mysteryChestActive = true;
        Player.mysteryChestTimerInSeconds = seconds;
        // Clearing the flag has no effect while the chest still has time to run.
        Player.mysteryChestActive = false;
        Assert.True(Player.mysteryChestActive);
        // 3599 seconds are 59 whole minutes, 5.9 lots of ten, rounded up to 6; 600 give exactly 1;
        // 59 hold no whole minute and cost 0.
        Assert.Equal(price, Player.mysteryChestOpenPrice);

        if (price > 0) Assert.False(Player.tryOpenMysteryChest(false));
        SetDiamonds(price);
        Assert.True(Player.tryOpenMysteryChest(false));
        Assert.Equal((1, 11, 11), (Player.currentStarCount, Player.getStageNumber(), Player.getHighestReachedStageNumber()));
        Assert.False(Player.mysteryChestActive);
    }

    [Theory]
    [InlineData(double.NaN, 1)]
    [InlineData(-5, 1)]
    [InlineData(24.9, 24)]
    [InlineData(1e9, 120)]
    [InlineData(double.PositiveInfinity, 120)]
    public void Set_progress_starts_a_new_profile_on_a_stage_that_exists(double target, int stage)
    {
        SetDiamonds(1e6);
        // The target is rounded down and held between 1 and 120, with NaN taken as 1.
        Player.setUserProgress(target);
        // Integer division: stage 24 gives (24 - 1) / 10 = 2 stars, one for each finished tour,
        // and 120 gives 11.
        Assert.Equal((stage, (stage - 1) / 10), (Player.getStageNumber(), Player.currentStarCount));
        Assert.True(Player.currentDiamondCount < 1e6);
        Assert.False(Player.isShowOffOnGoing);
    }

    [Fact]
    public void Loading_puts_a_player_whose_stars_run_ahead_into_the_show_off()
    {
        Player.currentStarCount = 3;
        Player.checkUserData();
        // Three stars mean three tours behind the player, so loading restarts in tour 2, the
        // third.
        Assert.Equal(Tables.ascendLimitsAsset.RestartPosition(2) + 1, Player.getStageNumber());
        Assert.Equal((2, 9), (Player.highestTourIDReached, Player.highestStageIDReached));
        Assert.Equal(31, Player.getHighestReachedStageNumber());
        Assert.True(Player.isShowOffOnGoing && Player.isShowOffReached);
    }

    [Fact]
    public void A_finished_cooldown_hands_its_leftover_to_the_next_in_one_packet()
    {
        Player.tryStartChallengeCooldownsCounter(0, 100);
        Player.tryStartChallengeCooldownsCounter(1, 300);
        Assert.False(Player.isChallengeCooldownCounting(1));
        var sent = WatchJournal();
        // Puts three entries in the journal first. The four of the hand-over mustn't be split, so
        // they go into the second packet together.
        for (int i = 0; i < 3; i++) Player.movesLeft = 1;

        // 100 of the 250 seconds finish the first cooldown and the other 150 come off the next,
        // 300 - 150 = 150.
        Player.decreaseChallengeCooldowns(250);

        Player.flushSaveChanges();
        Assert.Equal([3, 4], Fill(sent));
        Assert.Equal((0, 150), (Player.getChallengeCooldown(0), Player.getChallengeCooldown(ChallengeType.SILVER)));
        SetPlayerLevel(Tables.challengesAsset.challengeUnlockLevels[1]);
        Assert.Equal(1, Player.getAvailableChallengesCount());
        // Cooldowns fall by whole seconds: 3.5 take 150 to 147.
        Game.Host.RunFor(3.5);
        Assert.Equal(147, Player.getChallengeCooldown(1));
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 1, 2)]
    public void Loading_leaves_one_cooldown_running(int silverMark, int goldMark, int running)
    {
        Profile.setInt(UserData.IntValues.ChallengeCooldown_Silver, 50);
        Profile.setInt(UserData.IntValues.ChallengeCooldown_Gold, 50);
        Profile.setInt(UserData.IntValues.ChallengeCounting_Silver, silverMark);
        Profile.setInt(UserData.IntValues.ChallengeCounting_Gold, goldMark);
        // With neither marked, silver, the first with time left, starts; with both marked, gold
        // keeps running.
        Player.safetyCheckChallengeCooldowns();
        Assert.Equal([running], Enumerable.Range(0, 3).Where(Player.isChallengeCooldownCounting));
    }

    [Theory]
    [InlineData(PlayerLevelChecker.DisableType.HIDE)]
    [InlineData(PlayerLevelChecker.DisableType.GREYSCALE)]
    [InlineData(PlayerLevelChecker.DisableType.TRANSPARENCY)]
    public void A_locked_part_opens_on_the_progress_event_or_when_shown_again(PlayerLevelChecker.DisableType look)
    {
        Node listening = LockedPart(look), reshown = LockedPart(look);
        // Hidden and shown once at the low level, this part must still hear the event afterwards.
        listening.Active = false;
        listening.Active = true;
        Assert.False(IsUsable(listening) || IsUsable(reshown));

        SetPlayerLevel(5);
        reshown.Active = false;
        reshown.Active = true;
        Assert.True(IsUsable(reshown));
        // The level alone doesn't open a part that is already showing; it takes the event or a new
        // showing.
        Assert.False(IsUsable(listening));
        Player.invokePlayerLevelChecker();
        Assert.True(IsUsable(listening));
    }

    static Node LockedPart(PlayerLevelChecker.DisableType look) => Node.Build("Part", null, part =>
    {
        part.Add<Image>();
        part.Add<MouseDownMethodCall>();
        part.Add(new PlayerLevelChecker { playerLevelNeeded = 5, disableType = look });
    });

    /// <summary>
    /// A locked part may be hidden, unclickable, see-through or grey according to its look, so
    /// usable means none of these.
    /// </summary>
    static bool IsUsable(Node part) => part.Active && part.Require<MouseDownMethodCall>().Enabled
        && part.Require<Image>() is { Color.A: 1 } image && image.Material != Material.Grey;
}
