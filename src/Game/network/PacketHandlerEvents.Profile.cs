/*
 * Converts a player's profile to and from the save packet. Number arrays travel as little-endian
 * blobs in which the index alone identifies a value, so the order of the profile's enums is part
 * of the format. Missions and vendor items travel as records. A received packet waits in
 * unhandledSaveData until applyPacketSaveData copies it into a profile and clears it.
 */
namespace Quillamander.Game;

public sealed partial class PacketHandlerEvents
{
    /// <summary>The profile received at start-up, until the profile service applies it.</summary>
    public PacketSaveData? unhandledSaveData;

    /// <summary>Keeps a received profile until the profile service applies it.</summary>
    public void handlePacket_SaveData(PacketSaveData packet) => unhandledSaveData = packet;

    /// <summary>The age in a profile that has not been applied yet; 0 when none is stored.</summary>
    public static int peekUserAgeFromSaveData(PacketSaveData save) => save.IntAt((int)UserData.IntValues.UserAge);

    /// <summary>
    /// Builds new arrays throughout, so later changes to the profile do not reach a packet that is
    /// waiting to be sent.
    /// </summary>
    public PacketSaveData generateFullSaveDataDump(UserData ud) => new()
    {
        ints = ToBlob(ud._intValues, static (writer, value) => writer.LE_writeInt32(value)),
        longs = ToBlob(ud._longValues, static (writer, value) => writer.LE_writeInt64(value)),
        floats = ToBlob(ud._floatValues, static (writer, value) => writer.LE_writeFloat(value)),
        doubles = ToBlob(ud._doubleValues, static (writer, value) => writer.LE_writeDouble(value)),
        missions = [.. ud.weeklyMissionProgress.Select(ToRecord)],
        items = VendorRecords(ud),
    };

    public PacketSaveDataItems generateSaveDataItemsPacket(UserData ud) => new() { items = VendorRecords(ud) };

    /// <summary>Copies as much of the received profile as both sides have room for, and forgets it.</summary>
    public void applyPacketSaveData(UserData ud)
    {
        // With nothing waiting the profile stays as it is, which also makes a second call
        // harmless.
        if (unhandledSaveData is not { } save) return;
        FromBlob(save.ints, ud._intValues, static reader => reader.LE_readInt32());
        FromBlob(save.longs, ud._longValues, static reader => reader.LE_readInt64());
        FromBlob(save.floats, ud._floatValues, static reader => reader.LE_readFloat());
        FromBlob(save.doubles, ud._doubleValues, static reader => reader.LE_readDouble());
        ApplyMissions(save.missions, ud);
        // A missing or short array is replaced, not extended; a longer one is kept.
        if (ud.CurrentItems is not { Length: >= UserData.VendorSlots })
            ud.CurrentItems = new UserData.VendorItem[UserData.VendorSlots];
        // Records beyond VendorSlots are dropped, and slots without a record keep their content.
        foreach (var (slot, record) in save.items.Take(UserData.VendorSlots).Index()) ud.CurrentItems[slot] = FromRecord(record);
        unhandledSaveData = null;
    }

    static byte[] ToBlob<T>(T[] values, Action<ByteData, T> write)
    {
        // Eight bytes a value is enough for the widest type. Ten ints reserve 80 bytes and write
        // 40, and only the used part is returned.
        var writer = new ByteData(new ByteArray(values.Length * sizeof(long)));
        foreach (var value in values) write(writer, value);
        return writer.m_data.Used.ToArray();
    }

    /// <summary>
    /// Lets the two sides differ in length: a blob of 12 bytes fills the first three of five ints
    /// and leaves the other two, and surplus bytes are ignored.
    /// </summary>
    static void FromBlob<T>(byte[] blob, T[] values, Func<ByteData, T> read)
    {
        var reader = new ByteData(blob);
        for (int i = 0; i < values.Length; i++)
        {
            var value = read(reader);
            // Checked before the value is stored, so that a read past the end does not overwrite a
            // good value.
            if (!reader.m_valid) return;
            values[i] = value;
        }
    }

    static void ApplyMissions(PacketSaveData.Mission[] records, UserData ud)
    {
        int missionCount = MissionsHandler.instance.weeklyMissionsAsset.missions.Length;
        // The array grows to the asset's mission count by replacement, so its earlier progress is
        // lost and only the received records fill it.
        if (ud.weeklyMissionProgress.Length < missionCount)
            ud.weeklyMissionProgress = new UserData.WeeklyMissionProgress[missionCount];
        foreach (var (i, record) in records.Take(missionCount).Index())
            ud.weeklyMissionProgress[i] =
                new() { progress = record.progress, completionCount = record.completed, claimCount = record.claimed };
    }

    /// <summary>
    /// The counts travel as signed bytes, which hold at most 127.
    /// </summary>
    static PacketSaveData.Mission ToRecord(UserData.WeeklyMissionProgress mission) =>
        new(mission.progress, (sbyte)mission.completionCount, (sbyte)mission.claimCount);

    /// <summary>
    /// A profile without vendor items gives an empty list, not null.
    /// </summary>
    static PacketSaveData.Item[] VendorRecords(UserData ud) => [.. (ud.CurrentItems ?? []).Select(ToRecord)];

    /// <summary>
    /// The cost is a string in the profile and a packed long in the record, so FromRecord has to
    /// unpack it with the same packer.
    /// </summary>
    static PacketSaveData.Item ToRecord(UserData.VendorItem item) => new(
        item.amount, StringToLongPacker.pack(item.cost), (sbyte)item.type, (short)item.ticketType, item.realMoney,
        item.isAvailable, (short)item.img, item.GoldSeconds);

    static UserData.VendorItem FromRecord(PacketSaveData.Item record) => new()
    {
        amount = record.amount,
        cost = StringToLongPacker.unpack(record.cost),
        type = (Gval.VendorType)record.vendorType,
        ticketType = (Gval.GLOBALTYPE)record.globalType,
        realMoney = record.realMoney,
        isAvailable = record.isAvailable,
        img = (ResLoad.MenuImage)record.menuImage,
        GoldSeconds = record.goldSeconds,
    };
}
