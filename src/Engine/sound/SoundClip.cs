namespace Quillamander.Engine;

/// <summary>A sound effect or a piece of music. It plays as silence until <see cref="SoundLibrary"/> has rendered it.</summary>
public sealed class SoundClip(string name, short[]? samples = null)
{
    volatile short[]? samples = samples;

    public string Name => name;

    /// <summary>The beats a minute of a piece of music; 0 for an effect.</summary>
    public float Tempo { get; init; }

    /// <summary>Interleaved stereo at <see cref="Mixer.SampleRate"/>, or none yet.</summary>
    public short[]? Samples
    {
        get => samples;
        internal set => samples = value;
    }

    public override string ToString() => name;
}
