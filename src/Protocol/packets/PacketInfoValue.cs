/*
 * Carries a 16-bit kind and a 64-bit number, which ReadBody must take in the same order in which
 * WriteBody puts them.
 */
namespace Quillamander.Protocol;

/// <summary>A single number for the server.</summary>
public sealed class PacketInfoValue() : Packet(PacketID.InfoValue)
{
    public InfoType infoType;
    public long values;

    protected override void ReadBody(ByteData bd)
    {
        infoType = (InfoType)bd.readInt16();
        values = bd.readInt64();
    }

    protected override void WriteBody(ByteData bd)
    {
        bd.writeInt16((short)infoType);
        bd.writeInt64(values);
    }
}
