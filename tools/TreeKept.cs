namespace Quillamander.Dev;

/// <summary>
/// A value made from the world's tree and kept while the tree stays as it was: the bot and the interface check look at the
/// screen several times between two changes of the tree, and a walk through the whole world costs more than the rest of a look.
/// </summary>
/// <param name="make">Makes the value anew from the world, given the value that it replaces, if any.</param>
sealed class TreeKept<T>(Func<World, T?, T> make) where T : class
{
    World? world;
    int version;
    T? value;

    public T Now
    {
        get
        {
            // The tree's version changes whenever a node or a component is added, moved, shown, hidden or removed.
            var current = World.Current;
            if (value == null || current != world || current.TreeVersion != version)
                (world, version, value) = (current, current.TreeVersion, make(current, value));
            return value;
        }
    }
}
