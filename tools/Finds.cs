namespace Quillamander.Dev;

/// <summary>
/// The components of a class in the world, found as <see cref="World.FindAll{T}"/> finds them, once for each version of the
/// world's tree.
/// </summary>
static class Finds
{
    /// <summary>Every component of the class in the world, in tree order, hidden parts left out.</summary>
    public static IReadOnlyList<T> Of<T>() where T : class => Kept<T>.Found.Now;

    static class Kept<T> where T : class
    {
        public static readonly TreeKept<List<T>> Found = new((world, _) => world.FindAll<T>());
    }
}
