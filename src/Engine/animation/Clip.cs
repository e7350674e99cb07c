namespace Quillamander.Engine;

/// <summary>
/// A named animation, written as a chain of keyed properties. They drive the player's own node until <see cref="On(Node)"/> names
/// another. A clip holds no playing state, so one that names its targets by text can be static and shared.
/// </summary>
/// <example>
/// <code>
/// new Clip("Appear")
///     .Scale((0, 0), (0.3, 1, Ease.Back))
///     .On(title).Offset((0, 0, 40), (0.3, 0, 0, Ease.Out)).Alpha((0.1, 0), (0.3, 1))
///     .At(0.3, sparkles.Play)
/// </code>
/// </example>
public sealed class Clip(string name)
{
    readonly List<Channel> channels = [];
    readonly List<(float Time, Delegate Action)> events = [];
    (Node? Node, string? Path) target;
    int firstOfLastCall;

    public string Name => name;

    /// <summary>The time of the last key or event, unless <see cref="Lasting"/> has made it longer.</summary>
    public float Length { get; private set; }

    public bool Loops { get; private set; }

    internal float? Tempo { get; private set; }

    internal bool IsAdditive { get; private set; }

    internal IReadOnlyList<Channel> Channels => channels;

    public Clip On(Node node) => Aim(node, null);

    public Clip On(Component component) => Aim(component.Node, null);

    /// <summary>Aims at the first descendant of this name; "a/b" is the first b anywhere below the first a.</summary>
    public Clip On(string path) => Aim(null, path);

    /// <summary>The local position, or the anchored one of an interface node.</summary>
    public Clip Position(params PairKeyframe[] keys) => Drive(Property.X, Property.Y, keys);

    public Clip X(params Keyframe[] keys) => Drive(keys, Property.X);

    public Clip Y(params Keyframe[] keys) => Drive(keys, Property.Y);

    /// <summary>A shift from wherever the builder, a layout or other code has put the node.</summary>
    public Clip Offset(params PairKeyframe[] keys) => Drive(Property.OffsetX, Property.OffsetY, keys);

    public Clip OffsetX(params Keyframe[] keys) => Drive(keys, Property.OffsetX);

    public Clip OffsetY(params Keyframe[] keys) => Drive(keys, Property.OffsetY);

    public Clip Scale(params Keyframe[] keys) => Drive(keys, Property.ScaleX, Property.ScaleY);

    /// <summary>A scale for each axis, for squash and stretch.</summary>
    public Clip Stretch(params PairKeyframe[] keys) => Drive(Property.ScaleX, Property.ScaleY, keys);

    /// <summary>The size of an interface rectangle.</summary>
    public Clip Size(params PairKeyframe[] keys) => Drive(Property.Width, Property.Height, keys);

    /// <summary>Degrees, anticlockwise.</summary>
    public Clip Angle(params Keyframe[] keys) => Drive(keys, Property.Angle);

    /// <summary>The opacity of the node's picture; on an interface node or a sorting group, of all below it too.</summary>
    public Clip Alpha(params Keyframe[] keys) => Drive(keys, Property.Alpha);

    /// <summary>The tint of the node's picture, without its opacity.</summary>
    public Clip Color(params (double Time, Color Color)[] keys) => Add(
        (Property.Red, [.. keys.Select(key => new Keyframe((float)key.Time, key.Color.R))]),
        (Property.Green, [.. keys.Select(key => new Keyframe((float)key.Time, key.Color.G))]),
        (Property.Blue, [.. keys.Select(key => new Keyframe((float)key.Time, key.Color.B))]));

    public Clip Visible(params (double Time, bool Shown)[] keys) =>
        Drive([.. keys.Select(key => new Keyframe((float)key.Time, key.Shown ? 1 : 0, Ease.Step))], Property.Visible);

    /// <summary>Any other number.</summary>
    public Clip Value(Action<float> set, params Keyframe[] keys) => Value((_, value) => set(value), keys);

