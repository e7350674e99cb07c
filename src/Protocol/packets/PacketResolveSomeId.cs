using System.Text;

namespace Quillamander.Protocol;

/// <summary>Asks for, and returns, the user ids behind social account ids.</summary>
public sealed class PacketResolveSomeId() : Packet(PacketID.ResolveSomeId)
{
    /// <summary>One social account; its id lies in <see cref="someIds"/>.</summary>
    public readonly record struct Account(long userId, short offsetSomeId, sbyte someIdLen)
    {
        internal const int Size = 11;
    }

    public const int MaxAccounts = sbyte.MaxValue;
    const int MaxIdBytes = sbyte.MaxValue;

    public SoMeNetworks someNetwork;
    public PacketHandledStatus status;
    public Account[] accounts = [];
    public byte[] someIds = [];

    /// <summary>A request for these ids, cut to the number and length that the 8-bit counts allow.</summary>
    public static PacketResolveSomeId Request(SoMeNetworks network, IEnumerable<string> ids)
    {
        var accounts = new List<Account>();
        var block = new List<byte>();
        foreach (string id in ids.Take(MaxAccounts))
        {
            byte[] bytes = [.. Encoding.UTF8.GetBytes(id).Take(MaxIdBytes)];
            accounts.Add(new Account(0, (short)block.Count, (sbyte)bytes.Length));
            block.AddRange(bytes);
        }
        return new PacketResolveSomeId { someNetwork = network, accounts = [.. accounts], someIds = [.. block] };
    }

    /// <summary>A record's social id, or none when it does not lie inside <see cref="someIds"/>.</summary>
    public string? SomeIdOf(Account account) =>
        account.offsetSomeId >= 0 && account.someIdLen >= 0 && account.offsetSomeId + account.someIdLen <= someIds.Length
            ? Encoding.UTF8.GetString(someIds, account.offsetSomeId, account.someIdLen)
            : null;

    protected override void ReadBody(ByteData bd)
    {
        someNetwork = (SoMeNetworks)bd.readInt8();
        status = (PacketHandledStatus)bd.readInt8();
        accounts = bd.ReadRecords(bd.readInt8(), Account.Size, r => new Account(r.readInt64(), r.readInt16(), r.readInt8()));
        someIds = bd.readByteArray(bd.readInt16());
    }

    protected override void WriteBody(ByteData bd)
    {
        bd.writeInt8((sbyte)someNetwork);
        bd.writeInt8((sbyte)status);
        bd.writeInt8(checked((sbyte)accounts.Length));
        foreach (var account in accounts)
        {
            bd.writeInt64(account.userId);
            bd.writeInt16(account.offsetSomeId);
            bd.writeInt8(account.someIdLen);
        }
        bd.WriteCounted(someIds);
    }
}
