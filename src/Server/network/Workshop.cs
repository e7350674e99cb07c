namespace Quillamander.Server;

/// <summary>
/// Does the server's work that takes long or waits (hash checks, boss questions and reports, the store's) on threads of its own,
/// so that the threads that read and write for every session never wait for it. Each owner has a line of its own, and the lines
/// take turns a piece at a time: however much one session asks for, the others' pieces come between its own.
/// </summary>
sealed class Workshop : IDisposable
{
    readonly Lock turn = new();
    /// <summary>Counts the pieces handed in and not yet taken, and a stop for each worker once stopping.</summary>
    readonly SemaphoreSlim handedIn = new(0);
    readonly Dictionary<object, Queue<Action>> lines = [];
    /// <summary>The owners with pieces waiting, the next to be served first.</summary>
    readonly Queue<object> waiting = new();
    readonly Thread[] workers;
    bool stopping;
    int done;

    public Workshop(int workers)
    {
        this.workers = [.. Enumerable.Range(0, workers).Select(_ => new Thread(Work) { IsBackground = true, Name = "slow work" })];
        foreach (var worker in this.workers) worker.Start();
    }

    /// <summary>
    /// As many as the machine has cores: the work of one kind may take them all while there is nothing else to do, and the
    /// system shares them between these threads and those that read and write when there is.
    /// </summary>
    public static int FittingWorkers => Math.Max(2, Environment.ProcessorCount);

    /// <summary>How many pieces have been done.</summary>
    public int Done => Volatile.Read(ref done);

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
        }
        handedIn.Release();
        return done.Task;
    }

    /// <summary>Finishes the pieces that have been handed in, then stops the workers.</summary>
    public void Dispose()
    {
        lock (turn) stopping = true;
        handedIn.Release(workers.Length);
        foreach (var worker in workers) worker.Join();
        handedIn.Dispose();
    }

    void Work()
    {
        while (Next() is { } piece)
        {
            piece();
            Interlocked.Increment(ref done);
        }
    }

    /// <summary>The next piece; none once stopping with nothing left.</summary>
    Action? Next()
    {
        handedIn.Wait();
        lock (turn)
        {
            if (waiting.Count == 0) return null;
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

/// <summary>
/// A workshop for each kind of work that waits on something of its own, so that one kind piling up never holds up another: the
/// hash checks of logins and sign-ins take nothing but their time, the boss reports and questions of a stage wait for each
/// other, and the saves and the other requests wait for the store, which does one thing at a time.
/// </summary>
sealed class Workshops : IDisposable
{
    /// <summary>The store does one thing at a time: the second has the next piece ready.</summary>
    const int StoreWorkers = 2;

    public Workshop HashChecks { get; } = new(Workshop.FittingWorkers);
    public Workshop BossWork { get; } = new(Workshop.FittingWorkers);
    public Workshop Store { get; } = new(StoreWorkers);

    public void Dispose()
    {
        HashChecks.Dispose();
        BossWork.Dispose();
        Store.Dispose();
    }
}
