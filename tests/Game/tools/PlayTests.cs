/*
 * Checks the bot's play by what it reports. One test runs the play command and reads the figures
 * it prints last; the other drives a PlayRun directly, with bosses cut to one move, until its
 * patience runs out.
 */
namespace Quillamander.Game.Tests;

public sealed class PlayTests
{
    [Fact]
    public void The_bot_plays_a_new_profile_by_mouse_through_the_first_tour_and_its_ascension_into_the_second()
    {
        var output = new StringWriter();
        var console = Console.Out;
        Console.SetOut(output);
        int code;
        try
        {
            code = Command.Dispatch(["play", "--seed", "1", "--stages", "11"]);
        }
        finally
        {
            // Console.Out belongs to the whole process, so it is put back even when the command
            // throws.
            Console.SetOut(console);
        }

        // Only the last printed line counts: name=value pairs parted by spaces, so "stages=11
        // faults=0" yields "11" under "stages".
        var figures = output.ToString().Trim().Split('\n')[^1].Split(' ').Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        Assert.Equal((0, "11", "1", "0", "0"),
            (code, figures["stages"], figures["ascensions"], figures["faults"], figures["interface_faults"]));
        Assert.True(double.Parse(figures["game_minutes"], System.Globalization.CultureInfo.InvariantCulture) > 0);
    }

    [Fact]
    public void A_boss_that_cannot_be_beaten_is_reported_as_a_stuck_run()
    {
        using var game = TutorialPlay.FirstLaunch(online: true);
        foreach (var boss in ResLoad.instance.bossInfoAsset.bosses) boss.maxMoves = 1;
        var run = new PlayRun(new Bot(game)) { PatienceMinutes = 4 };

        var stuck = Assert.Throws<TimeoutException>(() => run.PlayUntilWon(1));

        Assert.Contains("Stage 1 ", stuck.Message);
        Assert.True(run.BossAttempts > 1);
        Assert.Equal(1, run.BossWins);
    }
}
