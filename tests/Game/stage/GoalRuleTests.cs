/*
 * Covers three rules that need no board: drawing a goal by chance, writing a goal's counter, and
 * drawing an opponent's line. Each is a table of inputs and expected results for one static
 * method.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

public class GoalRuleTests
{
    [Theory]
    [InlineData(new[] { 0f, 40 }, 0, 2)]
    [InlineData(new[] { 50f, 50 }, 0.5f, 2)]
    [InlineData(new[] { 50f, 50 }, 0.51f, 1)]
    [InlineData(new[] { 90f, 9.95f }, 1, 1)]
    [InlineData(new[] { 3f, 1 }, 0.2f, 2)]
    [InlineData(new[] { 0f, 0 }, 0.5f, 0)]
    [InlineData(new float[0], 0.5f, 0)]
    public void A_roll_picks_a_candidate_that_has_a_chance_whenever_there_is_one(float[] chances, float roll, int picked)
    {
        // Candidates are numbered from 1 by their count, so 0 means none was picked. The rows fit
        // a roll scaled by the sum of chances and counted from the last candidate: 0.2 of 3 + 1 is
        // 0.8, within the last one's 1, so the second is picked.
        var candidates =
            chances.Select((chance, i) => new MatchTargetHandler.RandomizableMatchTarget(new() { count = i + 1 }, chance));

        Assert.Equal(picked, MatchTargetHandler.TargetAt([.. candidates], roll).count);
    }

    /// <summary>
    /// 100,400 of 100,900 would read as 100K/100K at three digits, so an unfinished goal is shown
    /// lower. Likewise 450 of 408 reads 403 until the goal is finished, and 408 after that.
    /// </summary>
    [Theory]
    [InlineData(12, 40, false, "12/40")]
    [InlineData(40, 40, true, "40/40")]
    [InlineData(100_400, 100_900, false, "99.3K/100K")]
    [InlineData(0, 0.4, false, "0/0")]
    [InlineData(27_100, 3_094, true, "3.09K/3.09K")]
    [InlineData(2_560, 408, true, "408/408")]
    [InlineData(450, 408, false, "403/408")]
    public void A_goal_reads_as_full_only_when_it_is_and_never_above_its_size(
        double shown, double size, bool finished, string text) =>
        Assert.Equal(text, MatchTarget.CounterText(shown, size, finished));

    [Theory]
    [InlineData(GLOBALTYPE.ENEMY_Scamp, EnemyMood.IDLE2REACTION, 938, 941)]
    [InlineData(GLOBALTYPE.ENEMY_Maestro, EnemyMood.EXIT, 1518, 1519)]
    [InlineData(GLOBALTYPE.ENEMY_Rattle, EnemyMood.ENTRANCE, 720, 721)]
    [InlineData(GLOBALTYPE.ENEMY_Nanna, EnemyMood.ENTRANCE, 0, 0)]
    [InlineData(GLOBALTYPE.ENEMY_Scamp, EnemyMood.COUNT, 0, 0)]
    public void An_opponent_draws_among_its_own_lines_for_the_mood(GLOBALTYPE speaker, EnemyMood mood, int first, int last)
    {
        Rng.Seed(1);

        // The fixed seed makes the draws repeatable, and 100 of them must turn up each line from
        // first to last and none outside. A speaker without lines for the mood gives only 0.
        var drawn = Enumerable.Range(0, 100).Select(_ => (int)BUBBLETEXTS.DrawLine(speaker, mood)).Distinct().Order();

        Assert.Equal(Enumerable.Range(first, last - first + 1), drawn);
    }
}
