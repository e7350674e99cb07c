namespace Quillamander.Game.Network;

/// <summary>Carries items from any thread to the main thread, through two lists that take turns.</summary>
sealed class HandOverList<T>
{
    readonly Lock swap = new();
    List<T> active = [];
    List<T> taken = [];

    public bool IsEmpty
    {
        get
        {
            lock (swap) return active.Count == 0;
        }
    }

    public void Add(T item)
    {
        lock (swap) active.Add(item);
    }

    /// <summary>Everything added since the last call, in order; the list is good until the next call.</summary>
    public List<T> Take()
    {
        taken.Clear();
        lock (swap) (active, taken) = (taken, active);
        return taken;
    }
}
