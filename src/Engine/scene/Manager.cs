namespace Quillamander.Engine;

/// <summary>A component of which the game has one, reached through <see cref="instance"/>.</summary>
public abstract class Manager<T> : Component where T : Manager<T>
{
    static T? current;

    // Most callers know that their manager exists and a few must ask, so the property states no nullability.
#nullable disable
    /// <summary>The manager that woke last; none before that and once it is destroyed.</summary>
    public static T instance => current.IfAlive();
#nullable restore

    /// <summary>True for a manager that leaves <see cref="instance"/> to an earlier one that is still alive.</summary>
    protected virtual bool YieldsToLiveInstance => false;

    private protected sealed override void BeforeWake()
    {
        if (!YieldsToLiveInstance || !current.IsAlive()) current = (T)this;
    }
}
