using System.Diagnostics;

namespace Quillamander.Dev;

/// <summary>How long the crowd's own requests waited for their answers, and what the answers said. Any thread may add.</summary>
sealed class Answers
{
    readonly List<double> milliseconds = [];
    readonly SortedDictionary<string, int> kinds = [];
    int closed;

    /// <summary>Counts a crowd's player whose connection the server closed.</summary>
    public void Closed() => Interlocked.Increment(ref closed);

    public void Add(long sentAt, string kind)
    {
        double waited = Math.Round(Stopwatch.GetElapsedTime(sentAt).TotalMilliseconds, 1);
        lock (milliseconds)
        {
            milliseconds.Add(waited);
            kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
        }
    }

    public void Report(Figures figures)
    {
        figures.Add("crowd_closed", closed);
        figures.Add("answers", milliseconds.Count);
        if (milliseconds.Count == 0) return;
        figures.Add("answer_median_ms", Bystanders.Median(milliseconds));
        figures.Add("answer_max_ms", milliseconds.Max());
        foreach (var (kind, count) in kinds) figures.Add($"answers_{kind}", count);
    }

    /// <summary>
    /// Keeps so many requests of a player unanswered, as a client that does not wait for its replies, until told to stop or
    /// until it has sent the most; each request has one reply, which the reader takes and names.
    /// </summary>
    public void Pipeline(LoopbackPlayer player, int depth, int most, Func<int, byte[]> request, Func<LoopbackPlayer, string> reply,
        CancellationToken stop)
    {
        var sent = new Queue<long>();
        void Send(int i)
        {
            sent.Enqueue(Stopwatch.GetTimestamp());
            player.Send(request(i));
        }
        int count = 0;
        for (; count < depth; count++) Send(count);
        for (; count < most && !stop.IsCancellationRequested; count++)
        {
            Add(sent.Dequeue(), reply(player));
            Send(count);
        }
        while (sent.TryDequeue(out long sentAt)) Add(sentAt, reply(player));
    }
}
