namespace Quillamander.Protocol;

/// <summary>Up to five single changes to the stored profile; all five slots travel, used or not.</summary>
public sealed class PacketSaveChange() : Packet(PacketID.SaveChange)
{
    public struct ValueChange
    {
        /// <summary>The new value, written big-endian into eight bytes and read back little-endian.</summary>
        public long value;
        public short settingIndex;
        public SaveValueType settingType;
    }

    public const int maxChanges = 5;

    public readonly ValueChange[] changes = new ValueChange[maxChanges];

    protected override void ReadBody(ByteData bd)
    {
        foreach (ref var change in changes.AsSpan())
        {
            change.value = bd.readInt64();
            change.settingIndex = bd.readInt16();
            change.settingType = (SaveValueType)bd.readInt8();
        }
    }

    protected override void WriteBody(ByteData bd)
    {
        foreach (var change in changes)
        {
            bd.writeInt64(change.value);
            bd.writeInt16(change.settingIndex);
            bd.writeInt8((sbyte)change.settingType);
        }
    }
}
