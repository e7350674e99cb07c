using System.Diagnostics;

namespace Quillamander.Dev;

/// <summary>
/// The real program from launch to its first frame and to a board that takes moves, on a new data folder and then with
/// its caches warm, and the memory it has needed by the time its global objects are up. The warm launches take turns with
/// those of a bare window, so that the first frame is also told against what any launch costs on the machine at the time.
/// </summary>
sealed class LaunchBenchmark : Benchmark
{
    const int WarmLaunches = 3;
    const double BytesInMegabyte = 1024 * 1024;

    /// <summary>How long a click on the first launch waits before the next, while the consent window comes and goes.</summary>
    static readonly TimeSpan BetweenClicks = TimeSpan.FromSeconds(1);

    public override void Measure(Figures figures)
    {
        using var folder = new TemporaryFolder();
        figures.Add("cold_first_frame_ms", FirstLaunchMs(folder.Path));
        using var bareCaches = new TemporaryFolder();
        var launches = Enumerable.Range(0, WarmLaunches).Select(_ => (Game: FirstFrameMs(folder.Path), Bare: BareFirstFrameMs(bareCaches.Path)))
            .ToList();
        double game = Median(launches.Select(launch => launch.Game)), bare = Median(launches.Select(launch => launch.Bare));
        figures.Add("first_frame_ms", game, goal: 500);
        figures.Add("bare_first_frame_ms", bare);
        figures.Add("first_frame_vs_bare", game / bare);
        figures.Add("playable_ms", Median(Enumerable.Range(0, WarmLaunches).Select(_ => PlayableMs(folder.Path))), goal: 5000);
        double peak = Launch(folder.Path, PlayLog.Entered(InitScene.Name), (program, _) => program.PeakResidentBytes);
        figures.Add("started_peak_resident_mb", peak / BytesInMegabyte);
    }

    static double FirstFrameMs(string dataFolder) =>
        Launch(dataFolder, PlayLog.FirstFrame, (_, shown) => Math.Round(shown.TotalMilliseconds));

    static double PlayableMs(string dataFolder) =>
        Launch(dataFolder, PlayLog.BoardTakesMoves, (_, ready) => Math.Round(ready.TotalMilliseconds));

    static double Median(IEnumerable<double> values) => values.Order().ElementAt(WarmLaunches / 2);

    /// <summary>Launches a bare window as the game is launched, with a cache of compiled shaders of its own.</summary>
    /// <returns>The time to its one frame.</returns>
    static double BareFirstFrameMs(string cacheFolder)
    {
        var clock = Stopwatch.StartNew();
        string[] words = [typeof(BareWindowCommand).Assembly.Location, "bare-window", "--height", $"{WindowHeight}"];
        var start = new ProcessStartInfo("dotnet", words) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["MESA_SHADER_CACHE_DIR"] = cacheFolder;
        using var bare = Process.Start(start)!;
        var errors = bare.StandardError.ReadToEndAsync();
        string? line;
        while ((line = bare.StandardOutput.ReadLine()) is not (null or BareWindowCommand.FirstFrame)) { }
        var shown = clock.Elapsed;
        bare.WaitForExit();
        return line != null && bare.ExitCode == 0 ? Math.Round(shown.TotalMilliseconds)
            : throw new InvalidOperationException($"The bare window ended with {bare.ExitCode}: {errors.Result}");
    }

    /// <summary>A first launch, in which a player gives consent and plays on until the board takes moves.</summary>
    /// <returns>The time to the first frame.</returns>
    static double FirstLaunchMs(string dataFolder)
    {
        var clicks = ConsentClicks();
        using var program = new RunningProgram(dataFolder, WindowHeight);
        var shown = program.AwaitLog(PlayLog.FirstFrame);
        Xdotool.PlaceGameWindow();
        program.Await(() =>
        {
            if (program.LogText.Contains(PlayLog.BoardTakesMoves)) return true;
            foreach (var click in clicks) Xdotool.ClickCanvas(click, WindowHeight);
            Thread.Sleep(BetweenClicks);
            return false;
        }, "a board that takes moves after the consent");
        program.Terminate();
        var (exitCode, errors) = program.AwaitExit();
        return exitCode == 0 ? Math.Round(shown.TotalMilliseconds) : throw new InvalidOperationException(errors);
    }

    /// <summary>Where a player clicks on the consent window, in canvas units: the age slider, then the button that accepts.</summary>
    static Vector2[] ConsentClicks()
    {
        using var game = TestGame.Launching(switches: features => features.networking = true);
        game.Host.RunUntil(() => TestGame.Consent != null, 60);
        var consent = TestGame.Consent!;
        var slider = Pointer.ClickablePoint(consent.ageSlider.Node)!.Value;
        game.Click(consent.ageSlider);
        // The button comes up once an age is chosen.
        game.Host.RunUntil(() => Pointer.ClickablePoint(consent.acceptButton.Node) != null);
        return [slider, Pointer.ClickablePoint(consent.acceptButton.Node)!.Value];
    }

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
