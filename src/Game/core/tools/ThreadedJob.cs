namespace Quillamander.Game;

/// <summary>Work that runs once on a thread of its own, while its owner polls it each frame.</summary>
public abstract class ThreadedJob
{
    volatile bool done;

    public bool IsDone => done;

    /// <summary>What ended the work early, if anything did. A job that fails is done all the same.</summary>
    public Exception? Error { get; private set; }

    public virtual void Start() => new Thread(Run) { IsBackground = true, Name = GetType().Name }.Start();

    /// <summary>Asks the work to stop soon.</summary>
    public abstract void Abort();

    /// <summary>Whether the work is done; if so, runs <see cref="OnFinished"/> on the caller's thread.</summary>
    public virtual bool Update()
    {
        if (!IsDone) return false;
        OnFinished();
        return true;
    }

    protected abstract void ThreadFunction();

    protected virtual void OnFinished() { }

    void Run()
    {
        try
        {
            ThreadFunction();
        }
        catch (Exception error)
        {
            Error = error;
        }
        done = true;
    }
}
