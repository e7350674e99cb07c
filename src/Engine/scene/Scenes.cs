namespace Quillamander.Engine;

/// <summary>The scenes of the running world. A change takes place at the end of a step and spares only persistent roots.</summary>
public static class Scenes
{
    static readonly List<Template> registered = [];
    static SceneLoad? pending;

    /// <summary>Raised with the scene's name once its objects have woken, before their first frame.</summary>
    public static event Action<string>? Loaded;

    /// <summary>The name of the scene that was loaded last.</summary>
    public static string Current { get; private set; } = "";

    /// <summary>True while the old scene is being destroyed.</summary>
    public static bool IsUnloading { get; private set; }

    /// <summary>Adds scenes; the first ever added has index 0.</summary>
    public static void Register(params ReadOnlySpan<Template> scenes) => registered.AddRange(scenes);

    public static void Load(string name) => pending = new SceneLoad(Named(name), SceneLoad.Ready);

    public static void Load(int index) => Load(registered[index].Name);

    /// <summary>Starts a change that is ready a step later, and that the caller can hold back.</summary>
    public static SceneLoad LoadInBackground(string name) => pending = new SceneLoad(Named(name), 0);

    internal static void Reset()
    {
        registered.Clear();
        (pending, Loaded, Current) = (null, null, "");
    }

    internal static void ChangeIfDue(World world)
    {
        if (pending is not { } load) return;
        if (load.Progress < SceneLoad.Ready) load.Progress = SceneLoad.Ready;
        else if (load.AllowActivation) Activate(world, load);
    }

    internal static void Unload(World world, bool sparePersistent)
    {
        IsUnloading = true;
        foreach (var root in world.Roots.ToArray())
        {
            if (root.Parent == null && !(sparePersistent && root.IsPersistent)) root.DestroyNow();
        }
        IsUnloading = false;
    }

    static void Activate(World world, SceneLoad load)
    {
        pending = null;
        Unload(world, sparePersistent: true);
        Current = load.Scene.Name;
        world.Guard(Current, () => load.Scene.Create());
        load.Progress = 1;
        world.Guard(Current, () => Loaded?.Invoke(Current));
    }

    static Template Named(string name) =>
        registered.Find(scene => scene.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
        ?? throw new ArgumentException($"There is no scene called \"{name}\".", nameof(name));
}
