namespace Quillamander.Protocol;

/// <summary>The first packet each way on a new connection.</summary>
public sealed class PacketVersion() : Packet(PacketID.Version)
{
    public const short NetworkVersion = 8;
    public const int ProjectUniqueId = 1466115845;

    public short version;
    /// <summary>From the server its ticks since 1970-01-01 UTC; from the client the project id.</summary>
    public long ticksServer;
    /// <summary>From the server the token to log in with, or 0 to refuse; from the client 1.</summary>
    public long sessionToken;

    protected override void ReadBody(ByteData bd)
    {
        version = bd.readInt16();
        ticksServer = bd.readInt64();
        sessionToken = bd.readInt64();
    }

    protected override void WriteBody(ByteData bd)
    {
        bd.writeInt16(version);
        bd.writeInt64(ticksServer);
        bd.writeInt64(sessionToken);
    }
}
