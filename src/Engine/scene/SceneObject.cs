namespace Quillamander.Engine;

/// <summary>A node or a component: something that can be destroyed, and from then on fails <see cref="Lifetime.IsAlive"/>.</summary>
public abstract class SceneObject
{
    private protected SceneObject() { }

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Set while the last hooks run, which still see the object as alive.</summary>
    internal bool IsDying { get; private protected set; }

    /// <summary>Destroys this at the end of the frame, or of the frame in which the delay in game time runs out.</summary>
    public void Destroy(float delay = 0)
    {
        if (!IsDying) World.Current.ScheduleDestruction(this, delay);
    }

    /// <summary>Destroys this before the call returns. Destroying twice is harmless.</summary>
    public abstract void DestroyNow();
}
