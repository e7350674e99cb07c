/*
 * Packs a text of at most eight characters into a long and back, with a zero byte ending a shorter
 * one.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quillamander.Protocol;

/// <summary>Carries a short ASCII text in a 64-bit field, its first character in the lowest byte.</summary>
public static class StringToLongPacker
{
    public const int MaxLength = sizeof(long);

    public static long pack(string? s)
    {
        if (string.IsNullOrEmpty(s)) return 0;
        if (s.Length > MaxLength) throw new ArgumentException($"\"{s}\" is longer than {MaxLength} characters.", nameof(s));
        Span<byte> bytes = stackalloc byte[MaxLength];
        Encoding.ASCII.GetBytes(s, bytes);
        // The bytes after a short text are zero, so "AB", 0x41 then 0x42, gives 0x4241.
        return BinaryPrimitives.ReadInt64LittleEndian(bytes);
    }

    public static string unpack(long l)
    {
        Span<byte> bytes = stackalloc byte[MaxLength];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, l);
        // Eight characters leave no zero byte, so -1 means that the whole span is text.
        int end = bytes.IndexOf((byte)0);
        return Encoding.ASCII.GetString(end < 0 ? bytes : bytes[..end]);
    }
}
