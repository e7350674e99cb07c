namespace Quillamander.Protocol;

/// <summary>One message of the game protocol, framed as a 32-bit total length, a 16-bit id and the body.</summary>
public abstract class Packet(PacketID id)
{
    /// <summary>The length of the frame header, and so of the smallest frame.</summary>
    public const short minLen = 6;

    public readonly PacketID m_id = id;
    /// <summary>The frame length, as last read or written.</summary>
    public int m_len;
    /// <summary>False after a parse that met a negative count or ran past the frame's end.</summary>
    public bool m_valid = true;

    /// <summary>Appends this packet's frame to the writer.</summary>
    public void write(ByteData bd)
    {
        bd.m_pos = bd.m_data.count;
        bd.writeInt32(0);
        bd.writeInt16((short)m_id);
        WriteBody(bd);
        m_len = bd.m_data.count - bd.m_pos;
        bd.writeInt32Override(m_len, bd.m_pos);
    }

    /// <summary>This packet's frame in an array of its own.</summary>
    public byte[] ToFrame()
    {
        var writer = new ByteData(new ByteArray(64));
        write(writer);
        return writer.m_data.Used.ToArray();
    }

    /// <summary>Fills this packet from a reader over one whole frame; true when the body held exactly its fields.</summary>
    public bool Parse(ByteData bd)
    {
        int start = bd.m_pos;
        bd.m_pos += minLen;
        ReadBody(bd);
        m_len = bd.m_pos - start;
        m_valid = bd.m_valid;
        return m_valid && bd.Remaining == 0;
    }

    protected abstract void ReadBody(ByteData bd);

    protected abstract void WriteBody(ByteData bd);
}
