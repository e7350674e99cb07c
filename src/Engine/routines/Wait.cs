namespace Quillamander.Engine;

/// <summary>What a routine yields to say when it wants to go on. It holds no state, so one value can serve many routines.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float duration = 0, Routine? routine = null) => (Kind, Duration, Routine) = (kind, duration, routine);

    public static Wait Frame => new(WaitKind.Frame);

    /// <summary>Until the next fixed step, which never comes while game time stands still.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep);

    /// <summary>Until the late updates have next run.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal Routine? Routine { get; }

    /// <summary>For a stretch of game time, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>For a stretch of real time, and at least one frame.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Until another routine has ended or been stopped, and at least one frame.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, routine: routine);
}
