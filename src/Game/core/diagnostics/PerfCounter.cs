/*
 * Measures elapsed time by subtracting a stored tick count from the current one, so reading never
 * restarts the count.
 */
namespace Quillamander.Game;

/// <summary>A stopwatch on the calendar clock.</summary>
public sealed class PerfCounter
{
    long ticksStart = Tools.getTicks();

    long Ticks => Tools.getTicks() - ticksStart;

    public void reset() => ticksStart = Tools.getTicks();

    /// <summary>
    /// Drops the fraction: 19,999 ticks give 1, at 10,000 ticks to the millisecond.
    /// </summary>
    public long millis() => Ticks / TimeSpan.TicksPerMillisecond;

    public float millisf() => Ticks / (float)TimeSpan.TicksPerMillisecond;

    public float seconds() => Ticks / (float)TimeSpan.TicksPerSecond;
}
