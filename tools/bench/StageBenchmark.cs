using static Quillamander.Game.Gval;

namespace Quillamander.Dev;

/// <summary>
/// The game itself in the real window: a stage in frenzy with auto-match on, a still board, the first opening of each
/// menu panel and the first entry to each tour, with new caches and with the ones that a first launch leaves, and the
/// memory that twenty stages leave behind.
/// </summary>
sealed class StageBenchmark : Benchmark
{
    const int Steps = 3000;
    const int Frames = 600;
    const int IdleSteps = 600;
    const int Stages = 10;
    const int Tours = 12;
    const double SecondsPerStage = 3;
    const double BytesInMegabyte = 1024 * 1024;

    /// <summary>The menu panels that a player opens from the stage, each a picture set of its own.</summary>
    static readonly GUIPANEL[] Panels =
    [
        GUIPANEL.SkillsPanel, GUIPANEL.CharacterPanel, GUIPANEL.ShopPanel, GUIPANEL.MissionsPanel, GUIPANEL.SettingsPanel,
        GUIPANEL.AchievementsPanel, GUIPANEL.MenuPanel, GUIPANEL.SocialPanel,
    ];

    public override void Measure(Figures figures)
    {
        using var caches = new TemporaryFolder();
        // The first launch paints every picture; each later one finds them in the folder.
        using (var firstWindow = new BenchWindow(caches.Path))
        using (var firstGame = new TestGame())
        {
            FirstSights(firstWindow, firstGame.EnterStage(0, 1), figures, "_new_cache", goal: null);
            double afterTen = ResidentMbAfter(firstWindow, firstGame, 1, Stages);
            double afterTwenty = ResidentMbAfter(firstWindow, firstGame, 1 + Stages, Stages);
            figures.Add("rss_mb", afterTen, goal: 300);
            figures.Add("rss_growth_mb", afterTwenty - afterTen, goal: GrowthMb);
        }

        using var window = new BenchWindow(caches.Path);
        using var game = new TestGame();
        var host = game.Host;
        FirstSights(window, game.EnterStage(0, 1), figures, "", HitchMs);

        game.AwaitTurn();
        StageController.instance.setFrenzyMode(true);
        StageController.instance.setAutoMatchState(true, true);
        var steps = Samples.Take(Steps, () => host.Step())[0];
        figures.Add("step_ms", steps.MedianMs);
        figures.Add("step_p99_ms", steps.P99Ms, goal: 2);

        var (frames, floor) = window.MeasureFrames(Frames, () => host.Step());
        figures.Add("frame_ms", frames.MedianMs);
        figures.Add("frame_p99_ms", frames.P99Ms, goal: 16.7);
        figures.Add("floor_ms", floor.MedianMs);
        figures.Add("floor_p99_ms", floor.P99Ms);
        figures.Add("frame_vs_floor", frames.MedianMs / floor.MedianMs, goal: 2);
        figures.Add("draw_calls", window.MostDrawCalls, goal: 40);

        StageController.instance.setAutoMatchState(false, true);
        StageController.instance.setFrenzyMode(false);
        game.AwaitTurn();
        host.RunFor(2);
        var idle = new Samples(IdleSteps);
        for (int i = 0; i < IdleSteps; i++) idle.Measure(() => host.Step());
        figures.Add("idle_alloc_bytes", idle.MeanBytes, goal: 64);
    }

    /// <summary>How long a stage is on screen before the first panel opens over it.</summary>
    const double ShownFirstSeconds = 6;

    /// <summary>A frame that takes this long shows as a stutter.</summary>
    const double HitchMs = 50;

    /// <summary>What the collector and the allocator's own slack move the resident size by between two readings.</summary>
    const double GrowthMb = 8;

    /// <summary>The worst frames when each panel opens and each tour is entered for the first time in a launch.</summary>
    static void FirstSights(BenchWindow window, TestGame game, Figures figures, string suffix, double? goal)
    {
        // The stage has been on screen a while before a player opens anything over it.
        window.Play(game.Host, ShownFirstSeconds);
        var pictures = window.Renderer.Pictures;
        int gaps = pictures.FramesWithGaps;
        figures.Add($"first_panel_frame_ms{suffix}", FirstOpenings(window, game), goal);
        figures.Add($"first_panel_gap_frames{suffix}", pictures.FramesWithGaps - gaps);
        gaps = pictures.FramesWithGaps;
        figures.Add($"first_stage_frame_ms{suffix}", FirstEntries(window, game), goal);
        figures.Add($"first_stage_gap_frames{suffix}", pictures.FramesWithGaps - gaps);
    }

    /// <summary>The worst frame from asking for each panel until it stands open.</summary>
    static double FirstOpenings(BenchWindow window, TestGame game)
    {
        double worst = 0;
        foreach (var panel in Panels)
        {
            worst = Math.Max(worst, window.WorstFrame(game.Host, () => GUIPanels.instance.showGUIPanel(panel, "")));
            GUIPanels.instance.closeAllPanels(forceImmediateClose: true);
            window.WorstFrame(game.Host, () => { });
        }
        return worst;
    }

    /// <summary>The worst frame from entering the first stage of each later tour, whose scenery is new, until it has settled.</summary>
    static double FirstEntries(BenchWindow window, TestGame game)
    {
        double worst = 0;
        const int stage = 0;
        for (int tour = 1; tour < Tours; tour++)
        {
            game.AwaitTurn();
            worst = Math.Max(worst, window.WorstFrame(game.Host, () =>
            {
                PlayerController.instance.setCurrentStage(tour, stage);
                StageController.instance.resetStage(true, false);
            }));
        }
        return worst;
    }

    /// <summary>Plays the next stages on auto-match, each for a few drawn seconds, and reads the resident size after them.</summary>
    static double ResidentMbAfter(BenchWindow window, TestGame game, int first, int count)
    {
        for (int position = first; position < first + count; position++)
        {
            var (tour, stage) = Math.DivRem(position, ToursAsset.StagesPerTour);
            game.EnterStage(tour, stage);
            StageController.instance.setAutoMatchState(true, true);
            window.Play(game.Host, SecondsPerStage);
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.WorkingSet64 / BytesInMegabyte;
    }
}
