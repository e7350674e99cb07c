/*
 * Exercises the weekly missions: progress up to a tier, claiming, loading, the events that feed
 * them and the Monday reset. The constructor gives one mission small, known tiers. Tests go
 * through the handler or through game events and then read the player's saved progress,
 * completions and claims. A tier has to be claimed before progress can pass it, so the order of
 * updates and claims matters.
 */
using System.Globalization;
using static Quillamander.Game.WeeklyMission;

namespace Quillamander.Game.Tests;

public sealed class MissionTests : ProfileTest
{
    const WeeklyMissionType Type = WeeklyMissionType.Use_Skills;
    /// <summary>
    /// Mission types count from 1 and their array positions from 0.
    /// </summary>
    const int Index = (int)Type - 1;

    /// <summary>
    /// Tiers at 10 and 50 that pay 2 and 3 hours of income in coins.
    /// </summary>
    public MissionTests() =>
        (Mission.targetMax, Mission.rewardSum, Mission.rewardType) = ([10, 50], [2, 3], Gval.GLOBALTYPE.Currency_Coins);

    static MissionsHandler Handler => MissionsHandler.instance;
    static WeeklyMission Mission => Handler.weeklyMissionsAsset.missions[Index];

    static (int, int, int) Stored => (Player.getWeeklyMissionProgress(Index),
        Player.getWeeklyMissionCompletionCount(Index), Player.getWeeklyMissionClaimCount(Index));

    [Fact]
    public void Progress_waits_at_a_tier_until_its_hours_of_income_are_claimed()
    {
        // 8, then 13 cut to 10, then still 10: progress stands at the tier while its reward is
        // unclaimed.
        foreach (int amount in new[] { 8, 5, 5 }) Handler.tryUpdateMissionProgress(Type, amount);
        Assert.Equal((10, 1, 0), Stored);
        Assert.Equal(1, Handler.missionsReadyToBeClaimedCount);

        Handler.claimCompletedMission(Index, null);
        // A repeated claim must pay nothing; the coins stay at 2 hours, 2 * 3600 = 7200 seconds of
        // income.
        Handler.claimCompletedMission(Index, null);
        Assert.Equal(Player.IncomePerSecond * 7200, Player.currentCoinCount, 6);
        Assert.Equal(0, Handler.missionsReadyToBeClaimedCount);
        Assert.Contains("50", Mission.getDescription());

        Handler.tryUpdateMissionProgress(Type, 5);
        Assert.Equal((15, 1, 1), Stored);
        // 15 + int.MaxValue doesn't fit an int, so a plain sum would turn negative instead of
        // stopping at the tier of 50.
        Handler.tryUpdateMissionProgress(Type, int.MaxValue);
        Assert.Equal((50, 2, 1), Stored);
    }

    [Fact]
    public void A_tier_reached_while_loading_is_stored()
    {
        // 60 lies above the last tier, whose completion isn't recorded yet; loading cuts it to 50
        // and adds the second completion, which the claim then uses.
        Profile.weeklyMissionProgress[Index] = new() { progress = 60, completionCount = 1, claimCount = 1 };
        Handler.loadPlayerProgress();
        Handler.claimCompletedMission(Index, null);
        Assert.Equal((50, 2, 2), Stored);
        Assert.True(Mission.isMissionDone);
    }

    [Fact]
    public void Spent_tickets_count_toward_their_mission()
    {
        Assert.False(Player.tryUseTicket(Gval.GLOBALTYPE.TICKET_CONTINUE_BOSS, 4));
        // Of 3 tickets 2 go; the refused attempt at 4 leaves no trace in the tickets or the
        // mission.
        Assert.True(Player.tryUseTicket(Gval.GLOBALTYPE.TICKET_CONTINUE_BOSS, 2));
        Assert.Equal(1, Player.getTicketAmount(Gval.GLOBALTYPE.TICKET_CONTINUE_BOSS));
        Assert.Equal(2, Player.getWeeklyMissionProgress((int)WeeklyMissionType.Use_Tickets - 1));
    }

    [Theory]
    [InlineData(Loc.English, "bee post")]
    [InlineData("Finnish", "mehiläispost")]
    public void The_bee_post_s_mission_counts_a_visit_without_a_card_and_its_words_say_visits(string language, string post)
    {
        const WeeklyMissionType BeePost = WeeklyMissionType.Pick_Bee_Cards;
        Game.Speak(language);
        EventHandler.instance.eventReceived(Loc.ID.button_open_booster_select, "");
        Game.AnswerPopup(PopupAnswers.NoBooster);
        Game.Host.RunUntil(() => !GUIManager.instance.popupActive);

        var mission = Handler.weeklyMissionsAsset.missions[(int)BeePost - 1];
        Assert.Equal(1, Player.getWeeklyMissionProgress((int)BeePost - 1));
        Assert.Contains(post, mission.getDescription().ToLowerInvariant());
    }

    /// <summary>A new offer bought with a video is one more visit of the bee post, and its mission says that it counts offers.</summary>
    [Theory]
    [InlineData(Loc.English, "3 offers")]
    [InlineData("Finnish", "3 tarjousta")]
    public void The_bee_post_s_mission_counts_each_offer_a_new_one_included_and_says_so(string language, string offers)
    {
        const WeeklyMissionType BeePost = WeeklyMissionType.Pick_Bee_Cards;
        var mission = Handler.weeklyMissionsAsset.missions[(int)BeePost - 1];
        mission.targetMax = [3, 6];
        Game.Speak(language);
        EventHandler.instance.eventReceived(Loc.ID.button_open_booster_select, "");
        Game.AnswerPopup(PopupAnswers.NoBooster);
        Game.Host.RunUntil(() => !GUIManager.instance.popupActive);

        // The reroll brings a second offer, which is declined as well, and the count still goes to
        // 2.
        GUIManager.instance.handleReroll();
        Game.AnswerPopup(PopupAnswers.NoBooster);
        Game.Host.RunUntil(() => !GUIManager.instance.popupActive);

        Assert.Equal(2, Player.getWeeklyMissionProgress((int)BeePost - 1));
        Assert.Contains(offers, mission.getDescription());
    }

    [Theory]
    [InlineData("2036-12-17 15:00", "2036-12-22")]
    [InlineData("2036-12-21 23:00", "2036-12-29")]
    [InlineData("2036-12-22 00:01", "2036-12-29")]
    public void The_week_ends_on_the_coming_Monday_but_a_Sunday_skips_one(string now, string nextReset)
    {
        // Reaches a tier, so the reset has progress, a completion and a ready claim to clear.
        Handler.tryUpdateMissionProgress(Type, 10);
        Assert.False(Player.isWeeklyMissionsResetNeeded());
        // Moves the clock on to the given time. Wednesday the 17th leads to Monday the 22nd,
        // Sunday the 21st passes over that Monday to the 29th, and just after midnight on Monday
        // the next reset is a week away.
        Game.Host.StayAway(TimeSpan.FromTicks(Ticks(now) - Time.UtcTicks));
        Assert.True(Player.isWeeklyMissionsResetNeeded());

        Player.resetWeeklyMissionsForNewWeek();

        Assert.Equal(Ticks(nextReset), Player.nextTimeForMissionReset);
        Assert.Equal((0, 0, 0), Stored);
        Assert.Equal((0, 0), (Mission.currentProgress, Handler.missionsReadyToBeClaimedCount));
    }

    /// <summary>
    /// The text has no time zone and isn't converted, so its ticks compare directly with UTC ticks.
    /// </summary>
    static long Ticks(string time) => DateTime.Parse(time, CultureInfo.InvariantCulture).Ticks;
}
