namespace Quillamander.Engine;

/// <summary>The raw wave of one tone, a sample at a time.</summary>
sealed class Oscillator
{
    /// <summary>The share of its motion that a string keeps each time the wave travels along it.</summary>
    const float StringRing = 0.997f;

    readonly Tone.Shape shape;
    readonly Random noise;
    readonly float[] stringLoop = [];
    float phase;

    public Oscillator(Tone.Shape shape, float hertz, int seed)
    {
        this.shape = shape;
        noise = new Random(seed);
        if (shape == Tone.Shape.String) stringLoop = Pluck(Math.Max(8, (int)(Mixer.SampleRate / hertz)));
    }

    public float Next(float hertz)
    {
        float step = hertz / Mixer.SampleRate;
        float value = shape switch
        {
            Tone.Shape.Sine => MathF.Sin(phase * MathF.Tau),
            Tone.Shape.Triangle => 4 * MathF.Abs((phase + 0.75f) % 1 - 0.5f) - 1,
            Tone.Shape.Saw => Saw(phase, step),
            Tone.Shape.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1, step),
            Tone.Shape.String => ReadString(),
            _ => noise.NextSingle() * 2 - 1,
        };
        phase += step;
        if (phase >= 1)
        {
            phase %= 1;
            DampString();
        }
        return value;
    }

    /// <summary>A ramp whose jump is rounded over two samples, which keeps high notes free of stray whistles.</summary>
    static float Saw(float phase, float step)
    {
        float ramp = 2 * phase - 1;
        if (phase < step) return ramp + MathF.Pow(1 - phase / step, 2);
        return phase > 1 - step ? ramp - MathF.Pow(1 + (phase - 1) / step, 2) : ramp;
    }

    /// <summary>One period of a string pulled aside near its end, with a little scrape of the finger.</summary>
    float[] Pluck(int length)
    {
        const float Place = 0.07f, Scrape = 0.45f;
        var loop = new float[length];
        for (int i = 0; i < length; i++)
        {
            float along = (float)i / length;
            loop[i] = 2 * Math.Min(along / Place, (1 - along) / (1 - Place)) + Scrape * (noise.NextSingle() * 2 - 1);
        }
        float offset = loop.Average();
        return [.. loop.Select(value => value - offset)];
    }

    float ReadString()
    {
        float place = phase * stringLoop.Length;
        int index = (int)place;
        return float.Lerp(stringLoop[index % stringLoop.Length], stringLoop[(index + 1) % stringLoop.Length], place - index);
    }

    /// <summary>Smooths the string once a period, so that its overtones die first.</summary>
    void DampString()
    {
        if (stringLoop.Length == 0) return;
        float first = stringLoop[0], before = stringLoop[^1];
        for (int i = 0; i < stringLoop.Length; i++)
        {
            float here = stringLoop[i], after = i + 1 < stringLoop.Length ? stringLoop[i + 1] : first;
            stringLoop[i] = StringRing * (before + 6 * here + after) / 8;
            before = here;
        }
    }
}
