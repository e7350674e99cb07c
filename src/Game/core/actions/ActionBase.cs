namespace Quillamander.Game;

/// <summary>A small animation of one node, run by an <see cref="ObjectAnimator"/>. It destroys the node when it ends.</summary>
public abstract class ActionBase
{
    // Each callback runs before the step that it is named after, and returns whether that step should run as well.
    public delegate bool CustomAction(ActionBase action);
    public delegate bool CustomDone(ActionBase action);
    public delegate bool CustomClean(ActionBase action);

    sealed class Ids
    {
        public int Next = 1;
    }

    public CustomAction? customAction;
    public CustomDone? customDone;
    public CustomClean? customClean;
    public float creationTime;
    public bool done, canClean, onDoneCalled, onCleanCalled;
    public int id;

    /// <summary>For the caller's own use.</summary>
    public object[]? data;

    public Node target = null!;

    public static int getId() => World.Current.Shared<Ids>().Next++;

    /// <summary>Makes the action ready to run again; its callbacks and data stay.</summary>
    public void resetBase()
    {
        done = canClean = onDoneCalled = onCleanCalled = false;
        creationTime = (float)Time.Now;
        id = getId();
    }

    public abstract void defaultAction();

    public virtual void defaultDone() { }

    public virtual void defaultClean() => target.Destroy();

    protected void Finish() => done = canClean = true;
}
