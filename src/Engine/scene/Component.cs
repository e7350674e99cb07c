namespace Quillamander.Engine;

/// <summary>A piece of behaviour on a <see cref="Engine.Node"/>. Override the hooks that it needs.</summary>
public abstract class Component : SceneObject
{
    bool woken;
    bool waking;

    public Node Node { get; private set; } = null!;

    /// <summary>Switches the per-frame hooks on and off. Routines and delayed calls go on regardless.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node != null) Refresh();
        }
    } = true;

    /// <summary>Enabled and on a shown node: true from <see cref="OnEnable"/> to <see cref="OnDisable"/>.</summary>
    public bool IsLive { get; private set; }

    internal bool HadFirstFrame { get; private set; }

    /// <summary>Routines that started under another number than this are over.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>The hook lists that hold this component.</summary>
    internal Hook Listed { get; set; }

    /// <summary>Runs a routine to its first wait. It dies when the node is hidden or destroyed, and does not start on a hidden one.</summary>
    public Routine Run(IEnumerator<Wait> routine) => World.Current.Scheduler.Start(this, routine);

    public void Stop(Routine? routine) => routine?.Stop();

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Calls the action after a stretch of game time, even on a hidden node, unless this is destroyed first.</summary>
    public void After(float seconds, Action action) => World.Current.Scheduler.Delay(this, seconds, action);

    /// <summary>Cancels this component's delayed calls: those of one method, or all.</summary>
    public void CancelDelayed(Action? action = null) => World.Current.Scheduler.Cancel(this, action);

    public bool HasDelayed(Action? action = null) => World.Current.Scheduler.IsPending(this, action);

    /// <summary>Removes this component alone; <c>Node.DestroyNow()</c> removes the whole object.</summary>
    public sealed override void DestroyNow()
    {
        if (IsDying) return;
        RunLastHooks();
        MarkDestroyed();
        Node.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>Once, when the node is first shown, whether or not the component is enabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnUpdate() { }

    /// <summary>Every step, after routines; it does not wait for the first frame, so nothing is drawn unposed.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>On a fresh copy, before it wakes: the place to replace helper objects that it must not share with the original.</summary>
    protected internal virtual void OnCopied() { }

    private protected virtual void BeforeWake() { }

    internal void AttachTo(Node node) => Node = node;

    /// <summary>Delivers whichever of the wake, enable and disable hooks are due.</summary>
    internal void Refresh()
    {
        if (waking) return;
        if (!woken && !IsDying && !Node.IsDying && Node.IsShown) Wake();
        bool live = Enabled && !IsDying && Node.IsShown;
        if (live == IsLive) return;
        IsLive = live;
        if (live) World.Current.Enlist(this);
        Call(live ? Hook.Enable : Hook.Disable);
    }

    internal void RunLastHooks()
    {
        if (IsDying) return;
        IsDying = true;
        Refresh();
        if (woken) Call(Hook.Destroy);
    }

    internal void MarkDestroyed()
    {
        IsDying = IsDestroyed = true;
        StopRoutines();
    }

    /// <summary>A field-for-field twin on another node, with its life still ahead of it.</summary>
    internal Component TwinOn(Node node)
    {
        var twin = (Component)MemberwiseClone();
        twin.Node = node;
        twin.woken = twin.waking = twin.IsLive = twin.HadFirstFrame = false;
        twin.Listed = 0;
        return twin;
    }

    internal void Call(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception error)
        {
            World.Current.Report(this, error);
        }
    }

    void Wake()
    {
        woken = waking = true;
        BeforeWake();
        Call(Hook.Wake);
        waking = false;
    }

    void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Wake: OnWake(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.FirstFrame when !HadFirstFrame: HadFirstFrame = true; OnFirstFrame(); break;
            case Hook.Update when HadFirstFrame: OnUpdate(); break;
            case Hook.Animate: OnAnimate(); break;
            case Hook.LateUpdate when HadFirstFrame: OnLateUpdate(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.Destroy: OnDestroy(); break;
            case Hook.Pause or Hook.Resume: OnPause(hook == Hook.Pause); break;
            case Hook.Quit: OnQuit(); break;
        }
    }
}
