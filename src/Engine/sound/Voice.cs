namespace Quillamander.Engine;

/// <summary>One playing of a clip inside the <see cref="Mixer"/>.</summary>
sealed class Voice(SoundClip clip, bool loop, float volume)
{
    /// <summary>Changes of level take about this long, since a jump would click.</summary>
    const float RampSeconds = 0.06f;

    const float RampStep = 1 / (RampSeconds * Mixer.SampleRate);

    long position;
    float level = volume;
    volatile bool stopping;
    volatile bool over;

    public volatile float Volume = volume;

    public bool Loops => loop;

    public bool IsPlaying => !stopping && !over;

    public void Stop() => stopping = true;

    /// <summary>Adds the next stretch to the output, and says whether more is to come.</summary>
    public bool MixInto(Span<float> output)
    {
        long start = position;
        position += output.Length;

        if (clip.Samples is not { Length: > 0 } samples)
        {
            // Music that is not rendered yet keeps its place, and fades in, in step with its other layers, when it arrives.
            (level, over) = (0, stopping || !loop);
            return !over;
        }

        float target = stopping ? 0 : Volume;
        int index = (int)(loop ? start % samples.Length : Math.Min(start, samples.Length));
        for (int i = 0; i < output.Length && index < samples.Length && (level > 0 || target > 0); i += Mixer.Channels)
        {
            level = Maths.MoveTowards(level, target, RampStep);
            output[i] += samples[index++] * level / short.MaxValue;
            output[i + 1] += samples[index++] * level / short.MaxValue;
            if (loop && index == samples.Length) index = 0;
        }
        over = (stopping && level == 0) || (!loop && position >= samples.Length);
        return !over;
    }
}
