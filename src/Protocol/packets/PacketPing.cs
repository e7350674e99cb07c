namespace Quillamander.Protocol;

/// <summary>Asks the server for a <see cref="PacketPong"/>, or for the next chunk of a large transfer.</summary>
public sealed class PacketPing() : Packet(PacketID.Ping)
{
    public const long ValidTicksMin = 10_000_000;
    public const long SendMoreLargePacketData = 1;

    /// <summary>The client's time, or a signal below <see cref="ValidTicksMin"/>.</summary>
    public long ticks;
    public long ticksServer;

    protected override void ReadBody(ByteData bd)
    {
        ticks = bd.readInt64();
        ticksServer = bd.readInt64();
    }

    protected override void WriteBody(ByteData bd)
    {
        bd.writeInt64(ticks);
        bd.writeInt64(ticksServer);
    }
}
