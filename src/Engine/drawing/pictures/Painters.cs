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
        for (int i = 0; i < Math.Clamp(Environment.ProcessorCount - 1, 1, MostThreads); i++) Start(jobs.GetConsumingEnumerable());
    }

    public void Queue(Action job) => jobs.Add(job);

    /// <summary>Works through jobs on a thread of their own, so that they hold up nothing urgent.</summary>
    public void Start(IEnumerable<Action> work)
    {
        var thread = new Thread(() => Work(work)) { IsBackground = true, Name = "Painter" };
        threads.Add(thread);
        thread.Start();
    }

    public void Dispose()
    {
        stopping = true;
        jobs.CompleteAdding();
        foreach (var thread in threads) thread.Join();
    }

    void Work(IEnumerable<Action> work)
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
        }
    }
}
