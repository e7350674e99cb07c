using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Quillamander.Protocol;

/// <summary>Writes or reads the fields of the wire format: big-endian unless marked LE, texts as UTF-16LE.</summary>
/// <remarks>A read that does not fit never throws: it yields zero or an empty value and clears <see cref="m_valid"/>.</remarks>
public sealed class ByteData
{
    static readonly byte[] Zeros = new byte[sizeof(long)];

    /// <summary>The buffer that writes append to.</summary>
    public readonly ByteArray m_data;
    public byte[] m_readData = [];
    /// <summary>The next byte to read; while a packet is written, where its frame starts.</summary>
    public int m_pos;
    /// <summary>The end of the readable bytes.</summary>
    public int m_length;
    public bool m_valid;

    /// <summary>Makes a writer.</summary>
    public ByteData(ByteArray data) => m_data = data;

    /// <summary>Makes a reader of the whole array.</summary>
    public ByteData(byte[] readData) : this(new ByteArray(0)) => BeginRead(readData, 0, readData.Length);

    public int Remaining => m_length - m_pos;

    public void BeginRead(byte[] data, int offset, int length)
    {
        m_readData = data;
        m_pos = offset;
        m_length = offset + length;
        m_valid = true;
    }

    public void writeInt8(sbyte val) => m_data.Add((byte)val);
    public void writeInt16(short val) => WriteInt16BigEndian(m_data.Extend(sizeof(short)), val);
    public void writeInt32(int val) => WriteInt32BigEndian(m_data.Extend(sizeof(int)), val);
    public void writeInt64(long val) => WriteInt64BigEndian(m_data.Extend(sizeof(long)), val);
    public void writeFloat(float val) => WriteSingleBigEndian(m_data.Extend(sizeof(float)), val);
    public void writeDouble(double val) => WriteDoubleBigEndian(m_data.Extend(sizeof(double)), val);
    public void LE_writeInt32(int val) => WriteInt32LittleEndian(m_data.Extend(sizeof(int)), val);
    public void LE_writeInt64(long val) => WriteInt64LittleEndian(m_data.Extend(sizeof(long)), val);
    public void LE_writeFloat(float val) => WriteSingleLittleEndian(m_data.Extend(sizeof(float)), val);
    public void LE_writeDouble(double val) => WriteDoubleLittleEndian(m_data.Extend(sizeof(double)), val);
    public void writeString(string s) => Encoding.Unicode.GetBytes(s, m_data.Extend(s.Length * sizeof(char)));
    public void writeByteArray(byte[] arr) => m_data.AddRange(arr);

    /// <summary>Replaces four bytes that were already written.</summary>
    public void writeInt32Override(int val, int offset) => WriteInt32BigEndian(m_data.Used[offset..], val);

    /// <summary>Writes a text after its 16-bit byte count.</summary>
    public void WriteCounted(string text)
    {
        writeInt16(checked((short)(text.Length * sizeof(char))));
        writeString(text);
    }

    /// <summary>Writes bytes after their 16-bit count.</summary>
    public void WriteCounted(byte[] bytes)
    {
        writeInt16(checked((short)bytes.Length));
        writeByteArray(bytes);
    }

    /// <summary>Writes bytes after their 32-bit count.</summary>
    public void WriteLongCounted(byte[] bytes)
    {
        writeInt32(bytes.Length);
        writeByteArray(bytes);
    }

    public sbyte readInt8() => (sbyte)Number(sizeof(sbyte))[0];
    public short readInt16() => ReadInt16BigEndian(Number(sizeof(short)));
    public int readInt32() => ReadInt32BigEndian(Number(sizeof(int)));
    public long readInt64() => ReadInt64BigEndian(Number(sizeof(long)));
    public float readFloat() => ReadSingleBigEndian(Number(sizeof(float)));
    public double readDouble() => ReadDoubleBigEndian(Number(sizeof(double)));
    public int LE_readInt32() => ReadInt32LittleEndian(Number(sizeof(int)));
    public long LE_readInt64() => ReadInt64LittleEndian(Number(sizeof(long)));
    public float LE_readFloat() => ReadSingleLittleEndian(Number(sizeof(float)));
    public double LE_readDouble() => ReadDoubleLittleEndian(Number(sizeof(double)));

    /// <summary>Little-endian despite its name: this is what turns a save change's bytes round.</summary>
    public long readInt64BE() => LE_readInt64();

    public string readString(int len) => Encoding.Unicode.GetString(Take(len));
    public byte[] readByteArray(int len) => Take(len).ToArray();

    /// <summary>Reads a list, making room for it only once the remaining bytes are known to hold it.</summary>
    public T[] ReadRecords<T>(int count, int leastRecordSize, Func<ByteData, T> readRecord)
    {
        if (count < 0 || count > Remaining / leastRecordSize)
        {
            m_valid = false;
            return [];
        }
        var records = new T[count];
        for (int i = 0; i < count; i++) records[i] = readRecord(this);
        return records;
    }

    ReadOnlySpan<byte> Number(int size) => Take(size) is { IsEmpty: false } bytes ? bytes : Zeros;

    ReadOnlySpan<byte> Take(int size)
    {
        if (size < 0 || size > Remaining)
        {
            m_valid = false;
            return [];
        }
        m_pos += size;
        return m_readData.AsSpan(m_pos - size, size);
    }
}
