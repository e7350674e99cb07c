namespace Quillamander.Engine;

/// <summary>A place in a playing clip; the default value plays nothing.</summary>
struct Playhead(Clip clip, bool loops, float time)
{
    bool hasMoved;

    public Clip? Clip { get; } = clip;

    public bool Loops { get; } = loops && clip.Length > 0;

    public float Time { get; set; } = time;

    /// <summary>The time played so far, through loops and past the end.</summary>
    public float Elapsed { get; private set; }

    public bool IsFinished { get; private set; }

    public static Playhead Start(Clip clip, bool loops, bool backwards = false) => new(clip, loops, clip switch
    {
        { IsInStep: true, Length: > 0 } when loops => (float)(Engine.Time.Now % clip.Length),
        _ => backwards ? clip.Length : 0,
    });

    public Passage Advance(float seconds)
    {
        if (Clip == null) return default;
        float to = Time + seconds, end = seconds < 0 ? 0 : Clip.Length;
        if (!Loops)
        {
            // Rounding in the sum of steps must not make a clip one step longer than its length.
            IsFinished = (seconds < 0 ? to : end - to) <= Engine.Time.Tolerance;
            if (IsFinished) to = end;
        }
        var passage = new Passage(Time, to, IncludesFrom: !hasMoved, Loops);
        Time = Loops ? Maths.Repeat(to, Clip.Length) : to;
        Elapsed += MathF.Abs(seconds);
        hasMoved = true;
        return passage;
    }
}
