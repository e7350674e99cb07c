namespace Quillamander.Protocol;

/// <summary>A growable byte buffer that goes back to its first storage when cleared.</summary>
public sealed class ByteArray
{
    public byte[] arrOrig;
    public byte[] arr;
    public int count;

    public ByteArray(int size) => arr = arrOrig = new byte[size];

    /// <summary>The bytes in use.</summary>
    public Span<byte> Used => arr.AsSpan(0, count);

    public void Add(byte b)
    {
        if (count + 1 > arr.Length) expand(count * 4 + 4);
        arr[count++] = b;
    }

    public void AddRange(byte[] array, int offset, int length) => AddRange(array.AsSpan(offset, length));

    public void AddRange(ReadOnlySpan<byte> array) => array.CopyTo(Extend(array.Length));

    /// <summary>Appends <paramref name="length"/> bytes for the caller to fill.</summary>
    public Span<byte> Extend(int length)
    {
        if (count + length > arr.Length) expand((count + length) * 2);
        count += length;
        return arr.AsSpan(count - length, length);
    }

    /// <summary>Empties the buffer and gives it new storage.</summary>
    public void reserve(int size)
    {
        arr = arrOrig = new byte[size];
        count = 0;
    }

    public void Clear()
    {
        arr = arrOrig;
        count = 0;
    }

    void expand(int size)
    {
        var larger = new byte[size];
        Used.CopyTo(larger);
        arr = larger;
    }
}
