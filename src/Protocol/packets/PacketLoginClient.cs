namespace Quillamander.Protocol;

/// <summary>One step of registration or login, in either direction.</summary>
public sealed class PacketLoginClient() : Packet(PacketID.LoginClient)
{
    /// <summary>The refusal that makes a client give its account up.</summary>
    public const long WrongPassword = 8;
    /// <summary>The smallest id of a registered account.</summary>
    public const long FirstUserId = 10;

    public LoginClient action;
    /// <summary>By action: the puzzle, its answer, the session token or the reason for a refusal.</summary>
    public long puzzleId;
    public long userId;
    public long googleId;
    public long facebookId;
    /// <summary>From the client the password; from the server the puzzle's challenge or the nickname.</summary>
    public string pass = "";

    protected override void ReadBody(ByteData bd)
    {
        action = (LoginClient)bd.readInt8();
        puzzleId = bd.readInt64();
        userId = bd.readInt64();
        googleId = bd.readInt64();
        facebookId = bd.readInt64();
        pass = bd.readString(bd.readInt16());
    }

    protected override void WriteBody(ByteData bd)
    {
        bd.writeInt8((sbyte)action);
        bd.writeInt64(puzzleId);
        bd.writeInt64(userId);
        bd.writeInt64(googleId);
        bd.writeInt64(facebookId);
        bd.WriteCounted(pass);
    }
}
