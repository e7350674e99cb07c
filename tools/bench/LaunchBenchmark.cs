namespace Quillamander.Dev;

/// <summary>
/// The real program from launch to its first frame, on a new data folder and then with its caches warm, and the memory it
/// has needed by the time its global objects are up.
/// </summary>
sealed class LaunchBenchmark : Benchmark
{
    const int WarmLaunches = 3;
    const double BytesInMegabyte = 1024 * 1024;

    public override void Measure(Figures figures)
    {
        using var folder = new TemporaryFolder();
        figures.Add("cold_first_frame_ms", FirstFrameMs(folder.Path));
        var warm = Enumerable.Range(0, WarmLaunches).Select(_ => FirstFrameMs(folder.Path)).Order().ToList();
        figures.Add("first_frame_ms", warm[WarmLaunches / 2], goal: 500);
        double peak = Launch(folder.Path, PlayLog.Entered(InitScene.Name), (program, _) => program.PeakResidentBytes);
        figures.Add("started_peak_resident_mb", peak / BytesInMegabyte);
    }

    static double FirstFrameMs(string dataFolder) =>
        Launch(dataFolder, PlayLog.FirstFrame, (_, shown) => Math.Round(shown.TotalMilliseconds));

    /// <summary>Launches the program, measures it once it has logged <paramref name="awaited"/>, and ends it.</summary>
    static double Launch(string dataFolder, string awaited, Func<RunningProgram, TimeSpan, double> measure)
    {
        using var program = new RunningProgram(dataFolder, WindowHeight);
        double figure = measure(program, program.AwaitLog(awaited));
        program.Terminate();
        var (exitCode, errors) = program.AwaitExit();
        return exitCode == 0 ? figure : throw new InvalidOperationException(errors);
    }
}
