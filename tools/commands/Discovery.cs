namespace Quillamander.Dev;

/// <summary>Finds the tools' commands, pages and benchmarks, so that adding one touches no list.</summary>
static class Discovery
{
    public static IEnumerable<Type> Types =>
        typeof(Discovery).Assembly.GetTypes().OrderBy(type => type.Name, StringComparer.Ordinal);

    /// <summary>One object of each class that derives from <typeparamref name="T"/>, by name.</summary>
    public static List<T> All<T>() =>
        [.. Types.Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T))).Select(Activator.CreateInstance).Cast<T>()];
}
