namespace Quillamander.Dev;

/// <summary>
/// The components of a class in the world, found as <see cref="World.FindAll{T}"/> finds them and kept while the world's tree
/// stays as it was: the bot and the interface check look at the screen several times between two changes of the tree, and a
/// walk through the whole world costs more than all the rest of a look.
/// </summary>
static class Finds
{
    /// <summary>Every component of the class in the world, in tree order, hidden parts left out.</summary>
    public static IReadOnlyList<T> Of<T>() where T : class => Kept<T>.Now();

    static class Kept<T> where T : class
    {
        static World? world;
        static int version;
        static List<T> found = [];

        public static List<T> Now()
        {
            // The tree's version changes whenever a node or a component is added, moved, shown, hidden or removed.
            var current = World.Current;
            if (current != world || current.TreeVersion != version)
                (world, version, found) = (current, current.TreeVersion, current.FindAll<T>());
            return found;
        }
    }
}
