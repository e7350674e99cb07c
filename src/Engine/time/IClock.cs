namespace Quillamander.Engine;

/// <summary>The one source of time. It may be read from any thread.</summary>
public interface IClock
{
    /// <summary>Real seconds since launch; never goes back.</summary>
    double Seconds { get; }

    /// <summary>The calendar time, in ticks of 100 ns since the year 1.</summary>
    long UtcTicks { get; }
}
