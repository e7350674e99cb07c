namespace Quillamander.Protocol;

/// <summary>The echo of a ping, with the server's time.</summary>
public sealed class PacketPong() : Packet(PacketID.Pong)
{
    public long ticks;
    /// <summary>Ticks since 1970-01-01 UTC.</summary>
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
