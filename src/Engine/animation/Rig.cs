namespace Quillamander.Engine;

/// <summary>
/// A figure made of the parts of one picture, with named animations that play on tracks, cross-fade and can be queued.
/// Its clips name bones, or any other nodes below it, and measure in the picture's own units.
/// </summary>
public sealed class Rig : WorldView
{
    readonly List<Clip> clips = [];
    readonly List<Queued> queue = [];
    Bone[] bones = [];
    PoseMixer? mixer;
    int posedAt = int.MinValue;

    /// <summary>The node that carries the bones, to be placed and scaled at will. None until the rig is assembled.</summary>
    public Node Root { get; private set; } = null!;

    public float TimeScale { get; set; } = 1;

    /// <summary>The seconds over which one animation blends into the next.</summary>
    public float Fade { get; set; } = 0.1f;

    /// <summary>Keeps the figure flat to the viewer, however its node is turned.</summary>
    public bool FacesViewer { get; set; }

    PoseMixer Mixer => mixer ??= new PoseMixer(Node);

    /// <summary>
    /// Makes a bone of each group of a picture, at <paramref name="scale"/> times its size in the world or the interface.
    /// </summary>
    public Rig Assemble(string art, float scale = 1)
    {
        var parts = Skeleton.Of(art).Parts;
        Root = Node.Child("Skeleton");
        Root.LocalScale = new Vector3(Node.HasRect ? scale : scale / Sprite.UnitsPerWorldUnit);
        bones = [.. parts.Select(part =>
            Root.Child(part.Name).Add(new Bone { Sprite = part.Sprite, Color = Color.White.WithAlpha(part.IsHidden ? 0 : 1) }))];
        foreach (var (part, bone) in parts.Zip(bones))
        {
            int parent = parts.FindIndex(other => other.Name == part.Parent);
            if (parent >= 0) bone.Node.SetParent(bones[parent].Node);
            bone.Node.LocalPosition = (part.Joint - (parent >= 0 ? parts[parent].Joint : default)).WithZ();
        }
        return this;
    }

    public Rig With(params ReadOnlySpan<Clip> added)
    {
        clips.AddRange(added);
        return this;
    }

    /// <summary>The node of a bone, to hang something on or to follow.</summary>
    public Node Bone(string name) =>
        Array.Find(bones, bone => bone.Node.Name == name)?.Node ?? throw new ArgumentException($"{this} has no bone \"{name}\".");

    /// <summary>The name of the animation on a track, or none. One that has ended stays there and holds its last pose.</summary>
    public string? Playing(int track = 0) => Mixer[track].Current.Clip?.Name;

    /// <summary>The length of the animation on a track.</summary>
    public float Duration(int track = 0) => Mixer[track].Current.Clip?.Length ?? 0;

    /// <summary>
    /// Starts an animation and drops what was queued on its track. It loops if its clip does, unless told otherwise.
    /// </summary>
    public Rig Play(string name, bool? loop = null, int track = 0)
    {
        var clip = Find(name);
        for (int i = queue.Count - 1; i >= 0; i--)
        {
            if (queue[i].Track == track) queue.RemoveAt(i);
        }
        Begin(clip, loop, track);
        return this;
    }

    /// <summary>
    /// Plays an animation after the one before it on its track: when that has played through, or with a
    /// <paramref name="delay"/>, that long after it began.
    /// </summary>
    public Rig Queue(string name, bool? loop = null, float delay = 0, int track = 0)
    {
        queue.Add(new Queued(Find(name), loop, delay, track));
        return this;
    }

    protected override void OnAnimate()
    {
        BeginDue();
        posedAt = Time.Frame;
        Mixer.Step(TimeScale * Time.Delta);
    }

    protected override void OnLateUpdate()
    {
        if (FacesViewer) Root.Rotation = Quaternion.Identity;
    }

    protected override void OnEnable() => OnLateUpdate();

    protected internal override void OnCopied()
    {
        mixer = null;
        queue.Clear();
    }

    protected override void Draw(DrawList list)
    {
        foreach (var bone in bones)
        {
            if (bone is not { Sprite: { } sprite, Color.A: > 0, Node.IsShown: true }) continue;
            list.Transform = bone.Node.LocalToWorld * list.WorldToScreen;
            list.Draw(sprite, new Rect(-sprite.Pivot * sprite.Size, sprite.Size), Color * bone.Color, Material);
        }
    }

    Clip Find(string name) => clips.Named(name) ?? throw new ArgumentException($"{this} has no animation \"{name}\".");

    /// <summary>A rig that has not been seen since the last step starts clean, with no trace of its old pose.</summary>
    void Begin(Clip clip, bool? loop, int track) =>
        Mixer[track].Play(clip, loop ?? clip.Loops, posedAt >= Time.Frame - 1 ? Fade : 0);

    void BeginDue()
    {
        int waitingTracks = 0;
        for (int i = 0; i < queue.Count; i++)
        {
            var (clip, loop, delay, track) = queue[i];
            bool isNext = (waitingTracks & 1 << track) == 0;
            waitingTracks |= 1 << track;
            var current = Mixer[track].Current;
            if (!isNext || current.Clip != null && current.Elapsed < (delay > 0 ? delay : current.Clip.Length)) continue;
            queue.RemoveAt(i--);
            Begin(clip, loop, track);
        }
    }

    readonly record struct Queued(Clip Clip, bool? Loop, float Delay, int Track);
}
