/*
 * Starts routines at once up to their first wait, then carries them and the delayed calls on in
 * passes. Each pass fixes its count beforehand, so entries added by a callback wait for a later
 * pass. Finished entries stay in place until a closing sweep, which keeps indices valid meanwhile.
 */
namespace Quillamander.Engine;

/// <summary>Keeps the waiting routines and delayed calls, and runs them in the order in which they were started.</summary>
sealed class Scheduler(World world)
{
    readonly List<Routine> routines = [];
    readonly List<DelayedCall> calls = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.IsAlive() || !owner.Node.IsShown)
        {
            routine.Stop();
            return routine;
        }
        // Listed before its first run, so routines that it starts in turn come after it.
        routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public void Resume(RoutinePhase phase)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].IsDue(phase)) routines[i].Resume();
        }
        if (phase == RoutinePhase.EndOfFrame) routines.RemoveAll(static routine => !routine.IsRunning);
    }

    /// <summary>
    /// The recorded frame keeps even a zero delay from running in the frame that asked for it.
    /// </summary>
    public void Delay(Component owner, float seconds, Action action) =>
        calls.Add(new DelayedCall(owner, action, Time.Now + seconds - Time.Tolerance, Time.Frame));

    /// <summary>Cancels the owner's calls of one action, or all of them for none.</summary>
    public void Cancel(Component owner, Action? action)
    {
        for (int i = 0; i < calls.Count; i++)
        {
            if (calls[i].Matches(owner, action)) calls[i] = default;
        }
    }

    public bool IsPending(Component owner, Action? action)
    {
        foreach (var call in calls)
        {
            if (call.Matches(owner, action)) return true;
        }
        return false;
    }

    public void RunDelayedCalls()
    {
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            if (!call.Owner.IsAlive() || Time.Now < call.DueAt || call.Frame == Time.Frame) continue;
            // Blanked before the action runs, so IsPending no longer counts it and the action can
            // queue itself again.
            calls[i] = default;
            world.Guard(call.Owner, call.Action);
        }
        // Blanked entries have no owner, so they go along with those of destroyed owners.
        calls.RemoveAll(static call => !call.Owner.IsAlive());
    }

    readonly record struct DelayedCall(Component? Owner, Action Action, double DueAt, int Frame)
    {
        public bool Matches(Component owner, Action? action) => Owner == owner && (action == null || action == Action);
    }
}
