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
}
