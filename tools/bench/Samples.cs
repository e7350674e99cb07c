using System.Diagnostics;

namespace Quillamander.Dev;

/// <summary>How long each of many runs of an action took, and what the runs allocated.</summary>
sealed class Samples
{
    /// <summary>Long enough for the runtime to have optimised the action.</summary>
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1.5);

    readonly double[] milliseconds;

    public Samples(int count, Action action)
    {
        for (var warming = Stopwatch.StartNew(); warming.Elapsed < WarmUp;) action();
        milliseconds = new double[count];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        MeanBytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)count;
        Array.Sort(milliseconds);
    }

    public double MeanBytes { get; }

    public double MedianMs => milliseconds[milliseconds.Length / 2];

    public double P99Ms => milliseconds[milliseconds.Length * 99 / 100];
}