    /// <summary>Any other number, of the node that the clip is aimed at.</summary>
    public Clip Value(Action<Node, float> set, params Keyframe[] keys)
    {
        Drive(keys, Property.Custom);
        channels[^1] = channels[^1] with { Setter = set };
        return this;
    }

    /// <summary>Makes the property just keyed start over for as long as the clip lasts.</summary>
    public Clip Repeating()
    {
        for (int i = firstOfLastCall; i < channels.Count; i++) channels[i] = channels[i] with { Repeats = true };
        return this;
    }

    /// <summary>An event, raised whenever playback passes the time in either direction.</summary>
    public Clip At(double time, Action action) => AddEvent(time, action);

    /// <summary>An event that is handed the player's node.</summary>
    public Clip At(double time, Action<Node> action) => AddEvent(time, action);

    /// <summary>Makes the clip at least this long.</summary>
    public Clip Lasting(double seconds)
    {
        Length = MathF.Max(Length, (float)seconds);
        return this;
    }

    public Clip Loop()
    {
        Loops = true;
        return this;
    }

    /// <summary>
    /// Ends a clip whose times were written in beats, and turns them into seconds. While it loops it follows the
    /// <see cref="Metronome"/>, so that all who dance are in step with the music and each other.
    /// </summary>
    public Clip InBeats(float beatsPerMinute)
    {
        float beat = 60 / beatsPerMinute;
        for (int i = 0; i < channels.Count; i++) channels[i] = channels[i] with { Curve = channels[i].Curve.Stretched(beat) };
        for (int i = 0; i < events.Count; i++) events[i] = events[i] with { Time = events[i].Time * beat };
        (Length, Tempo) = (Length * beat, beatsPerMinute);
        return this;
    }

    /// <summary>
    /// On an upper track or layer, adds its offsets, angles and scales to those beneath instead of replacing them.
    /// </summary>
    public Clip Additive()
    {
        IsAdditive = true;
        return this;
    }

    /// <summary>Raises the events that a playhead has passed, in the order in which it met them.</summary>
    internal void RaiseEvents(Passage passage, Node player)
    {
        if (events.Count == 0) return;
        int direction = passage.To < passage.From ? -1 : 1;
        int lastRound = passage.Wraps ? (int)MathF.Floor(passage.To / Length) : 0;
        for (int round = 0; round != lastRound + direction; round += direction)
        {
            for (int i = 0; i < events.Count; i++)
            {
                var (time, action) = events[direction > 0 ? i : events.Count - 1 - i];
                if (!passage.Covers(time + round * Length)) continue;
                (action as Action)?.Invoke();
                (action as Action<Node>)?.Invoke(player);
            }
        }
    }

    /// <summary>The same clip for a copied subtree, given what its nodes and methods have become there.</summary>
    internal Clip Retargeted(Func<object?, object?> twinOf)
    {
        var copy = new Clip(name) { Length = Length, Loops = Loops, Tempo = Tempo, IsAdditive = IsAdditive };
        copy.channels.AddRange(channels.Select(old => old with { Node = (Node?)twinOf(old.Node) }));
        copy.events.AddRange(events.Select(old => old with { Action = (Delegate)twinOf(old.Action)! }));
        return copy;
    }

    Clip AddEvent(double time, Delegate action)
    {
        int before = events.FindLastIndex(earlier => earlier.Time <= (float)time);
        events.Insert(before + 1, ((float)time, action));
        return Lasting(time);
    }

    Clip Aim(Node? node, string? path)
    {
        target = (node, path);
        return this;
    }

    Clip Drive(Keyframe[] keys, params Property[] properties) => Add([.. properties.Select(property => (property, keys))]);

    Clip Drive(Property x, Property y, PairKeyframe[] keys) =>
        Add((x, [.. keys.Select(key => key.X)]), (y, [.. keys.Select(key => key.Y)]));

    Clip Add(params (Property Property, Keyframe[] Keys)[] curves)
    {
        firstOfLastCall = channels.Count;
        foreach (var (property, keys) in curves) channels.Add(new Channel(target.Node, target.Path, property, new Curve(keys)));
        return Lasting(channels[^1].Curve.Length);
    }
}
