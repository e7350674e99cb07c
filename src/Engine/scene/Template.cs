namespace Quillamander.Engine;

/// <summary>A named recipe for a subtree. Nothing in it wakes until the builder has returned.</summary>
public sealed class Template(string path, Action<Node> build)
{
    public string Path => path;

    /// <summary>The last part of the path, which the root of each instance is called.</summary>
    public string Name { get; } = path[(path.LastIndexOf('/') + 1)..];

    public Node Create(Node? parent = null) => Node.Build(Name, parent, build);

    /// <summary>Makes an instance, with a chance to adjust it before it wakes.</summary>
    public Node Create(Node? parent, Action<Node> adjust) => Node.Build(Name, parent, build + adjust);

    /// <summary>Makes an instance and returns a component of its root.</summary>
    public T Create<T>(Node? parent = null) where T : class => Create(parent).Require<T>();
}
