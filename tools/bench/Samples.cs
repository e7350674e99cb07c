using System.Diagnostics;

namespace Quillamander.Dev;

/// <summary>How long each of many runs of an action took, and what the runs allocated.</summary>
sealed class Samples(int count)
{
    /// <summary>Long enough for the runtime to have optimised the actions.</summary>
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    readonly List<double> milliseconds = new(count);
    long bytes;

    public double MeanBytes => bytes / (double)milliseconds.Count;

    public double MedianMs => milliseconds.Order().ElementAt(milliseconds.Count / 2);

    public double MostMs => milliseconds.Max();

    public double P99Ms => milliseconds.Order().ElementAt(milliseconds.Count * 99 / 100);

    /// <summary>Runs the actions by turns, so that whatever else the machine is doing slows them alike.</summary>
    public static Samples[] Take(int count, params Action[] actions)
    {
        for (var warming = Stopwatch.StartNew(); warming.Elapsed < WarmUp;) Array.ForEach(actions, action => action());
        var samples = Array.ConvertAll(actions, _ => new Samples(count));
        for (int run = 0; run < count; run++)
        {
            for (int i = 0; i < actions.Length; i++) samples[i].Measure(actions[i]);
        }
        return samples;
    }

    public void Measure(Action action)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
        action();
        var elapsed = Stopwatch.GetElapsedTime(start);
        bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        milliseconds.Add(elapsed.TotalMilliseconds);
    }
}
