namespace Quillamander.Engine;

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class SimulatedClock(DateTime start) : IClock
{
    long launchTicks = start.Ticks;
    double seconds;

    /// <summary>Starts on a Wednesday noon, well away from any change of day or week.</summary>
    public SimulatedClock() : this(new DateTime(2026, 1, 7, 12, 0, 0, DateTimeKind.Utc)) { }

    public double Seconds => Volatile.Read(ref seconds);

    public long UtcTicks => Volatile.Read(ref launchTicks) + (long)(Seconds * TimeSpan.TicksPerSecond);

    public void Advance(double bySeconds) => Volatile.Write(ref seconds, seconds + bySeconds);

    /// <summary>Moves the calendar alone, either way, as a user who sets the date does.</summary>
    public void ShiftCalendar(TimeSpan by) => Interlocked.Add(ref launchTicks, by.Ticks);
}
