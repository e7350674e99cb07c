namespace Quillamander.Game;

/// <summary>Keeps copies of one template for reuse: it shows those it hands out and hides those it takes back.</summary>
public class ObjectPool : Component
{
    const int DefaultMax = 64;

    public Template? objectPrefab;

    /// <summary>The idle copies, handed out from the end.</summary>
    public List<Node> cache = [];

    /// <summary>The copies that are out, oldest first.</summary>
    public List<Node> active = [];

    /// <summary>Where new copies go; under the pool's own node when there is none.</summary>
    public Node? parent;
    public bool noParent;
    public int startSize = 1;

    /// <summary>It only sizes the lists: a growing pool is never capped.</summary>
    public int absoluteMax = 32;
    public bool willGrow = true;
    public bool createOnStart = true;
    public bool autoInit = true;

    public void Initialize(Template? template, Node? parent, int startSize, int max, bool willGrow, bool createOnStart)
    {
        (objectPrefab, this.parent, this.startSize, this.createOnStart) = (template, parent, startSize, createOnStart);
        this.willGrow = willGrow || !createOnStart;
        absoluteMax = max > 0 ? max : DefaultMax;
        cache = new(startSize + absoluteMax / 2);
        active = new(cache.Capacity);
        for (int i = 0; createOnStart && i < startSize; i++) CreateNewObject();
    }

    public void CreateNewObject()
    {
        if (objectPrefab == null) return;
        var copy = objectPrefab.Create();
        cache.Add(copy);
        copy.Active = false;
        if (!noParent) copy.SetParent(parent ?? Node, keepWorld: true);
    }

    /// <summary>A copy, shown; none when the pool has no template, or is empty and may not grow.</summary>
    public Node? GetNextObject()
    {
        if (cache.Count == 0 && willGrow) CreateNewObject();
        if (cache.Count == 0) return null;
        var copy = cache[^1];
        cache.RemoveAt(cache.Count - 1);
        active.Add(copy);
        copy.Active = true;
        return copy;
    }

    /// <summary>Takes a copy back and hides it. Handing back one that is idle already changes nothing.</summary>
    public void ReturnToPool(Node copy)
    {
        if (!active.Remove(copy) && cache.Contains(copy)) return;
        cache.Add(copy);
        copy.Active = false;
    }

    public bool AllActive() => active.Count > 0 && cache.Count == 0;

    public bool NoneActive() => active.Count == 0;

    public int ActiveCount() => active.Count;

    public void DisableAll()
    {
        while (active.Count > 0) ReturnToPool(active[^1]);
    }

    public void DestroyAll()
    {
        foreach (var copy in active.Concat(cache)) copy.Destroy();
        (active, cache) = (new(startSize), new(startSize));
    }

    protected override void OnWake()
    {
        if (autoInit) Initialize(objectPrefab, null, startSize, absoluteMax, willGrow, createOnStart);
    }
}
