using System.Collections.Concurrent;

namespace Quillamander.Engine;

/// <summary>The background threads that paint pictures: a few for what is needed now, and one for what will be.</summary>
sealed class Painters : IDisposable
{
    const int MostThreads = 4;

    readonly BlockingCollection<Action> jobs = [];
    readonly List<Thread> threads = [];
    volatile bool stopping;

    public Painters()
    {
        for (int i = 0; i < Math.Clamp(Environment.ProcessorCount - 1, 1, MostThreads); i++) Start(jobs.GetConsumingEnumerable(), queued: true);
    }

    public void Queue(Action job) => jobs.Add(job);

    /// <summary>Works through jobs on a thread of their own, so that they hold up nothing urgent.</summary>
    public void Start(IEnumerable<Action> work) => Start(work, queued: false);

    void Start(IEnumerable<Action> work, bool queued)
    {
        var thread = new Thread(() => Work(work, queued)) { IsBackground = true, Name = "Painter" };
        threads.Add(thread);
        thread.Start();
    }

    public void Dispose()
    {
        stopping = true;
        jobs.CompleteAdding();
        foreach (var thread in threads) thread.Join();
    }

    /// <param name="queued">Whether the work is the shared queue, which never ends, rather than a list of its own.</param>
    void Work(IEnumerable<Action> work, bool queued)
    {
        foreach (var job in work)
        {
            if (stopping) return;
            try
            {
                job();
            }
            catch (Exception error)
            {
                Log.Error($"Painting failed: {error}");
            }
            // A burst of painting leaves megabytes of freed working memory behind in each painter's part of the heap.
            if (queued && jobs.Count == 0) NativeHeap.GiveBackFreePages();
        }
        NativeHeap.GiveBackFreePages();
    }
}
