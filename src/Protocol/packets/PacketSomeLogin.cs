namespace Quillamander.Protocol;

/// <summary>A social sign-in for the server to check, and the server's verdict.</summary>
public sealed class PacketSomeLogin() : Packet(PacketID.SomeLogin)
{
    public SoMeNetworks someNetwork;
    public PacketHandledStatus statusCode;
    /// <summary>ASCII: the network's sign-in token; in a link verdict, the link id in digits.</summary>
    public byte[] token = [];
    /// <summary>The password proposed for the owning account; in a link verdict, the social id.</summary>
    public string newPass = "";
    /// <summary>In a verdict, the account that owns the identity, or 0 when it has just been linked.</summary>
    public long newAccRowid;

    protected override void ReadBody(ByteData bd)
    {
        someNetwork = (SoMeNetworks)bd.readInt8();
        statusCode = (PacketHandledStatus)bd.readInt8();
        token = bd.readByteArray(bd.readInt16());
        newPass = bd.readString(bd.readInt16());
        newAccRowid = bd.readInt64();
    }

    protected override void WriteBody(ByteData bd)
    {
        bd.writeInt8((sbyte)someNetwork);
        bd.writeInt8((sbyte)statusCode);
        bd.WriteCounted(token);
        bd.WriteCounted(newPass);
        bd.writeInt64(newAccRowid);
    }
}
