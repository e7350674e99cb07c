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
        Host.RunUntil(() => !Board.bossWinEvent);

        Assert.True(bannerShown);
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
            var said = (Board.roundWonText.text, Board.roundNextText.text);
            if (told.Count == 0 || told[^1] != said) told.Add(said);
            shownInPlay |= StagePlay.IsPlayersTurn || !Board.gridCurtainEnabled;
        };

        Game.EnterBoss();
        Assert.Empty(told);
        Game.FillGoalsUntil(() => Board.bossWinEvent);

        Assert.Equal([("Round 1 won!", "Round 2 of 3"), ("Round 2 won!", "Round 3 of 3")], told);
        Assert.False(shownInPlay);
    }

    [Theory]
    [InlineData(Loc.English, "Moves carry over: 7 left")]
    [InlineData("Finnish", "Siirrot jatkuvat: 7 jäljellä")]
    public void The_curtain_between_a_bosss_rounds_says_that_the_moves_left_carry_over(string language, string said)
    {
        Game.Speak(language);
        Assets.bossInfoAsset.bosses[0] = BossOf(sections: 2);
        Game.EnterBoss();
        Player.updateMoves(7 - Player.movesLeft);

        Game.FillGoalsUntil(() => Board.roundSign.IsShown);

        Assert.Equal(said, Board.roundMovesText.text);
    }
}
