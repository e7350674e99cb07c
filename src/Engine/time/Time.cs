namespace Quillamander.Engine;

/// <summary>The clocks of the running world, in seconds.</summary>
public static class Time
{
    public const int StepsPerSecond = 60;

    /// <summary>The real length of one logic step.</summary>
    public const double StepLength = 1.0 / StepsPerSecond;

    /// <summary>The game time between two fixed steps.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Absorbs rounding, so that half a second is thirty steps and not thirty-one.</summary>
    internal const double Tolerance = 1e-5;

    static IClock clock = new SystemClock();

    /// <summary>The number of steps begun so far.</summary>
    public static int Frame { get; private set; }

    /// <summary>Game time: it follows <see cref="Scale"/> and stands still during a pause.</summary>
    public static double Now { get; private set; }

    /// <summary>The game time that this step covers.</summary>
    public static float Delta { get; internal set; }

    /// <summary>The real time of this step, pauses and stalls included.</summary>
    public static double Unscaled { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>The real time at this very moment. Safe on any thread.</summary>
    public static double SinceLaunch => clock.Seconds;

    /// <summary>The calendar time in ticks of 100 ns since the year 1. Safe on any thread.</summary>
    public static long UtcTicks => clock.UtcTicks;

    /// <summary>How fast game time runs, from the next step on. Updates still run at 0.</summary>
    public static float Scale { get; set => field = MathF.Max(0, value); } = 1;

    /// <summary>Stops game time, as a dialog of the system would, and leaves <see cref="Scale"/> alone.</summary>
    public static bool Held { get; set; }

    internal static void Restart(IClock source)
    {
        clock = source;
        (Frame, Now, Scale, Held) = (0, 0, 1, false);
        Unscaled = source.Seconds;
        Delta = UnscaledDelta = (float)StepLength;
    }

    internal static void Skip(double realSeconds) => Unscaled += realSeconds;

    internal static void BeginStep(double skippedSeconds)
    {
        double gameSeconds = Held ? 0 : StepLength * Scale;
        Frame++;
        Now += gameSeconds;
        Delta = (float)gameSeconds;
        Unscaled += StepLength + skippedSeconds;
        UnscaledDelta = (float)(StepLength + skippedSeconds);
    }
}
