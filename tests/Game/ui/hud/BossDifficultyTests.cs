/*
 * Readies the boss button as if the stage's enemies were passed, then runs the game until the
 * server's reply replaces the first label.
 */
namespace Quillamander.Game.Tests;

public sealed class BossDifficultyTests : OnlineTest
{
    [Fact]
    public void TheButtonAppearsAtOnceAndGetsItsLabelFromTheServersReply()
    {
        Launch();
        var gui = GUIManager.instance;
        StageController.instance.enemiesPassed = Player.CurrentStage_EnemiesPassed = ToursAsset.MostEnemies;
        gui.SetBossButton(true);
        Host.Step();
        Assert.True(gui.isBossButtonActive);

        Host.RunUntil(() => gui.bossDifficultyText.text != Loc.getString(Loc.ID.ui_text_boss_ready));
        Assert.False(gui.bossDifficulty_waitingForReply);
        // The label also changes when the wait runs out; under 5 seconds since the last update
        // rules that out.
        Assert.True(Time.SinceLaunch - gui.bossDifficulty_lastUpdate < 5, "The label came from the time-out.");
    }
}
