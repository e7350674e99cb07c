/*
 * Holds a version and six byte blobs without looking inside them. ReadBody and WriteBody must keep
 * the same order, since a blob is known only by its place.
 */
namespace Quillamander.Protocol;

/// <summary>The save format of another title on this protocol, which the game parses and ignores.</summary>
public sealed class PacketSaveDataTovex() : Packet(PacketID.SaveDataTovex)
{
    public short version;
    public byte[] ints = [];
    public byte[] longs = [];
    public byte[] characters = [];
    public byte[] vehicles = [];
    public byte[] mysteryBoxes = [];
    public byte[] extra = [];

    protected override void ReadBody(ByteData bd)
    {
        version = bd.readInt16();
        ints = bd.readByteArray(bd.readInt16());
        longs = bd.readByteArray(bd.readInt16());
        characters = bd.readByteArray(bd.readInt16());
        vehicles = bd.readByteArray(bd.readInt16());
        mysteryBoxes = bd.readByteArray(bd.readInt16());
        // This count has 32 bits, unlike the 16-bit ones before it, and so pairs with
        // WriteLongCounted in WriteBody.
        extra = bd.readByteArray(bd.readInt32());
    }

    protected override void WriteBody(ByteData bd)
    {
        bd.writeInt16(version);
        bd.WriteCounted(ints);
        bd.WriteCounted(longs);
        bd.WriteCounted(characters);
        bd.WriteCounted(vehicles);
        bd.WriteCounted(mysteryBoxes);
        bd.WriteLongCounted(extra);
    }
}
