namespace Quillamander.Dev;

/// <summary>Lets the bot play a new profile against the bundled server.</summary>
sealed class PlayCommand : Command
{
    public override string Usage => "play [--seed N] [--stages K] [--trace]";

    public override string Summary =>
        "A bot plays a new profile headless against the bundled server, through clicks and drags only, until stage K is won.";

    public override int Run(Arguments arguments)
    {
        int seed = arguments.Number("--seed") ?? 1, stages = arguments.Number("--stages", least: 1) ?? ToursAsset.StagesPerTour;
        bool trace = arguments.Flag("--trace");
        arguments.End();
        using var game = TutorialPlay.FirstLaunch(seed, online: true);
        var bot = new Bot(game) { Trace = trace ? Console.WriteLine : null };
        var run = new PlayRun(bot);
        int faults = 0;
        try
        {
            run.PlayUntilWon(stages);
        }
        // A fault of the game, a stuck run or a fault of the bot itself: each ends the run and is counted.
        catch (Exception fault)
        {
            Console.Error.WriteLine(fault);
            faults = 1;
        }
        Console.WriteLine($"stages={PlayRun.StagesWon} ascensions={PlayerController.instance.ascensionCount} "
            + $"game_minutes={run.GameMinutes:0.0} speedup={run.Speedup:0} boss_attempts={run.BossAttempts} "
            + $"boss_wins={run.BossWins} longest_stage_minutes={run.StageMinutes.DefaultIfEmpty().Max():0.0} "
            + $"first_stage_minutes={run.StageMinutes.DefaultIfEmpty().First():0.0} "
            + $"first_ascension_minutes={run.FirstAscensionMinutes?.ToString("0.0") ?? "none"} faults={faults}");
        return faults == 0 ? 0 : 1;
    }
}
