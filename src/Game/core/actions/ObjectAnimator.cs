/*
 * Drives short node animations from one list. An add method takes an action from the pool of its
 * class, or makes one, lists it and resets it with its target and numbers. OnUpdate then steps
 * each listed action once a frame: the action itself, then its done stage, then its clean stage,
 * where by default the target is destroyed. A cleaned action leaves the list and goes back to its
 * pool.
 */
namespace Quillamander.Game;

/// <summary>Runs fire-and-forget moves, fades and scalings, and reuses the actions that have ended.</summary>
public sealed class ObjectAnimator : Component
{
    readonly List<ActionBase> listActions = [];

    /// <summary>Ended actions by their exact class.</summary>
    readonly Dictionary<Type, Stack<ActionBase>> pools = [];

    public int numActions => listActions.Count;

    /// <summary>
    /// An action added directly must already have its target. When it ends it is pooled only if an
    /// add method has made a pool for its exact class; otherwise it is dropped.
    /// </summary>
    public void add(ActionBase action) => listActions.Add(action);

    public ActionMoveToPosLinear add_moveToPosLinear(Node target, Vector3 endPos, float velocity)
    {
        var action = Begin<ActionMoveToPosLinear>();
        action.reset(target, endPos, velocity);
        return action;
    }

    public ActionMoveToPosWobbleSideways add_moveToPosWobbleSideways(
        Node target, Vector3 endPos, float velocity, float wobbleFrequency, float wobbleMagnitude)
    {
        var action = Begin<ActionMoveToPosWobbleSideways>();
        action.reset(target, endPos, velocity, wobbleFrequency, wobbleMagnitude);
        return action;
    }

    public ActionMoveToPosWobbleCircular add_moveToPosWobbleCircular(
        Node target, Vector3 endPos, float velocity, float wobbleFrequency, float wobbleMagnitude)
    {
        var action = Begin<ActionMoveToPosWobbleCircular>();
        action.reset(target, endPos, velocity, wobbleFrequency, wobbleMagnitude);
        return action;
    }

    public ActionFade add_fade(Node target, float startOpacity, float endOpacity, float time)
    {
        var action = Begin<ActionFade>();
        action.reset(target, startOpacity, endOpacity, time);
        return action;
    }

    public ActionScale add_scale(Node target, float startScale, float endScale, float time)
    {
        var action = Begin<ActionScale>();
        action.reset(target, startScale, endScale, time);
        return action;
    }

    protected override void OnUpdate()
    {
        // Goes backwards so that removing an entry shifts only those already stepped. Actions that
        // a callback adds land at the end and wait for the next frame.
        for (int i = listActions.Count - 1; i >= 0; i--)
        {
            var action = listActions[i];
            Step(action);
            if (!action.onCleanCalled) continue;
            // Pooled only after its callbacks have run, so a callback that adds an action cannot
            // be handed this same one. Callers should drop their reference once an action has
            // ended, because the object may then serve another target.
            moveActionToPool(action);
            listActions.RemoveAt(i);
        }
    }

    static void Step(ActionBase action)
    {
        // A missing callback counts as true, so the default step runs. One that returns false
        // replaces the step and must itself set done and canClean, or the action stays listed.
        if (action.customAction?.Invoke(action) ?? true) action.defaultAction();
        // Finish sets both flags together, so the done and clean stages normally follow in the
        // same frame. The called flags keep each stage to one run.
        if (action.done && !action.onDoneCalled)
        {
            action.onDoneCalled = true;
            if (action.customDone?.Invoke(action) ?? true) action.defaultDone();
        }
        if (action.canClean && !action.onCleanCalled)
        {
            action.onCleanCalled = true;
            if (action.customClean?.Invoke(action) ?? true) action.defaultClean();
        }
    }

    T Begin<T>() where T : ActionBase, new()
    {
        if (!pools.TryGetValue(typeof(T), out var pool)) pools[typeof(T)] = pool = [];
        var action = pool.TryPop(out var idle) ? (T)idle : new T();
        action.resetBase();
        // Listed before its target is set, so the caller must reset it before the next update.
        add(action);
        return action;
    }

    void moveActionToPool(ActionBase action) => pools.GetValueOrDefault(action.GetType())?.Push(action);
}
