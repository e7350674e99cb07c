using System.Text;

namespace Quillamander.Protocol;

/// <summary>Asks for, and returns, the best scores of everybody or of the friends listed.</summary>
public sealed class PacketGetHighscores() : Packet(PacketID.GetHighscores)
{
    /// <summary>One player's score; the nickname lies in <see cref="nicks"/>.</summary>
    public readonly record struct Highscore(long userId, int score = 0, int rank = 0, int offsetNick = 0, sbyte nickLen = 0)
    {
        internal const int Size = 21;
    }

    /// <summary>The most characters that a nickname's 8-bit byte count can describe.</summary>
    public const int MaxNickLength = sbyte.MaxValue / sizeof(char);

    public int offset;
    public int count;
    /// <summary>The player whose own rank, score and name are wanted beside the global list.</summary>
    public long extraUserId;
    public int extraRank;
    public int extraScore;
    public string extraName = "";
    public Highscore[] highscores = [];
    public byte[] nicks = [];
    public PacketHandledStatus status;
    public bool friendsOnly;

    /// <summary>A record's nickname, or none when it does not lie inside <see cref="nicks"/>.</summary>
    public string? NickOf(Highscore entry) =>
        entry.offsetNick >= 0 && entry.nickLen >= 0 && entry.offsetNick <= nicks.Length - entry.nickLen
            ? Encoding.Unicode.GetString(nicks, entry.offsetNick, entry.nickLen)
            : null;

    protected override void ReadBody(ByteData bd)
    {
        offset = bd.readInt32();
        count = bd.readInt32();
        extraUserId = bd.readInt64();
        extraRank = bd.readInt32();
        extraScore = bd.readInt32();
        extraName = bd.readString(bd.readInt8());
        highscores = bd.ReadRecords(bd.readInt32(), Highscore.Size, ReadHighscore);
        nicks = bd.readByteArray(bd.readInt32());
        status = (PacketHandledStatus)bd.readInt8();
        friendsOnly = bd.readInt8() != 0;
    }

    protected override void WriteBody(ByteData bd)
    {
        bd.writeInt32(offset);
        bd.writeInt32(count);
        bd.writeInt64(extraUserId);
        bd.writeInt32(extraRank);
        bd.writeInt32(extraScore);
        bd.writeInt8(checked((sbyte)(extraName.Length * sizeof(char))));
        bd.writeString(extraName);
        bd.writeInt32(highscores.Length);
        foreach (var entry in highscores)
        {
            bd.writeInt64(entry.userId);
            bd.writeInt32(entry.score);
            bd.writeInt32(entry.rank);
            bd.writeInt32(entry.offsetNick);
            bd.writeInt8(entry.nickLen);
        }
        bd.WriteLongCounted(nicks);
        bd.writeInt8((sbyte)status);
        bd.writeInt8((sbyte)(friendsOnly ? 1 : 0));
    }

    static Highscore ReadHighscore(ByteData bd) =>
        new(bd.readInt64(), bd.readInt32(), bd.readInt32(), bd.readInt32(), bd.readInt8());
}
