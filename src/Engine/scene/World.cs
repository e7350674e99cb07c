namespace Quillamander.Engine;

/// <summary>Everything that is running: the scene tree and the step that drives it. A process has one at a time.</summary>
public sealed class World : IDisposable
{
    const double LongestCatchUp = 1.0 / 3;

    static World? current;

    readonly Queue<Component> firstFrames = [];
    readonly HookList updates = new(Hook.Update);
    readonly HookList animations = new(Hook.Animate);
    readonly HookList lateUpdates = new(Hook.LateUpdate);
    readonly List<(SceneObject Thing, double DueAt)> doomed = [];
    readonly Dictionary<Type, object> shared = [];
    double nextFixedStep = Time.FixedStep;
    double skippedSeconds;

    public World(IClock clock)
    {
        current?.Dispose();
        current = this;
        Scheduler = new Scheduler(this);
        Time.Restart(clock);
        Input.Reset();
        Scenes.Reset();
        Started?.Invoke();
    }

    /// <summary>Raised for each new world: the moment to reset static state.</summary>
    public static event Action? Started;

    /// <summary>Raised first in every step, once <see cref="Input"/> is up to date.</summary>
    public event Action? InputRead;

    /// <summary>Raised with the owner and the error when a hook, routine or delayed call has thrown.</summary>
    public event Action<string, Exception>? Faulted;

    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public IReadOnlyList<Node> Roots => RootList;

    public bool IsPaused { get; private set; }

    /// <summary>Set by the game to ask the host to close.</summary>
    public bool QuitRequested { get; set; }

    public bool HasQuit { get; private set; }

    /// <summary>Changes whenever a node or component is added, moved, shown, hidden or removed.</summary>
    public int TreeVersion { get; internal set; }

    internal List<Node> RootList { get; } = [];

    internal Scheduler Scheduler { get; }

    /// <summary>Scratch space of <see cref="Node"/>, so that showing and hiding allocate nothing.</summary>
    internal List<Component> ActivationStack { get; } = [];

    /// <summary>This world's one object of a class, made on first use and disposed with the world.</summary>
    public T Shared<T>() where T : class, new() => (T)(shared.GetValueOrDefault(typeof(T)) ?? (shared[typeof(T)] = new T()));

    /// <summary>Every component of a class or interface in the world, in tree order. It walks the whole tree.</summary>
    public List<T> FindAll<T>(bool includeHidden = false) where T : class
    {
        List<T> found = [];
        foreach (var root in RootList)
        {
            if (includeHidden || root.Active) root.Collect(found, includeHidden);
        }
        return found;
    }

    /// <summary>Runs the steps that the clock has made due, and says how many those were.</summary>
    public int Advance()
    {
        if (IsPaused) return 0;
        double behind = Time.SinceLaunch - Time.Unscaled - skippedSeconds;
        skippedSeconds += Math.Max(0, behind - LongestCatchUp);
        int steps = (int)((Math.Min(behind, LongestCatchUp) + Time.Tolerance) / Time.StepLength);
        for (int i = 0; i < steps; i++) Step();
        return steps;
    }

    public void Pause()
    {
        if (IsPaused) return;
        IsPaused = true;
        Broadcast(Hook.Pause);
    }

    /// <summary>Goes on after a pause. The time away counts as real time, never as game time.</summary>
    public void Resume()
    {
        if (!IsPaused || HasQuit) return;
        IsPaused = false;
        SkipDueSteps();
        Broadcast(Hook.Resume);
    }

    /// <summary>Lets the real time since the last step pass without catching up on it.</summary>
    public void SkipDueSteps()
    {
        Time.Skip(Math.Max(0, Time.SinceLaunch - Time.Unscaled));
        skippedSeconds = 0;
    }

    /// <summary>Delivers pause, then quit, while everything still stands.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        Pause();
        HasQuit = true;
        Broadcast(Hook.Quit);
    }

    /// <summary>Runs a callback so that an exception ends only that call.</summary>
    public void Guard(object owner, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Report(owner, error);
        }
    }

    public void Report(object owner, Exception error)
    {
        Log.Error($"{owner}: {error}");
        Faulted?.Invoke($"{owner}", error);
    }

    /// <summary>Destroys every object, without a pause or a quit.</summary>
    public void Dispose()
    {
        if (current != this) return;
        while (RootList.Count > 0) Scenes.Unload(this, sparePersistent: false);
        foreach (var service in shared.Values.OfType<IDisposable>().ToArray()) service.Dispose();
        current = null;
    }

    internal void Enlist(Component component)
    {
        if (!component.HadFirstFrame) firstFrames.Enqueue(component);
        updates.Add(component);
        animations.Add(component);
        lateUpdates.Add(component);
    }

    internal void ScheduleDestruction(SceneObject thing, float delay) => doomed.Add((thing, Time.Now + delay - Time.Tolerance));

    void Step()
    {
        Time.BeginStep(skippedSeconds);
        skippedSeconds = 0;
        Input.BeginStep();
        if (InputRead != null) Guard(nameof(Input), InputRead);
        RunFirstFrames();
        RunFixedSteps();
        updates.Run();
        Scheduler.RunDelayedCalls();
        Scheduler.Resume(RoutinePhase.Frame);
        animations.Run();
        lateUpdates.Run();
        Scheduler.Resume(RoutinePhase.EndOfFrame);
        DestroyDoomed();
        Scenes.ChangeIfDue(this);
    }

    void RunFirstFrames()
    {
        while (firstFrames.TryDequeue(out var component))
        {
            if (component.IsLive) component.Call(Hook.FirstFrame);
        }
    }

    void RunFixedSteps()
    {
        float frameDelta = Time.Delta;
        Time.Delta = Time.FixedStep;
        for (; nextFixedStep <= Time.Now + Time.Tolerance; nextFixedStep += Time.FixedStep) Scheduler.Resume(RoutinePhase.FixedStep);
        Time.Delta = frameDelta;
    }

    void DestroyDoomed()
    {
        for (int i = 0; i < doomed.Count; i++)
        {
            if (doomed[i].DueAt <= Time.Now) doomed[i].Thing.DestroyNow();
        }
        doomed.RemoveAll(static entry => entry.Thing.IsDestroyed);
    }

    void Broadcast(Hook hook)
    {
        foreach (var component in FindAll<Component>())
        {
            if (component.IsAlive() && component.Node.IsShown) component.Call(hook);
        }
    }
}
