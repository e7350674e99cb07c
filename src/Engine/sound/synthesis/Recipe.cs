namespace Quillamander.Engine;

/// <summary>How one clip is made: an effect of a few notes, or, when it has a tempo, a piece of music that loops.</summary>
public sealed record Recipe
{
    const int BeatsPerBar = 4;

    public required Track[] Tracks { get; init; }

    /// <summary>The loudness that the clip is brought to, in decibels below full scale.</summary>
    public float Level { get; init; } = -16;

    /// <summary>How much of the room is heard, from 0 to 1.</summary>
    public float Reverb { get; init; } = 0.15f;

    /// <summary>Beats a minute, four to the bar; 0 for an effect.</summary>
    public float Tempo { get; init; }

    /// <summary>The length of the loop. A shorter track repeats to fill it.</summary>
    public int Bars { get; init; }

    /// <summary>How late every second sixteenth note comes, as a share of its length.</summary>
    public float Swing { get; init; }

    internal bool IsLoop => Tempo > 0;
    internal double BarSeconds => BeatsPerBar * 60.0 / Tempo;
}
