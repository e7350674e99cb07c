namespace Quillamander.Engine;

/// <summary>A small warm room: four echoes that are stirred into each other and lose their treble on every round.</summary>
static class Reverb
{
    /// <summary>The seconds in which the room falls silent.</summary>
    public const float Tail = 1.1f;

    const float Brightness = 0.55f;
    const float Scatter = 0.6f;

    // Primes, so that no two echoes keep falling together.
    static readonly int[] EchoLengths = [1109, 1423, 1777, 2141];
    static readonly int[] ScatterLengths = [113, 241, 379, 557];

    /// <summary>Adds the room's answer to <paramref name="send"/> to a stereo mix of the same length.</summary>
    public static void Add(float[] send, Vector2[] mix)
    {
        foreach (int length in ScatterLengths) Diffuse(send, length);
        float[][] lines = [.. EchoLengths.Select(length => new float[length])];
        var keep = new Vector4([.. EchoLengths.Select(length => MathF.Pow(0.001f, length / (Tail * Mixer.SampleRate)))]);
        Vector4 heard = default, echoes = default;
        for (int i = 0; i < send.Length; i++)
        {
            for (int line = 0; line < lines.Length; line++) echoes[line] = lines[line][i % lines[line].Length];
            heard = Vector4.Lerp(heard, echoes * keep, Brightness);
            mix[i] += new Vector2(heard.X - heard.Z, heard.Y - heard.W) / 2;
            var stirred = heard + new Vector4(send[i] - Vector4.Sum(heard) / 2);
            for (int line = 0; line < lines.Length; line++)
                lines[line][i % lines[line].Length] = stirred[(line + 1) % lines.Length];
        }
    }

    /// <summary>Smears a click into a wash without colouring it.</summary>
    static void Diffuse(float[] samples, int length)
    {
        var line = new float[length];
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = line[i % length];
            line[i % length] = samples[i] + Scatter * delayed;
            samples[i] = delayed - Scatter * line[i % length];
        }
    }
}
