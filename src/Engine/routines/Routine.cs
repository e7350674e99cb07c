namespace Quillamander.Engine;

/// <summary>Work that spans frames, started by <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    readonly Component owner;
    readonly int ownerEpoch;
    IEnumerator<Wait>? steps;
    Wait wait;
    int waitFrame;
    double dueAt;
    /// <summary>The routines that wait for this one, in the order in which they began to, linked by their next.</summary>
    Routine? firstWaiter, lastWaiter;
    Routine? nextWaiter;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
        ownerEpoch = owner.RoutineEpoch;
    }

    public bool IsRunning => steps != null && ownerEpoch == owner.RoutineEpoch;

    /// <summary>Ends the routine where it waits. Its <c>finally</c> blocks do not run.</summary>
    public void Stop() => steps = null;

    internal bool IsDue(RoutinePhase phase) => IsRunning && phase switch
    {
        RoutinePhase.EndOfFrame => wait.Kind == WaitKind.EndOfFrame,
        RoutinePhase.FixedStep => wait.Kind == WaitKind.FixedStep && waitFrame != Time.Frame,
        _ => waitFrame != Time.Frame && HasWaitedEnough,
    };

    bool HasWaitedEnough => wait.Kind switch
    {
        WaitKind.Frame => true,
        WaitKind.Seconds => Time.Now >= dueAt,
        WaitKind.RealSeconds => Time.Unscaled >= dueAt,
        WaitKind.Routine => !wait.Routine!.IsRunning,
        _ => false,
    };

    internal void Resume()
    {
        var body = steps!;
        try
        {
            if (body.MoveNext())
            {
                BeginWait(body.Current);
                return;
            }
        }
        catch (Exception error)
        {
            World.Current.Report(owner, error);
        }
        steps = null;
        WakeWaiters();
    }

    void WakeWaiters()
    {
        for (var next = firstWaiter; next != null;)
        {
            var waiter = next;
            // Going on may make the waiter wait for another routine, which relinks it.
            next = waiter.nextWaiter;
            if (waiter.wait.Routine == this && waiter.IsDue(RoutinePhase.Frame)) waiter.Resume();
        }
        firstWaiter = lastWaiter = null;
    }

    void AddWaiter(Routine waiter)
    {
        waiter.nextWaiter = null;
        if (lastWaiter == null) firstWaiter = waiter;
        else lastWaiter.nextWaiter = waiter;
        lastWaiter = waiter;
    }

    void BeginWait(Wait next)
    {
        wait = next;
        waitFrame = Time.Frame;
        dueAt = (next.Kind == WaitKind.RealSeconds ? Time.Unscaled : Time.Now) + next.Duration - Time.Tolerance;
        next.Routine?.AddWaiter(this);
    }
}
