/*
 * Watches the texts of a boss fight on each simulated step, since many of them are up only for a
 * while and would be missed by looking at the end. A test puts its own boss in the first place of
 * the boss asset before EnterBoss, hooks Host.BeforeStep where it needs to sample, and lets
 * FillGoalsUntil play up to the moment of interest. What was sampled is then compared with the
 * exact texts expected, in order where the order matters.
 */
namespace Quillamander.Game.Tests;

/// <summary>What the player is told as a boss fight goes from round to round and is won.</summary>
public class BossPresentationTests : StageTest
{
    static GUIManager Gui => GUIManager.instance;

    [Fact]
    public void The_stage_label_names_the_won_stage_through_its_celebration_and_the_next_once_it_begins()
    {
        Assets.bossInfoAsset.bosses[0] = BossOf(sections: 1);
        var labels = new HashSet<string>();
        bool bannerShown = false;
        Host.BeforeStep += () =>
        {
            if (!Board.bossWinEvent) return;
            labels.Add(Gui.stageText.text);
            bannerShown |= Gui.gridTexts.Node.IsShown;
        };

        Game.EnterBoss().FillGoalsUntil(() => Board.bossWinEvent);
        // FillGoalsUntil stops as the win begins, so the celebration itself runs here and the hook
        // collects the labels meanwhile.
        Host.RunUntil(() => !Board.bossWinEvent);

        Assert.True(bannerShown);
        // The set holds each text once, so a lone "1" proves that the label did not change during
        // the celebration.
        Assert.Equal(["1"], labels);
        Assert.Equal("1", Gui.stageText.text);
        Gui.setMapActive(false, false);
        Stage.resetStage(true, false);
        Host.Step();
        Assert.Equal("2", Gui.stageText.text);
    }

    [Fact]
    public void The_curtain_between_a_bosss_rounds_says_which_is_won_and_which_comes_next_and_opens_without_it()
    {
        Assets.bossInfoAsset.bosses[0] = BossOf(sections: 3);
        var told = new List<(string, string)>();
        bool shownInPlay = false;
        Host.BeforeStep += () =>
        {
            if (!Board.roundSign.IsShown) return;
            var said = (Shown(Board.roundWonText), Shown(Board.roundNextText));
            // The same pair is seen on many steps in a row, so it is added only when it differs
            // from the last one; the list thus has one entry for each curtain.
            if (told.Count == 0 || told[^1] != said) told.Add(said);
            // One bad step is enough to leave this true: the sign was up on the player's turn, or
            // without the curtain.
            shownInPlay |= StagePlay.IsPlayersTurn || !Board.gridCurtainEnabled;
        };

        Game.EnterBoss();
        Assert.Equal([("", "Round 1 of 3")], told);
        Game.FillGoalsUntil(() => Board.bossWinEvent);

        Assert.Equal([("", "Round 1 of 3"), ("Round 1 won!", "Round 2 of 3"), ("Round 2 won!", "Round 3 of 3")], told);
        Assert.False(shownInPlay);
    }

    /// <summary>How long the plank of each round is up before the round begins, by the round that it names.</summary>
    [Theory]
    [InlineData(Loc.English, 1, new string[0])]
    [InlineData(Loc.English, 2, new[] { "Round 1 of 2", "Round 2 of 2" })]
    [InlineData("Finnish", 3, new[] { "Erä 1/3", "Erä 2/3", "Erä 3/3" })]
    public void Every_round_of_a_boss_of_several_begins_behind_its_plank_long_enough_to_read(
        string language, int rounds, string[] planks)
    {
        const double Reading = 2;
        Game.Speak(language);
        Assets.bossInfoAsset.bosses[0] = BossOf(sections: rounds);
        var shown = new Dictionary<string, double>();
        Host.BeforeStep += () =>
        {
            if (!Board.roundSign.IsShown) return;
            // Each step adds its own length to the text that is up, so at 60 steps a second a
            // plank seen for 120 steps comes to 2 seconds.
            shown[Board.roundNextText.text] = shown.GetValueOrDefault(Board.roundNextText.text) + 1.0 / Time.StepsPerSecond;
        };

        Game.EnterBoss().FillGoalsUntil(() => Board.bossWinEvent);

        // Keys come in the order in which they were first added, as nothing is removed, so this
        // checks the order of the rounds too. A boss of one round leaves the dictionary empty, and
        // the check of the times below then passes trivially.
        Assert.Equal(planks, shown.Keys);
        Assert.All(shown.Values, seconds => Assert.InRange(seconds, Reading, double.MaxValue));
    }

    /// <summary>
    /// A hidden line counts as empty, so that text left in it from before is not taken for
    /// something the player was told.
    /// </summary>
    static string Shown(LocalizationUIElement line) => line.Node.IsShown ? line.text : "";

    [Theory]
    [InlineData(Loc.English, "Moves carry over: 7 left")]
    [InlineData("Finnish", "Siirrot säilyvät: 7 jäljellä")]
    public void The_curtain_between_a_bosss_rounds_says_that_the_moves_left_carry_over(string language, string said)
    {
        Game.Speak(language);
        Assets.bossInfoAsset.bosses[0] = BossOf(sections: 2);
        Game.EnterBoss();
        // updateMoves takes a change, so with 20 moves left it is given -13. Filling the goals
        // uses up no moves, and 7 are still there when the curtain falls.
        Player.updateMoves(7 - Player.movesLeft);

        Game.FillGoalsUntil(() => Board.roundSign.IsShown);

        Assert.Equal(said, Board.roundMovesText.text);
    }

    /// <summary>
    /// The shares of a two-round boss's goals that are filled when the moves run out: whether the fight was nearly won or
    /// barely begun, the window asks the same, in words that suit both.
    /// </summary>
    [Theory]
    [InlineData(1, 0.12, 0.12)]
    [InlineData(1, 0.9, 0.9)]
    [InlineData(2, 0.12, 0.12)]
    [InlineData(2, 0.8, 0.9)]
    [InlineData(2, 1, 0.6)]
    public void The_out_of_moves_window_asks_the_same_however_far_the_boss_was_from_beaten(
        int round, double first, double second)
    {
        var boss = Assets.bossInfoAsset.bosses[0] = BossOf(sections: 2);
        // Both rounds get two goals, one for each of the two shares.
        foreach (var section in boss.bossSections) section.predefinedMatchTargets = [Bar(Red, 1000), Bar(Blue, 1000)];
        Game.EnterBoss();
        // Section ids count from 0, so 1 is the second round; waiting for the player's turn lets
        // its curtain pass first.
        if (round == 2) Game.FillGoalsUntil(() => Stage.currentBossSectionID == 1 && StagePlay.IsPlayersTurn);

        foreach (var (slot, share) in Slots.Zip([first, second]))
        {
            // The amount and the bar that shows it are set apart, both to the same part of
            // maxFill: a share of 0.12 of 1000 is 120.
            slot.FillTarget(share * slot.maxFill);
            slot.UpdateFillBar(share * slot.maxFill, false);
        }
        Host.RunFor(2);
        GUIManager.instance.ShowAddMovesPanel();
        Host.RunUntil(() => GUIManager.instance.popupActive);

        var note = World.Current.FindAll<GUIPopup>().Single().noteText.text;
        Assert.Equal(Loc.getString(Loc.ID.ui_text_continue_boss), note);
        // The comparison above passes whatever the text says, so this one guards the wording:
        // "close" would be untrue of a fight barely begun.
        Assert.DoesNotContain("close", note, StringComparison.OrdinalIgnoreCase);
    }
}
