namespace Quillamander.Server;

/// <summary>
/// Does the server's slow work (hash checks, boss questions and reports) on a few threads of its own, so that the threads that
/// read, answer and save for every session never wait for it. Each owner has a line of its own, and the lines take turns a piece
/// at a time: however much one session asks for, the others' pieces come between its own.
/// </summary>
sealed class Workshop : IDisposable
{
    readonly object turn = new();
    readonly Dictionary<object, Queue<Action>> lines = [];
    /// <summary>The owners with pieces waiting, the next to be served first.</summary>
    readonly Queue<object> waiting = new();
    readonly Thread[] workers;
    bool stopping;

    public Workshop(int workers)
    {
        this.workers = [.. Enumerable.Range(0, workers).Select(_ => new Thread(Work) { IsBackground = true, Name = "slow work" })];
        foreach (var worker in this.workers) worker.Start();
    }

    /// <summary>A few threads, and never all of the machine's, so that reading and saving always find one.</summary>
    public static int FittingWorkers => Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    /// <summary>Does the work in the owner's turn. What the caller does next never runs on a worker.</summary>
    public Task<T> Do<T>(object owner, Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        void Piece()
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        }
        lock (turn)
        {
            ObjectDisposedException.ThrowIf(stopping, this);
            if (!lines.TryGetValue(owner, out var line))
            {
                lines[owner] = line = new Queue<Action>();
                waiting.Enqueue(owner);
            }
            line.Enqueue(Piece);
            Monitor.Pulse(turn);
        }
        return done.Task;
    }

    /// <summary>Finishes the pieces that have been handed in, then stops the workers.</summary>
    public void Dispose()
    {
        lock (turn)
        {
            stopping = true;
            Monitor.PulseAll(turn);
        }
        foreach (var worker in workers) worker.Join();
    }

    void Work()
    {
        while (Next() is { } piece) piece();
    }

    Action? Next()
    {
        lock (turn)
        {
            while (waiting.Count == 0)
            {
                if (stopping) return null;
                Monitor.Wait(turn);
            }
            var owner = waiting.Dequeue();
            var line = lines[owner];
            var piece = line.Dequeue();
            // The owner's next piece waits for the others' turns.
            if (line.Count > 0) waiting.Enqueue(owner);
            else lines.Remove(owner);
            return piece;
        }
    }
}
