namespace Quillamander.Engine;

/// <summary>Finishes a raw mix: closes its loop or trims its silence, and brings it to its level without clipping.</summary>
static class Mastering
{
    const float PeakCeiling = 0.8f;
    const float Silence = 0.002f;
    const float BassHertz = 120;
    const int FadeFrames = Mixer.SampleRate / 50;

    /// <summary>The ear judges a short sound by its loudest tenth of a second.</summary>
    const int EffectWindow = Mixer.SampleRate / 10;

    /// <summary>Lays whatever rings on past the end of a loop over its start, so that the join cannot be heard.</summary>
    public static short[] Loop(Vector2[] mix, int frames, float level)
    {
        var loop = mix[..frames];
        for (int i = frames; i < mix.Length; i++) loop[i % frames] += mix[i];
        return Quantise(loop, level, frames);
    }

    public static short[] Effect(Vector2[] mix, float level)
    {
        float floor = Peak(mix) * Silence;
        var effect = mix[..(Array.FindLastIndex(mix, frame => frame.Length() > floor) + 1)];
        for (int i = 0; i < Math.Min(FadeFrames, effect.Length); i++) effect[^(i + 1)] *= (float)i / FadeFrames;
        return Quantise(effect, level, EffectWindow);
    }

    static short[] Quantise(Vector2[] mix, float level, int window)
    {
        float gain = Math.Min(MathF.Pow(10, level / 20) / Loudness(mix, window), PeakCeiling / Peak(mix)) * short.MaxValue;
        var samples = new short[mix.Length * Mixer.Channels];
        for (int i = 0; i < mix.Length; i++)
            (samples[2 * i], samples[2 * i + 1]) = ((short)MathF.Round(mix[i].X * gain), (short)MathF.Round(mix[i].Y * gain));
        return samples;
    }

    /// <summary>The root mean square of the loudest stretch of <paramref name="window"/> frames.</summary>
    static float Loudness(Vector2[] mix, int window)
    {
        float[] power = HeardPower(mix);
        double energy = 0, most = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            energy += power[i] - (i >= window ? power[i - window] : 0);
            most = Math.Max(most, energy);
        }
        return (float)Math.Sqrt(most / (window * Mixer.Channels));
    }

    /// <summary>
    /// The power of each frame without its deep bass, which counts for little with the ear and less on a small speaker.
    /// </summary>
    static float[] HeardPower(Vector2[] mix)
    {
        var power = new float[mix.Length];
        Vector2 bass = default;
        for (int i = 0; i < mix.Length; i++)
        {
            bass += (mix[i] - bass) * (MathF.Tau * BassHertz / Mixer.SampleRate);
            power[i] = (mix[i] - bass).LengthSquared();
        }
        return power;
    }

    static float Peak(Vector2[] mix) => mix.Max(frame => Math.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
}
