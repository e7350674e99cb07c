namespace Quillamander.Engine;

/// <summary>
/// Plays one of its clips at a time; where no name is given, the first. A clip leaves its last pose behind, and one that is
/// stopped, replaced or hidden jumps there, so that nothing is ever left half way.
/// </summary>
public sealed class ClipPlayer : Component
{
    readonly List<Clip> clips = [];
    readonly List<Clip> queue = [];
    DialSet? dials;
    Playhead playhead;
    float? startTime;

    public bool PlayOnEnable { get; set; }

    /// <summary>Below zero, clips start at their end and run backwards.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Whether it keeps playing while game time stands still.</summary>
    public bool Unscaled { get; set; }

    public IReadOnlyList<Clip> Clips => clips;

    /// <summary>The place in the playing clip. Set while nothing plays, it is where the next clip starts.</summary>
    public float Time
    {
        get => playhead.Time;
        set
        {
            if (playhead.Clip == null) startTime = value;
            else playhead.Time = value;
        }
    }

    /// <summary>Adds clips; each replaces an earlier one of its name.</summary>
    public ClipPlayer With(params ReadOnlySpan<Clip> added)
    {
        foreach (var clip in added)
        {
            int index = clips.FindIndex(known => known.Name == clip.Name);
            if (index < 0) clips.Add(clip);
            else clips[index] = clip;
        }
        return this;
    }

    /// <summary>Plays the default clip now and whenever the node is shown again.</summary>
    public ClipPlayer AutoPlay()
    {
        PlayOnEnable = true;
        if (IsLive) Play();
        return this;
    }

    public bool Has(string name) => clips.Named(name) != null;

    public float Length(string? name = null) => Find(name).Length;

    /// <summary>Whether the named clip plays, or without a name any clip.</summary>
    public bool IsPlaying(string? name = null) => IsLive && playhead.Clip != null && (name == null || playhead.Clip.Name == name);

    /// <summary>Starts a clip unless it is playing already. On a hidden node it waits to be shown.</summary>
    public void Play(string? name = null)
    {
        if (playhead.Clip != Find(name)) Restart(name);
    }

    /// <summary>Plays a clip from its beginning.</summary>
    public void Restart(string? name = null)
    {
        var clip = Find(name);
        Stop();
        Begin(clip);
    }

    /// <summary>Restarts a clip, and gives a routine the wait for its length and a pause after it.</summary>
    public Wait PlayThrough(string name, float pause = 0)
    {
        Restart(name);
        return Wait.Seconds(Length(name) + pause);
    }

    /// <summary>Plays a clip once the playing and the queued ones have ended.</summary>
    public void Queue(string? name = null)
    {
        if (playhead.Clip == null) Begin(Find(name));
        else queue.Add(Find(name));
    }

    public void Rewind() => playhead.Time = 0;

    public void Stop()
    {
        var stopped = playhead;
        playhead = default;
        queue.Clear();
        if (stopped is not { Clip: { } clip, Elapsed: > 0 } || IsDying || Node.IsDying) return;
        Pose(clip, stopped.Loops || Speed < 0 ? 0 : clip.Length, mayHideItself: false);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable && playhead.Clip == null && clips.Count > 0) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnAnimate()
    {
        if (playhead.Clip is not { } clip) return;
        var passage = playhead.Advance(Speed * (Unscaled ? (float)Engine.Time.StepLength : Engine.Time.Delta));
        float time = playhead.Time;
        if (playhead.IsFinished) BeginQueued();
        Pose(clip, time, mayHideItself: true);
        clip.RaiseEvents(passage, Node);
    }

    protected internal override void OnCopied()
    {
        (dials, playhead) = (null, default);
        queue.Clear();
    }

    Clip Find(string? name) => (name == null ? clips.FirstOrDefault() : clips.Named(name))
        ?? throw new ArgumentException($"{this} has no clip \"{name}\".");

    void Begin(Clip clip)
    {
        playhead = new Playhead(clip, clip.Loops, backwards: Speed < 0);
        playhead.Time = startTime ?? playhead.Time;
        startTime = null;
    }

    void BeginQueued()
    {
        playhead = default;
        if (queue.Count == 0) return;
        Begin(queue[0]);
        queue.RemoveAt(0);
    }

    void Pose(Clip clip, float time, bool mayHideItself)
    {
        var bound = (dials ??= new DialSet(Node, skipMissing: false)).Of(clip);
        for (int i = 0; i < bound.Length; i++)
        {
            if (mayHideItself || !bound[i]!.Shows(Node)) bound[i]!.Write(clip.Channels[i].Evaluate(time));
        }
    }
}
