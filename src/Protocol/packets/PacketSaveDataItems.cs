/*
 * Carries vendor slots in the record layout of PacketSaveData.Item but behind an 8-bit count, so
 * more than 127 slots make WriteBody throw an OverflowException.
 */
namespace Quillamander.Protocol;

/// <summary>Replaces the vendor slots of the stored profile.</summary>
public sealed class PacketSaveDataItems() : Packet(PacketID.SaveDataItems)
{
    public PacketSaveData.Item[] items = [];

    protected override void ReadBody(ByteData bd) => items = PacketSaveData.Item.ReadAll(bd, bd.readInt8());

    protected override void WriteBody(ByteData bd)
    {
        bd.writeInt8(checked((sbyte)items.Length));
        foreach (var item in items) item.Write(bd);
    }
}
