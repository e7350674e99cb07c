namespace Quillamander.Engine;

/// <summary>
/// One oscillator with its envelope and filter. An instrument is a few of these sounding together. Times are in seconds.
/// </summary>
public sealed record Tone
{
    public enum Shape { Sine, Triangle, Saw, Square, Noise, String }

    public enum Pass { All, Low, Band, High }

    public Shape Wave { get; init; }

    /// <summary>The frequency as a multiple of the note's.</summary>
    public float Ratio { get; init; } = 1;

    public float Gain { get; init; } = 1;
    public float Attack { get; init; } = 0.002f;

    /// <summary>The time in which the level falls two thirds of the way to <see cref="Sustain"/>.</summary>
    public float Decay { get; init; } = 0.2f;

    public float Sustain { get; init; }

    /// <summary>The fade after the note ends; without one, the tone rings out as if struck.</summary>
    public float Release { get; init; }

    /// <summary>Semitones off the note at its start, gone after about <see cref="BendTime"/>.</summary>
    public float Bend { get; init; }

    public float BendTime { get; init; } = 0.03f;

    /// <summary>The depth of the pitch wobble in semitones.</summary>
    public float Vibrato { get; init; }

    /// <summary>The depth of the level wobble, from 0 to 1.</summary>
    public float Tremolo { get; init; }

    /// <summary>Wobbles a second, for both vibrato and tremolo.</summary>
    public float Rate { get; init; } = 5.5f;

    public Pass Filter { get; init; }

    /// <summary>The filter's frequency as a multiple of the note's; it follows bends and glides.</summary>
    public float Cutoff { get; init; } = 1;

    /// <summary>Octaves by which the filter starts higher; it settles as the tone decays.</summary>
    public float Sweep { get; init; }

    public float Resonance { get; init; } = 0.7f;
}
