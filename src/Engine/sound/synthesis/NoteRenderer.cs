/*
 * Adds the tones of an instrument into one mono buffer, each from its own oscillator and filter.
 * Time advances in blocks: pitch, cutoff and level are worked out for a block's end, then its
 * samples are made one by one. Length decides both the buffer's size and where the envelope
 * reaches zero, so the two stay in step.
 */
namespace Quillamander.Engine;

/// <summary>Turns one note of one instrument into samples.</summary>
static class NoteRenderer
{
    /// <summary>Decay times after which a struck tone is too faint to hear.</summary>
    const float RingOut = 6.5f;

    /// <summary>Pitch, level and filter move slowly, so they are worked out once for this many samples.</summary>
    const int Block = 16;

    /// <summary>Above this frequency an overtone would fold back as a false note.</summary>
    const float HighestHertz = 16000;

    public static float[] Render(Tone[] instrument, int pitch, int endPitch, float seconds, int seed)
    {
        // The spare block holds the overshoot of Add, which writes whole blocks: a count of 100
        // fills samples 0 to 111.
        var samples = new float[(int)(instrument.Max(tone => Length(tone, seconds)) * Mixer.SampleRate) + Block];
        foreach (var tone in instrument) Add(samples, tone, pitch, endPitch, seconds, seed++);
        return samples;
    }

    static void Add(float[] samples, Tone tone, int pitch, int endPitch, float seconds, int seed)
    {
        // Tested at the starting pitch alone; noise has no pitch, so it passes.
        if (tone.Wave != Tone.Shape.Noise && Hertz(pitch) * tone.Ratio > HighestHertz) return;
        var oscillator = new Oscillator(tone.Wave, Hertz(pitch) * tone.Ratio, seed);
        var filter = new Filter(tone.Filter, tone.Resonance);
        int count = (int)(Length(tone, seconds) * Mixer.SampleRate);
        float level = 0;
        for (int start = 0; start < count; start += Block)
        {
            float time = (float)(start + Block) / Mixer.SampleRate;
            float wobble = MathF.Sin(time * tone.Rate * MathF.Tau);
            float bend = tone.Bend * MathF.Exp(-time / tone.BendTime) + tone.Vibrato * wobble;
            float hertz = Hertz(Maths.Lerp(pitch, endPitch, time / seconds) + bend);
            filter.Tune(hertz * tone.Cutoff * float.Exp2(tone.Sweep * MathF.Exp(-time / tone.Decay)));

            float nextLevel = tone.Gain * Envelope(tone, time, seconds) * (1 - tone.Tremolo * (1 - wobble) / 2);
            for (int i = 0; i < Block; i++)
            {
                float wave = filter.Next(oscillator.Next(hertz * tone.Ratio));
                // Gliding from the last block's level avoids a step, heard as a click, every 16
                // samples.
                samples[start + i] += wave * float.Lerp(level, nextLevel, (float)i / Block);
            }
            level = nextLevel;
        }
    }

    static float Envelope(Tone tone, float time, float held)
    {
        float rise = MathF.Sin(Maths.Clamp01(time / tone.Attack) * MathF.PI / 2);
        float body = float.Lerp(tone.Sustain, 1, MathF.Exp(-Math.Max(0, time - tone.Attack) / tone.Decay));
        // Stays at 1 until the final Release, or the final Decay of a struck tone, then falls to 0
        // at Length.
        float fade = Maths.Clamp01((Length(tone, held) - time) / (tone.Release > 0 ? tone.Release : tone.Decay));
        return rise * rise * body * fade * fade;
    }

    static float Length(Tone tone, float held) => tone.Release > 0 ? held + tone.Release : tone.Attack + tone.Decay * RingOut;

    /// <summary>
    /// Pitch 69 is 440 Hz and 12 more doubles it, so 81 gives 880.
    /// </summary>
    static float Hertz(float pitch) => 440 * float.Exp2((pitch - 69) / 12);
}
