/*
 * Stores samples as a fixed header followed by their raw bytes. Read accepts a file only if its
 * header equals, byte for byte, the one that Header builds for the sample count implied by the
 * file's length. That single comparison covers format, rate and size, so after a change to what
 * Header writes, older files read as null.
 */
using System.Runtime.InteropServices;

namespace Quillamander.Engine;

/// <summary>WAV files in the mixer's own format: 16-bit stereo.</summary>
public static class Wav
{
    const int HeaderSize = 44;

    public static void Write(string path, short[] samples)
    {
        using var file = File.Create(path);
        file.Write(Header(samples.Length));
        file.Write(MemoryMarshal.AsBytes(samples.AsSpan()));
    }

    /// <summary>The samples of a file that <see cref="Write"/> made; none for any other, a cut-off one included.</summary>
    public static short[]? Read(string path)
    {
        using var file = File.OpenRead(path);
        if (file.Length <= HeaderSize || file.Length > Array.MaxLength) return null;
        var header = new byte[HeaderSize];
        file.ReadExactly(header);
        // A file of 52 bytes gives (52 - 44) / 2 = 4 samples. Cut to 48 it gives 2, but its header
        // still states 8 bytes of data, so the comparison fails.
        int count = (int)(file.Length - HeaderSize) / sizeof(short);
        if (!header.SequenceEqual(Header(count))) return null;

        var samples = new short[count];
        file.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples;
    }

    static byte[] Header(int sampleCount)
    {
        const short Uncompressed = 1, FrameSize = Mixer.Channels * sizeof(short), BitsPerSample = 16;
        const int FormatSize = 16;
        var header = new byte[HeaderSize];
        // A stream over a given array cannot grow, so the fields must add up to HeaderSize.
        using var writer = new BinaryWriter(new MemoryStream(header));
        writer.Write("RIFF"u8);
        writer.Write(HeaderSize - 8 + sampleCount * sizeof(short));
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Uncompressed);
        writer.Write((short)Mixer.Channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * FrameSize);
        writer.Write(FrameSize);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(sampleCount * sizeof(short));
        return header;
    }
}
