/*
 * Answers network calls without a server: time comes from the local tick count, and each send
 * returns false and ignores its packet or callback. The shared instance belongs to the current
 * world, and its events object makes empty packets and leaves a profile unchanged when asked to
 * apply one.
 */
namespace Quillamander.Game;

public partial class PacketHandler
{
    public readonly PacketHandlerEvents events = new();

    public static PacketHandler instance => World.Current.Shared<PacketHandler>();

    public long getTicksServer() => Tools.getTicks();
    public bool sendPing(long ticks, Action<long>? del) => false;
    public bool sendPacket_SaveData(PacketSaveData packet, bool flush) => false;
    public bool sendPacket_SaveChanges(PacketSaveChange packet, bool flush) => false;
    public bool sendPacket_SaveDataItems(PacketSaveDataItems packet, bool flush) => false;
    public void disconnect() { }
    public void applicationResumed() { }
}

public partial class PacketHandlerEvents
{
    public PacketSaveData? unhandledSaveData;

    public PacketSaveData generateFullSaveDataDump(UserData ud) => new();
    public PacketSaveDataItems generateSaveDataItemsPacket(UserData ud) => new();
    public void applyPacketSaveData(UserData ud) { }
}
