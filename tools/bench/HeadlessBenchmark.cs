namespace Quillamander.Dev;

/// <summary>The bot of ./dev play on a new profile, headless against the bundled server, for how far ahead of the clock it runs.</summary>
sealed class HeadlessBenchmark : Benchmark
{
    const int Stages = 3;

    public override void Measure(Figures figures)
    {
        using var game = TutorialPlay.FirstLaunch(online: true);
        var run = new PlayRun(new Bot(game));
        run.PlayUntilWon(Stages);
        figures.Add("headless_speedup", Math.Round(run.Speedup), least: 100);
    }
}
