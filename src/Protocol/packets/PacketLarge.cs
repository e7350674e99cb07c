namespace Quillamander.Protocol;

/// <summary>One chunk of a long run of frames; the client asks for each further chunk with a ping.</summary>
public sealed class PacketLarge() : Packet(PacketID.Large)
{
    /// <summary>Bytes still to come after this chunk.</summary>
    public int dataRemaining;
    public byte[] _data = [];

    public int dataLen => _data.Length;

    protected override void ReadBody(ByteData bd)
    {
        dataRemaining = bd.readInt32();
        _data = bd.readByteArray(bd.readInt32());
    }

    protected override void WriteBody(ByteData bd)
    {
        bd.writeInt32(dataRemaining);
        bd.WriteLongCounted(_data);
    }
}
