/*
 * Counts real seconds from construction on the monotonic stopwatch, so setting the calendar shifts
 * only UtcTicks.
 */
using System.Diagnostics;

namespace Quillamander.Engine;

/// <summary>The machine's own time.</summary>
public sealed class SystemClock : IClock
{
    readonly long launch = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(launch).TotalSeconds;

    public long UtcTicks => DateTime.UtcNow.Ticks;
}
