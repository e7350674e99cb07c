namespace Quillamander.Game;

/// <summary>Measures the frame rate and the milliseconds that a frame takes to draw, and shows them on its node's label.</summary>
public sealed class RenderTimeCollector : Component
{
    const float LowestAtReset = 20;
    const int FramesPerAverage = 60;

    public bool autoReset = true;

    /// <summary>Leaves out frames of under a millisecond.</summary>
    public bool tryFilterBadResults = true;

    int framesRenderTime;
    float totalRenderTime;
    int framesFPS;
    float secondsFPS;

    public float avgRenderTime { get; private set; }
    public float renderTimeLowest { get; private set; } = LowestAtReset;
    public float fps { get; private set; }

    public void forceFPSCalc() => fps = secondsFPS > 0 ? framesFPS / secondsFPS : 0;

    public void resetFPS() => (framesFPS, secondsFPS) = (0, 0);

    public void reset(bool minTimeToo)
    {
        (framesRenderTime, totalRenderTime) = (0, 0);
        if (minTimeToo) renderTimeLowest = LowestAtReset;
    }

    protected override void OnEnable() => FrameOutput.Current.Drawn += Count;

    protected override void OnDisable() => FrameOutput.Current.Drawn -= Count;

    protected override void OnUpdate()
    {
        secondsFPS += Time.UnscaledDelta;
        if (autoReset && secondsFPS >= 1)
        {
            forceFPSCalc();
            resetFPS();
        }
        Node.Get<IText>()?.Text =
            $"render time {DataUtils.floatToString(avgRenderTime, 1)}\nfps {(int)fps}\nmin {(int)renderTimeLowest}";
    }

    void Count(TimeSpan drawing)
    {
        // Frames are counted as they are drawn: steps keep their fixed rate however slow the drawing is.
        framesFPS++;
        float elapsed = (float)drawing.TotalMilliseconds;
        if (elapsed < 1 && tryFilterBadResults) return;

        renderTimeLowest = Math.Min(renderTimeLowest, elapsed);
        totalRenderTime += elapsed;
        framesRenderTime++;
        if (autoReset && framesRenderTime < FramesPerAverage) return;
        avgRenderTime = totalRenderTime / framesRenderTime;
        if (autoReset) reset(minTimeToo: true);
    }
}
