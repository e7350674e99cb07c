namespace Quillamander.Engine;

/// <summary>An object of the scene: a place in the tree, a transform and some components.</summary>
public sealed partial class Node : SceneObject
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool active = true;
    bool dormant;

    public Node(string name, Node? parent = null) : this(name, parent, dormant: false) { }

    Node(string name, Node? parent, bool dormant)
    {
        Name = name;
        Parent = parent;
        this.dormant = dormant;
        IsShown = ShouldBeShown;
        Siblings.Add(this);
        World.Current.TreeVersion++;
        if (parent is { IsDestroyed: true }) DestroyNow();
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    /// <summary>The children in sibling order. Index it in a hot loop; <c>foreach</c> allocates.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch. It shows only if all its ancestors are active too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshShown();
        }
    }

    /// <summary>Active, with every ancestor active.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The place among the siblings; setting it moves the node there, clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this)) return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            World.Current.TreeVersion++;
        }
    }

    internal bool IsPersistent { get; private set; }

    List<Node> Siblings => Parent?.children ?? World.Current.RootList;

    bool ShouldBeShown => active && !dormant && !IsDestroyed && (Parent?.IsShown ?? true);

    /// <summary>Makes a node whose components wake together, in tree order, once <paramref name="build"/> has returned.</summary>
    public static Node Build(string name, Node? parent, Action<Node> build)
    {
        var node = new Node(name, parent, dormant: true);
        build(node);
        node.dormant = false;
        node.RefreshShown();
        return node;
    }

    /// <summary>Makes a new last child.</summary>
    public Node Child(string name) => new(name, this);

    /// <summary>The descendant at a path of names such as "Bar/Fill", or none.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (string name in path.Split('/')) node = node?.children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>True for the node itself and for everything below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public void MakeFirstSibling() => SiblingIndex = 0;

    public void MakeLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the node to the end of another parent. It keeps its local transform unless told to stay where it is in the world.</summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (IsDying || parent == Parent || parent is { IsDestroyed: true }) return;
        if (parent != null && parent.IsWithin(this)) throw new InvalidOperationException($"{this} cannot move below itself.");
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        World.Current.TreeVersion++;
        InvalidateTransform();
        frame?.Relayout();
        if (keepWorld) (Position, Rotation, WorldScale) = (position, rotation, scale);
        RefreshShown();
    }

    /// <summary>Makes this a root that survives scene changes, with its children.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null, keepWorld: true);
        IsPersistent = true;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On a shown node it wakes before the call returns, so set its fields in an initialiser.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Node != null) throw new InvalidOperationException($"{component} is attached already.");
        component.AttachTo(this);
        if (IsDying)
        {
            component.MarkDestroyed();
            return component;
        }
        components.Add(component);
        World.Current.TreeVersion++;
        component.Refresh();
        return component;
    }

    /// <summary>The first component of a class or interface on this node, or none.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found) return found;
        }
        return null;
    }

    /// <summary>As <see cref="Get{T}"/>, for a component that the node's template is known to carry.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first such component on this node or below it, in tree order.</summary>
    public T? GetBelow<T>(bool includeHidden = false) where T : class
    {
        var found = Get<T>();
        for (int i = 0; found == null && i < children.Count; i++)
        {
            if (includeHidden || children[i].active) found = children[i].GetBelow<T>(includeHidden);
        }
        return found;
    }

    /// <summary>Every such component on this node and below it, in tree order.</summary>
    public List<T> GetAllBelow<T>(bool includeHidden = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeHidden);
        return found;
    }

    public override void DestroyNow()
    {
        if (IsDying) return;
        List<Component> doomed = [];
        BeginDying(doomed);
        foreach (var component in doomed) component.Enabled = false;
        foreach (var component in doomed) component.RunLastHooks();
        Siblings.Remove(this);
        MarkDestroyed();
        World.Current.TreeVersion++;
    }

    /// <summary>The path from the root, for logs.</summary>
    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    internal void Detach(Component component)
    {
        components.Remove(component);
        World.Current.TreeVersion++;
    }

    internal void Collect<T>(List<T> found, bool includeHidden)
    {
        foreach (var component in components)
        {
            if (component is T match) found.Add(match);
        }
        foreach (var child in children)
        {
            if (includeHidden || child.active) child.Collect(found, includeHidden);
        }
    }

    /// <summary>Settles the whole subtree's state before any hook runs, since a hook may look at the tree or change it.</summary>
    void RefreshShown()
    {
        if (IsShown == ShouldBeShown) return;
        var world = World.Current;
        var affected = world.ActivationStack;
        int first = affected.Count;
        SpreadShown(affected);
        world.TreeVersion++;
        int end = affected.Count;
        for (int i = first; i < end; i++) affected[i].Refresh();
        affected.RemoveRange(first, end - first);
    }

    void SpreadShown(List<Component> affected)
    {
        if (IsShown == ShouldBeShown) return;
        IsShown = !IsShown;
        foreach (var component in components)
        {
            if (!IsShown) component.StopRoutines();
            affected.Add(component);
        }
        foreach (var child in children) child.SpreadShown(affected);
    }

    void BeginDying(List<Component> doomed)
    {
        IsDying = true;
        doomed.AddRange(components);
        foreach (var child in children) child.BeginDying(doomed);
    }

    void MarkDestroyed()
    {
        IsDying = IsDestroyed = true;
        IsShown = false;
        foreach (var component in components) component.MarkDestroyed();
        foreach (var child in children) child.MarkDestroyed();
    }
}
