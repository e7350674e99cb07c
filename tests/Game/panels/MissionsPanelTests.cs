/*
 * Covers the missions panel and the challenges entered from it, up to the reward on the end panel.
 * Mission tests feed progress to MissionsHandler and read the rows, while challenge tests raise
 * the player's level with Game.Reach to unlock tiles, or jump to the result with
 * Game.FinishChallenge. Rewards are checked as differences in the player's coins or diamonds, so
 * the balance is always read before the click or the closing that pays.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.WeeklyMission;

namespace Quillamander.Game.Tests;

public sealed class MissionsPanelTests : ProfileTest
{
    /// <summary>
    /// Looked up at each use, since a static field would hold on to the object of the first test
    /// that read it.
    /// </summary>
    static MissionsHandler Missions => MissionsHandler.instance;
    static StageController Stage => StageController.instance;

    [Fact]
    public void A_reached_tier_pays_once_and_its_row_moves_on_to_the_next()
    {
        Missions.tryUpdateMissionProgress(WeeklyMissionType.Complete_Stages, 5);
        var row = Open().Rows[0];
        Assert.Equal(("Claim", "Done!", 0f), Reading(row));

        double before = Player.currentDiamondCount;
        Game.Choose(row.claimButton);
        // The second press finds the tier already paid and must add nothing: the diamonds rise by
        // 5, not 10.
        Game.Choose(row.claimButton);
        Assert.Equal(before + 5, Player.currentDiamondCount);
        // Progress carries over into the next tier: 5 of 12 stages are done, so 7/12 of the bar is
        // still covered.
        Assert.Equal(("Reward", "5/12", 1 - 5f / 12), Reading(row));
        Assert.False(row.claimButton.Face.Enabled);
    }

    [Fact]
    public void A_new_week_shows_at_once_in_the_open_panel()
    {
        Missions.tryUpdateMissionProgress(WeeklyMissionType.Complete_Stages, 5);
        var panel = Open();
        Assert.True(panel.Rows[0].claimButton.Face.Enabled);

        // The missions start again for the new week while the player looks at them: a Claim left shown would pay nothing.
        Player.resetWeeklyMissionsForNewWeek();
        // Read without a step in between, so the reset itself has to refresh the open rows.
        Assert.Equal(("Reward", "0/5", 1f), Reading(panel.Rows[0]));
        Assert.False(panel.Rows[0].claimButton.Face.Enabled);
    }

    [Fact]
    public void Rows_show_hours_income_and_finished_missions()
    {
        Missions.tryUpdateMissionProgress(WeeklyMissionType.Offline_Time, 90);
        Missions.weeklyMissionsAsset.missions[2].initMissionProgress(6, 3, 3);
        var panel = Open();
        // Neither 99 nor -2 belongs to one of the eight rows, and both calls must pass without
        // throwing or changing the rows.
        panel.GetMissions(99);
        panel.missionClaimed(-2);

        Assert.Equal(8, panel.Rows.Count);
        // The time away reads in the minutes of its description, not in hours that drop what is under one.
        Assert.Equal(("Reward", "90/120", 0.25f), Reading(panel.Rows[1]));
        Assert.Equal("Rest your feet for 120m", panel.Rows[1].descriptionText.text);
        // The income reward is priced as one hour of the present income, 3600 seconds' worth.
        Assert.Equal(abbreviateDouble(Player.IncomePerSecond * 3600), panel.Rows[1].claimButton.Price.text);
        Assert.Equal((false, true), (panel.Rows[2].claimButton.Node.Active, panel.Rows[2].doneMark.Active));
    }

    [Fact]
    public void The_challenges_mission_is_offered_once_the_first_challenge_opens_and_leaves_no_gap_before()
    {
        // Mission types count from 1 and rows from 0.
        int challenges = (int)WeeklyMissionType.Play_Challenges - 1;
        Game.Reach(UnlockLevels.Missions);
        var rows = Open().Rows;
        Game.Host.Step();
        // World Y grows upwards, so the gap is the lower edge of the row above minus the upper
        // edge of the row below.
        float Gap(int above, int below) => rows[above].Node.Rect.World.Min.Y - rows[below].Node.Rect.World.Max.Y;

        Assert.Equal([challenges], rows.Index().Where(row => !row.Item.Node.IsShown).Select(row => row.Index));
        // The row before the hidden one and the row after it must stand as close as any two
        // neighbours, so a hidden row may not keep its space.
        Assert.Equal(Gap(challenges - 2, challenges - 1), Gap(challenges - 1, challenges + 1), 1);

        GUIPanels.instance.closeAllPanels(false);
        Game.Reach(Tables.challengesAsset.challengeUnlockLevels[0]);
        Assert.All(Open().Rows, row => Assert.True(row.Node.IsShown));
    }

    [Fact]
    public void A_locked_tile_shows_one_hint_and_a_resting_one_does_nothing()
    {
        Game.Reach(15);
        Player.tryStartChallengeCooldownsCounter(0, 600);
        var tiles = Open().challengeTiles;
        Game.Choose(tiles[1]);
        // Two locked tiles are tapped in a row, yet a single hint may be left, or their texts
        // would lie over each other.
        Game.Choose(tiles[2]);
        var hint = Assert.Single(World.Current.FindAll<FloatingTextComponent>());
        Assert.Contains("50", hint.label.text);

        // Tile 0 is unlocked at level 15 but has 600 seconds to rest, so tapping it shows neither
        // a popup nor a way in.
        Game.Choose(tiles[0]);
        Assert.True(tiles[0].cooldownText.Node.IsShown);
        Assert.Null(GUIManager.instance.OpenPopup);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_locked_tiles_hint_rises_over_it_within_the_row_of_tiles_and_points_at_it(int locked)
    {
        // The player's level is not raised here, so all three tiles are still locked.
        var panel = Open();
        var tile = panel.challengeTiles[locked];
        var (card, row) = (tile.Node.Rect.World, tile.Node.Parent!.Rect.World);
        var heading = panel.Node.GetAllBelow<LocalizationUIElement>().Single(words => words.id == Loc.ID.ui_text_challenges).Node;
        Game.Choose(tile);

        var hint = Assert.Single(World.Current.FindAll<FloatingTextComponent>());
        // The bubble may be pushed sideways to stay within the row, and then its tail alone tells
        // which tile is meant.
        float tail = hint.bubble.Find("Tail")!.Rect.World.Center.X;
        Assert.InRange(tail, card.Min.X, card.Max.X);
        // The hint moves while it lives, so its place is checked at each step until it is gone,
        // not just where it starts.
        for (; hint.IsAlive(); Game.Host.Step())
        {
            var box = hint.Node.Rect.World;
            Assert.True(box.Intersect(card).IsEmpty, $"The hint covers the tile at {box}.");
            Assert.True(box.Min.X >= row.Min.X && box.Max.X <= row.Max.X, $"The hint spills out of the row at {box}.");
            // The heading over the tiles gives the hint its place rather than show from under it.
            Assert.False(heading.IsShown && !box.Intersect(heading.Rect.World).IsEmpty, $"The hint covers the heading at {box}.");
        }
        // The heading comes back only in the step after the hint has gone.
        Game.Host.Step();
        Assert.True(heading.IsShown);
    }

    [Fact]
    public void A_challenge_is_entered_played_and_paid()
    {
        Game.Reach(15);
        Game.Choose(Open().challengeTiles[0]);
        Game.Choose(Loc.ID.button_popup_selection, "1");
        Assert.False(GUIPanels.instance.isAnyPanelActive());
        Assert.Equal(ChallengeType.BRONZE, Stage.enemy!.challengeType);
        // The rest of an hour starts on entering, not on finishing. The range allows ten seconds
        // for the way in.
        Assert.InRange(Player.getChallengeCooldown(0), 3590, 3600);
        // The weekly mission also counts the challenge on entry, before anything is played.
        Assert.Equal(1, Player.getWeeklyMissionProgress((int)WeeklyMissionType.Play_Challenges - 1));

        Game.PlayHintsUntil(() => GUIPanels.instance.isPanelActive(GUIPANEL.ChallengeEndPanel));
        Game.Host.RunFor(0.5);
        Game.Choose(Loc.ID.button_claim_challenge_rewards);
        Game.AwaitTurn();
        Assert.False(Stage.isChallenge() || GUIPanels.instance.isAnyPanelActive());
    }

    [Fact]
    public void Recharging_takes_a_ticket_and_wakes_the_tiles()
    {
        Game.Reach(15);
        Player.tryStartChallengeCooldownsCounter(0, 600);
        var panel = Open();
        // Adding 1 minus the present amount leaves exactly one ticket: a player with 3 gets -2.
        Player.updateTicketAmount(GLOBALTYPE.TICKET_RECHARGE_CHALLENGES, 1 - Player.getTicketAmount(GLOBALTYPE.TICKET_RECHARGE_CHALLENGES));

        Assert.True(panel.rechargeChallengeskDelegateMethod(PopupAnswers.Recharge, null));
        Assert.True(panel.challengeTiles[0].playButton.Active);
        // The only ticket is spent, so the second recharge is refused.
        Assert.False(panel.rechargeChallengeskDelegateMethod(PopupAnswers.Recharge, null));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void A_tier_takes_more_than_its_limit(int beyondLimit, int tiersReached)
    {
        // The limits are shares of the targets and must be exceeded, not just met: 0 done does not
        // pass a limit of 0, while 1 done passes it but not 0.5.
        Tables.challengesAsset.rewardTierLimits = [0, 0.5f, 0.75f];
        var panel = Game.FinishChallenge(_ => beyondLimit);
        Assert.Equal(tiersReached, panel.tierMarks.Count(mark => mark.Reached.Active));
        Assert.Equal(tiersReached > 0, panel.reward > 0);
        Assert.Equal($"{beyondLimit}X", panel.targetsDoneText.text);
        Assert.False(Stage.isAutoMatchEnabled());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reward_is_paid_once_however_the_panel_closes(bool isClaimed)
    {
        var panel = Game.FinishChallenge(count => count);
        // With every target done all three tiers are reached, and the reward is three times the
        // base amount.
        Assert.Equal(3 * panel.getRewardAmount(0), panel.reward, 6);
        double expected = Player.currentCoinCount + panel.reward;

        if (isClaimed) Game.Click(panel.Node.GetAllBelow<KitButton>().Single());
        // Closing pays a reward that was not claimed, so the close and the extra claim after it
        // must both see whether it was paid already.
        GUIPanels.instance.closeAllPanels(false);
        panel.claim();
        Game.Host.RunFor(1);
        Assert.Equal(expected, Player.currentCoinCount, 6);
    }

    [Fact]
    public void A_double_click_on_a_claim_pays_once()
    {
        Missions.tryUpdateMissionProgress(WeeklyMissionType.Complete_Stages, 5);
        double diamonds = Player.currentDiamondCount;
        DoubleClick(Open().Rows[0].claimButton);
        Assert.Equal(diamonds + 5, Player.currentDiamondCount);

        GUIPanels.instance.closeAllPanels(true);
        var panel = Game.FinishChallenge(count => count);
        double coins = Player.currentCoinCount + panel.reward;
        DoubleClick(panel.Node.GetAllBelow<KitButton>().Single());
        Assert.Equal(coins, Player.currentCoinCount, 6);
    }

    /// <summary>
    /// With no result to show, the panel is gone again by the time OpenPanel returns, which
    /// therefore gives null.
    /// </summary>
    [Fact]
    public void Without_a_challenge_the_result_closes_itself() =>
        Assert.Null(Game.OpenPanel<ChallengeEndPanel>(GUIPANEL.ChallengeEndPanel));

    /// <summary>
    /// Gives the button's label, the bar's text and the part of the bar still covered: 1 for an
    /// empty bar, 0 for a full one.
    /// </summary>
    static (string, string, float) Reading(MissionRow row) =>
        (row.claimButton.Label.text, row.progressBar.Label.text, row.progressBar.Filling.Material!.GetFloat(Material.FillAmount));

    /// <summary>Two clicks in two steps, far quicker than a second look.</summary>
    void DoubleClick(Component control)
    {
        Game.Host.RunUntil(() => Pointer.ClickablePoint(control.Node) != null);
        // The point is taken once, before the first click, so the second lands on the same spot
        // even if the control has since moved, changed or gone.
        var point = Pointer.ClickablePoint(control.Node)!.Value;
        Game.Host.Click(point);
        Game.Host.Click(point);
        Game.Host.RunFor(1);
    }

    MissionsPanel Open() => Game.OpenPanel<MissionsPanel>(GUIPANEL.MissionsPanel);
}
