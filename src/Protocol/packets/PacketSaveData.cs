/*
 * Carries a profile as four byte blobs, each behind a 16-bit count, then missions and vendor slots
 * as counted records of fixed size. ReadBody and WriteBody mirror each other field by field, so a
 * change to one needs the same change to the other. The blobs travel as raw bytes, and IntAt
 * decodes a number from ints on demand.
 */
namespace Quillamander.Protocol;

/// <summary>A whole profile: four blobs of little-endian numbers, the weekly missions and the vendor slots.</summary>
public sealed class PacketSaveData() : Packet(PacketID.SaveData)
{
    public readonly record struct Mission(int progress, sbyte completed, sbyte claimed)
    {
        /// <summary>
        /// Bytes of one mission on the wire: 4 for progress and 1 each for completed and claimed.
        /// </summary>
        internal const int Size = 6;
    }

    /// <summary>One vendor slot; <paramref name="cost"/> is a text packed by <see cref="StringToLongPacker"/>.</summary>
    public readonly record struct Item(
        double amount, long cost, sbyte vendorType, short globalType, bool realMoney, bool isAvailable, short menuImage,
        int goldSeconds)
    {
        /// <summary>
        /// 8 + 8 + 1 + 2 + 1 + 1 + 2 + 4 bytes, in the order in which Write puts them; a new field
        /// has to be added here, in ReadAll and in Write alike.
        /// </summary>
        const int Size = 27;

        /// <summary>
        /// The arguments are evaluated left to right, so the reads follow the wire order. A flag is
        /// true only when its byte is exactly 1.
        /// </summary>
        internal static Item[] ReadAll(ByteData bd, int count) => bd.ReadRecords(count, Size, r => new Item(
            r.readDouble(), r.readInt64(), r.readInt8(), r.readInt16(), r.readInt8() == 1, r.readInt8() == 1, r.readInt16(),
            r.readInt32()));

        internal void Write(ByteData bd)
        {
            bd.writeDouble(amount);
            bd.writeInt64(cost);
            bd.writeInt8(vendorType);
            bd.writeInt16(globalType);
            bd.writeInt8((sbyte)(realMoney ? 1 : 0));
            bd.writeInt8((sbyte)(isAvailable ? 1 : 0));
            bd.writeInt16(menuImage);
            bd.writeInt32(goldSeconds);
        }
    }

    public const int IntCount = 121;
    public const int LongCount = 4;
    public const int FloatCount = 23;
    public const int DoubleCount = 3;

    /// <summary>
    /// Empty rather than null until read or set, so a fresh packet can be written at once;
    /// Accounts.Register stores such a packet for a new account.
    /// </summary>
    public byte[] ints = [];
    public byte[] longs = [];
    public byte[] floats = [];
    public byte[] doubles = [];
    public Mission[] missions = [];
    public Item[] items = [];

    /// <summary>One of the profile's integers; 0 when the blob ends before it.</summary>
    public int IntAt(int index) => new ByteData(ints) { m_pos = index * sizeof(int) }.LE_readInt32();

    protected override void ReadBody(ByteData bd)
    {
        ints = bd.readByteArray(bd.readInt16());
        longs = bd.readByteArray(bd.readInt16());
        floats = bd.readByteArray(bd.readInt16());
        doubles = bd.readByteArray(bd.readInt16());
        missions = bd.ReadRecords(bd.readInt16(), Mission.Size, r => new Mission(r.readInt32(), r.readInt8(), r.readInt8()));
        items = Item.ReadAll(bd, bd.readInt16());
    }

    protected override void WriteBody(ByteData bd)
    {
        bd.WriteCounted(ints);
        bd.WriteCounted(longs);
        bd.WriteCounted(floats);
        bd.WriteCounted(doubles);
        // Above 32,767 missions this throws an OverflowException instead of writing a count that
        // has wrapped to a negative number.
        bd.writeInt16(checked((short)missions.Length));
        foreach (var mission in missions)
        {
            bd.writeInt32(mission.progress);
            bd.writeInt8(mission.completed);
            bd.writeInt8(mission.claimed);
        }
        bd.writeInt16(checked((short)items.Length));
        foreach (var item in items) item.Write(bd);
    }
}
