/*
 * Meddles at random moments with auto match, bosses and goals, and checks that the game never gets
 * stuck. Each of twelve rounds makes up to six changes, then waits for the player's turn, for auto
 * matching or for a beaten boss. A beaten boss is cleared away by resetting the stage before the
 * next round. The seed goes to TestGame, so a failing case can be run again by its number.
 */
namespace Quillamander.Game.Tests;

public class StageStormTests
{
    static StageController Stage => StageController.instance;
    static LevelManager Board => LevelManager.Instance;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Whenever_the_player_switches_auto_match_or_enters_or_quits_a_boss_his_turn_comes_again(int seed)
    {
        using var game = new TestGame(seed);
        foreach (var boss in ResLoad.instance.bossInfoAsset.bosses) boss.maxMoves = 999;
        game.AwaitTurn();
        for (int round = 0; round < 12; round++)
        {
            for (int i = 0; i < 6 && !BossIsBeaten; i++)
            {
                Meddle();
                // Waits for a random time, so that the next change may land in the middle of a run
                // or cascade.
                game.Host.TryRunUntil(() => BossIsBeaten, Rng.Range(0.02f, 3));
            }
            // Auto matching counts as a good outcome, since the player gets no turn while it is
            // on.
            game.Host.RunUntil(() => BossIsBeaten || StagePlay.IsPlayersTurn || AI.Instance.autoMatching, 60);
            if (!BossIsBeaten) continue;

            game.Host.RunUntil(() => !Board.bossWinEvent, 60);
            GUIManager.instance.setMapActive(false, false);
            Stage.resetStage(true, false);
            game.Host.RunUntil(() => !Stage.running, 60);
        }
    }

    static bool BossIsBeaten => Stage.enemy is { Beaten: true };

    static void Meddle()
    {
        var gui = GUIManager.instance;
        switch (Rng.Range(0, 6))
        {
            case 0:
                Stage.setAutoMatchState(!Stage.autoMatch, false);
                break;
            case 1 when gui.isBossButtonActive:
                Stage.setAutoMatchState(false, false);
                Stage.enterBoss();
                gui.SetBossButton(false);
                break;
            case 2 when Stage.isBossActive() && Stage.bossShowGrid:
                Stage.bossQuit = true;
                Stage.resetStage(false, true);
                break;
            // Also takes the draws whose guard does not hold, so each call changes something.
            default:
                Board.matchTargetHandler.FillTargetsByPercentage(0.6f);
                break;
        }
    }
}
