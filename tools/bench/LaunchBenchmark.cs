namespace Quillamander.Dev;

/// <summary>The real program from launch to its first frame, on a new data folder and then with its caches warm.</summary>
sealed class LaunchBenchmark : Benchmark
{
    const int WarmLaunches = 3;

    public override void Measure(Figures figures)
    {
        using var folder = new TemporaryFolder();
        figures.Add("cold_first_frame_ms", Launch(folder.Path));
        var warm = Enumerable.Range(0, WarmLaunches).Select(_ => Launch(folder.Path)).Order().ToList();
        figures.Add("first_frame_ms", warm[WarmLaunches / 2], goal: 500);
    }

    static double Launch(string dataFolder)
    {
        using var program = new RunningProgram(dataFolder, WindowHeight);
        var firstFrame = program.AwaitLog(PlayLog.FirstFrame);
        program.Terminate();
        var (exitCode, errors) = program.AwaitExit();
        // The next launch must not be timed by this one's log.
        File.Delete(program.LogPath);
        return exitCode == 0 ? Math.Round(firstFrame.TotalMilliseconds) : throw new InvalidOperationException(errors);
    }
}
