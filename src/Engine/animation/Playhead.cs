namespace Quillamander.Engine;

/// <summary>A place in a playing clip; the default value plays nothing.</summary>
struct Playhead(Clip clip, bool loops, bool backwards = false)
{
    bool hasMoved;

    public Clip? Clip { get; } = clip;

    public bool Loops { get; } = loops && clip.Length > 0;

    public float Time { get; set; } = backwards ? clip.Length : 0;

    /// <summary>The time played so far, through loops and past the end.</summary>
    public float Elapsed { get; private set; }

    public bool IsFinished { get; private set; }

    public Passage Advance(float seconds)
    {
        if (Clip == null) return default;
        float to = Time + seconds, end = seconds < 0 ? 0 : Clip.Length;
        if (Loops && Clip.Tempo != null && seconds > 0) to = CatchBeat(Clip);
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

    float CatchBeat(Clip clip)
    {
        float due = Metronome.Current.TimeIn(clip);
        if (!hasMoved) Time = due;
        return due < Time ? due + clip.Length : due;
    }
}
