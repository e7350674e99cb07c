/*
 * Checks the stopwatch, the render time average and the tools of the test area. The first two
 * tests need only a HeadlessHost and feed it time or frame reports by hand, while the last one
 * presses the tools' buttons in a running TestGame.
 */
namespace Quillamander.Game.Tests;

public sealed class DiagnosticsTests
{
    [Fact]
    public void The_stopwatch_counts_from_its_reset()
    {
        using var host = new HeadlessHost();
        var watch = new PerfCounter();
        // These four seconds pass before the reset and must not show in the result.
        host.Clock.Advance(4);
        watch.reset();
        host.Clock.Advance(1.5);
        Assert.Equal((1500, 1.5f), (watch.millis(), watch.seconds()));
    }

    [Fact]
    public void Render_time_is_averaged_over_sixty_frames_that_took_a_millisecond_or_more()
    {
        using var host = new HeadlessHost();
        var collector = new Node("Collector").Add<RenderTimeCollector>();
        for (int frame = 0; frame < 59; frame++) FrameOutput.Current.Report(TimeSpan.FromMilliseconds(4));
        // A frame under a millisecond is not counted, so the sixtieth place stays open and the
        // average is still 0.
        FrameOutput.Current.Report(TimeSpan.FromMilliseconds(0.5));
        Assert.Equal((0, 4), (collector.avgRenderTime, collector.renderTimeLowest));
        // The sixtieth counted frame completes the average: (59 × 4 + 64) / 60 = 5.
        FrameOutput.Current.Report(TimeSpan.FromMilliseconds(64));
        Assert.Equal((5, 20), (collector.avgRenderTime, collector.renderTimeLowest));
    }

    [Fact]
    public void The_tools_of_the_test_area_drive_the_stage_and_save_a_picture()
    {
        using var game = new TestGame(switches: features => features.testArea = true).AwaitTurn();
        SettingsPanelTests.OpenTestArea(game);
        game.ChooseLabelled(Loc.ID.ui_text_diagnostics);

        var first = StageController.instance.enemy;
        game.ChooseLabelled(Loc.ID.ui_text_debug_opponent);
        var enemy = StageController.instance.enemy!;
        Assert.True(enemy.IsAlive() && !first.IsAlive());
        // Each press moves one step through three states, so the fourth press gives the same flags
        // as the first.
        foreach (var flags in new[] { (true, false), (true, true), (false, false), (true, false) })
        {
            game.ChooseLabelled(Loc.ID.ui_text_debug_their_dance);
            Assert.Equal(flags, (enemy.myAnimator.GetBool(Enemy.WarmedUp), enemy.myAnimator.GetBool(Enemy.WonOver)));
        }

        // Known bytes replace the real picture, so the saved file can be compared exactly.
        FrameOutput.Current.Photograph = _ => [1, 2, 3];
        game.ChooseLabelled(Loc.ID.ui_text_debug_capture);
        string file = Assert.Single(Directory.GetFiles(Path.Combine(game.DataFolder, ScreenCapture.Folder)));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(file));
    }
}
