namespace Quillamander.Game;

/// <summary>Runs statements on a thread of its own and hands them back to the main thread. It knows no table of the game.</summary>
public abstract partial class DatabaseBase : Component
{
    protected const int RelaxedSleepMillis = 500;
    const int ShutdownWaitMillis = 5000;

    static DatabaseBase? _instance;

    protected readonly SQLite db = new();
    protected string filepath = "";

    /// <summary>The longest pause between two passes of the thread; new work cuts it short.</summary>
    protected volatile int threadSleepMillis = RelaxedSleepMillis;

    readonly List<Job> jobsWaiting = [];
    readonly List<Job[]> jobsWaiting_transaction = [];
    readonly List<Job> jobsDone = [];
    readonly AutoResetEvent workArrived = new(false);
    Thread? dbThread;
    volatile bool runThread = true;
    volatile bool opened;
    int unfinishedJobs;

    /// <summary>Opening the file has been tried.</summary>
    public bool startupDone => opened;

    /// <summary>1 when the file could not be opened.</summary>
    public int startupError { get; private set; }

    /// <summary>The thread has work to do. A host that outruns the real clock waits while this holds.</summary>
    public bool IsWorking => runThread && (!opened || Volatile.Read(ref unfinishedJobs) > 0);

    public static Job begin() => new JobWriteDummy("BEGIN;");

    public static Job commit() => new JobWriteDummy("COMMIT;");

    public void executeAsync(Job job) => Enqueue(jobsWaiting, job, [job]);

    /// <summary>Queues a transaction: <see cref="begin"/>, its jobs, <see cref="commit"/>.</summary>
    public void executeAsync(Job[] jobs) => Enqueue(jobsWaiting_transaction, jobs, jobs);

    public Job executeAsync(string statement) => Queue(new JobWriteDummy(statement), true);

    /// <summary>Runs a job at once on the calling thread; its callback is not called.</summary>
    public bool executeNonSelect(Job job) => Execute(job);

    public bool executeNonSelect(string statement) => Execute(new JobWriteDummy(statement));

    /// <inheritdoc cref="executeNonSelect(Job)"/>
    public bool executeSelect(Job job) => Execute(job);

    /// <summary>No job is waiting, running, or finished and not yet handed back.</summary>
    public bool allJobsDone()
    {
        lock (jobsDone) return unfinishedJobs == 0 && jobsDone.Count == 0;
    }

    /// <summary>Calls the callbacks of the finished jobs, in the order in which they finished.</summary>
    public void checkFinishedJobs()
    {
        foreach (var job in TakeAll(jobsDone)) job.onDone?.Invoke(job);
    }

    /// <summary>Lets the thread finish what is queued and closes the file. A second call does no harm.</summary>
    public void shutdown()
    {
        runThread = false;
        workArrived.Set();
        bool ended = dbThread?.Join(ShutdownWaitMillis) ?? true;
        if (_instance == this) _instance = null;
        if (ended) db.close();
        quitting();
    }

    /// <summary>Called on waking, before the thread starts: the place to choose <see cref="filepath"/>.</summary>
    protected abstract void init();

    protected virtual bool openDatabase() => db.open(filepath);

    /// <summary>The last step of shutting down.</summary>
    protected virtual void quitting() { }

    protected T Queue<T>(T job, bool executeAutomatically) where T : Job
    {
        if (executeAutomatically) executeAsync(job);
        return job;
    }

    protected sealed override void OnWake()
    {
        _instance = this;
        init();
        dbThread = new Thread(threadFunc) { IsBackground = true, Name = "Database" };
        dbThread.Start();
    }

    protected override void OnUpdate() => checkFinishedJobs();

    protected override void OnQuit() => shutdown();

    protected override void OnDestroy() => shutdown();

    static T[] TakeAll<T>(List<T> list)
    {
        lock (list)
        {
            var taken = list.ToArray();
            list.Clear();
            return taken;
        }
    }

    void Enqueue<T>(List<T> queue, T entry, ReadOnlySpan<Job> jobs)
    {
        foreach (var job in jobs) job.IsTaken = true;
        Interlocked.Add(ref unfinishedJobs, jobs.Length);
        lock (queue) queue.Add(entry);
        workArrived.Set();
    }

    bool Execute(Job job)
    {
        lock (db.myLock) job.done = job.RunOn(db);
        return job.done == JobDoneBase.Done;
    }

    void threadFunc()
    {
        lock (db.myLock) startupError = openDatabase() ? 0 : 1;
        opened = true;
        while (runThread)
        {
            threadFunc_checkJobs();
            workArrived.WaitOne(threadSleepMillis);
        }

        // Whatever was queued just before the shutdown must still reach the file.
        threadFunc_checkJobs();
    }

    void threadFunc_checkJobs()
    {
        var singles = TakeAll(jobsWaiting);
        foreach (var transaction in TakeAll(jobsWaiting_transaction)) Publish(transaction, RunTransaction(transaction));
        foreach (var job in singles)
        {
            JobDoneBase outcome;
            lock (db.myLock) outcome = job.RunOn(db);
            Publish([job], [outcome]);
        }
    }

    /// <summary>The first job to fail, and all after it, end as failed; those before it end as done although they are undone.</summary>
    JobDoneBase[] RunTransaction(Job[] jobs)
    {
        lock (db.myLock)
        {
            int succeeded = jobs.TakeWhile(job => job.RunOn(db) == JobDoneBase.Done).Count();
            if (succeeded < jobs.Length) new JobWriteDummy("ROLLBACK;").RunOn(db);
            return [.. jobs.Select((_, index) => index < succeeded ? JobDoneBase.Done : JobDoneBase.ExecuteFail)];
        }
    }

    /// <summary>Under one lock, so that whoever sees a job finished also finds it in the list.</summary>
    void Publish(ReadOnlySpan<Job> jobs, ReadOnlySpan<JobDoneBase> outcomes)
    {
        lock (jobsDone)
        {
            jobsDone.AddRange(jobs);
            for (int i = 0; i < jobs.Length; i++) jobs[i].done = outcomes[i];
            Interlocked.Add(ref unfinishedJobs, -jobs.Length);
        }
    }
}
