using System.Diagnostics;

namespace Quillamander.Desktop;

/// <summary>Runs a world in the window: input, the steps that are due, and a frame after them.</summary>
public sealed class GameLoop(Window window, Renderer renderer, World world)
{
    /// <summary>
    /// A picture that is not painted yet may hold up a frame for this long; after that it appears when it is ready. Drawing
    /// a frame with software rendering takes about half of the 16.7 ms that a frame has at 60 Hz, and this leaves room for it:
    /// a picture that comes a frame late shows less than a frame that comes late.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(6);

    /// <summary>The first frame has nothing on screen before it to stutter, so it waits longer to show whole.</summary>
    static readonly TimeSpan FirstFramePatience = TimeSpan.FromMilliseconds(80);

    static readonly TimeSpan NapWhileMinimised = TimeSpan.FromMilliseconds(50);
    static readonly TimeSpan NapBetweenSteps = TimeSpan.FromMilliseconds(1);

    readonly InputPump input = new(window);
    volatile bool stopping;
    bool hasDrawn;

    public bool IsOver => stopping || world.QuitRequested;

    /// <summary>Ends <see cref="Run"/>; safe on any thread.</summary>
    public void Stop() => stopping = true;

    /// <summary>Plays until the window closes or the game quits, and then delivers pause and quit.</summary>
    public void Run()
    {
        // The first frame follows the first step, however long starting took.
        world.SkipDueSteps();
        while (!IsOver)
        {
            if (Advance() > 0) Draw();
        }
        world.Quit();
        Log.Info(PlayLog.Quit);
    }

    /// <summary>Takes input and runs the steps that are due, or naps if there are none.</summary>
    public int Advance()
    {
        input.Poll();
        if (window.CloseRequested) Stop();
        if (window.IsMinimised != world.IsPaused) SetPaused(window.IsMinimised);

        int steps = world.Advance();
        if (steps == 0) Thread.Sleep(world.IsPaused ? NapWhileMinimised : NapBetweenSteps);
        return steps;
    }

    public void Draw()
    {
        long start = Stopwatch.GetTimestamp();
        renderer.Draw(Frame.Draw, window.Letterbox.Viewport, hasDrawn ? Patience : FirstFramePatience);
        FrameOutput.Current.Report(Stopwatch.GetElapsedTime(start));
        window.Present();
        if (hasDrawn) return;
        hasDrawn = true;
        Log.Info(PlayLog.FirstFrame);
        // Painting ahead waits for the first frame, which it would only slow down.
        renderer.Pictures.PrepareBackdrops();
    }

    void SetPaused(bool paused)
    {
        Log.Info(paused ? "Minimised" : "Restored");
        if (paused) world.Pause();
        else world.Resume();
    }
}
