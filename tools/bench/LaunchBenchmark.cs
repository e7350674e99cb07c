namespace Quillamander.Dev;

/// <summary>
/// The real program from launch to its first frame and to a board that takes moves, on a new data folder and then with
/// its caches warm, and the memory it has needed by the time its global objects are up.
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
        var warm = Enumerable.Range(0, WarmLaunches).Select(_ => FirstFrameMs(folder.Path)).Order().ToList();
        figures.Add("first_frame_ms", warm[WarmLaunches / 2], goal: 500);
        var playable = Enumerable.Range(0, WarmLaunches).Select(_ => PlayableMs(folder.Path)).Order().ToList();
        figures.Add("playable_ms", playable[WarmLaunches / 2], goal: 5000);
        double peak = Launch(folder.Path, PlayLog.Entered(InitScene.Name), (program, _) => program.PeakResidentBytes);
        figures.Add("started_peak_resident_mb", peak / BytesInMegabyte);
    }

    static double FirstFrameMs(string dataFolder) =>
        Launch(dataFolder, PlayLog.FirstFrame, (_, shown) => Math.Round(shown.TotalMilliseconds));

    static double PlayableMs(string dataFolder) =>
        Launch(dataFolder, PlayLog.BoardTakesMoves, (_, ready) => Math.Round(ready.TotalMilliseconds));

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
