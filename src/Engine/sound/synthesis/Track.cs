namespace Quillamander.Engine;

/// <summary>What one instrument plays in a recipe.</summary>
public sealed record Track
{
    public required string Instrument { get; init; }

    /// <summary>The notes, in the form that <see cref="Notation"/> reads.</summary>
    public required string Notes { get; init; }

    public float Gain { get; init; } = 1;

    /// <summary>From −1, left, to 1, right.</summary>
    public float Pan { get; init; }

    /// <summary>This track's share of the recipe's reverb.</summary>
    public float Room { get; init; } = 1;

    /// <summary>Semitones added to every note.</summary>
    public int Transpose { get; init; }

    /// <summary>Seconds between the notes of a chord.</summary>
    public float Strum { get; init; }

    /// <summary>The second at which the track begins.</summary>
    public float At { get; init; }

    /// <summary>In an effect, the seconds over which a bar of notes is spread.</summary>
    public float Over { get; init; } = 0.1f;
}
