namespace Quillamander.Engine;

/// <summary>
/// Sums everything that is playing. The game starts voices on the main thread; the host pulls samples on any other.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Beyond this many voices the oldest effect gives way; it also bounds a mixer that nobody pulls from.</summary>
    const int MostVoices = 32;

    const float Ceiling = 0.95f;

    /// <summary>How fast the limiter lets go, as a share of the way for each frame.</summary>
    const float Recovery = 1 / (0.15f * SampleRate);

    readonly List<Voice> voices = new(MostVoices);
    float limiterGain = 1;

    /// <summary>The mixer of the running world.</summary>
    public static Mixer Current => World.Current.Shared<Mixer>();

    /// <summary>Held while samples are made; voices that start under one hold of it start on the same sample.</summary>
    internal Lock Gate { get; } = new();

    /// <summary>Fills a buffer with the next interleaved stereo samples, all between −1 and 1.</summary>
    public void Read(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(output)) voices.RemoveAt(i);
            }
            Limit(output);
        }
    }

    internal Voice Start(SoundClip clip, bool loop, float volume)
    {
        var voice = new Voice(clip, loop, volume);
        lock (Gate)
        {
            if (voices.Count >= MostVoices) DropOldest();
            voices.Add(voice);
        }
        return voice;
    }

    void DropOldest()
    {
        int oldest = Math.Max(0, voices.FindIndex(static voice => !voice.Loops || !voice.IsPlaying));
        voices[oldest].Stop();
        voices.RemoveAt(oldest);
    }

    /// <summary>Turns the whole mix down for a moment when a pile of effects would clip.</summary>
    void Limit(Span<float> output)
    {
        for (int i = 0; i < output.Length; i += Channels)
        {
            float peak = Math.Max(MathF.Abs(output[i]), MathF.Abs(output[i + 1]));
            limiterGain = Math.Min(limiterGain + (1 - limiterGain) * Recovery, Ceiling / peak);
            output[i] *= limiterGain;
            output[i + 1] *= limiterGain;
        }
    }
}
