using System.Text;

namespace Quillamander.Server;

/// <summary>Links social identities to accounts, and hands an account to whoever proves its identity.</summary>
sealed class SocialIdentities(Store store, Accounts accounts)
{
    sealed record Identity(long Owner, byte[] Hash);

    /// <summary>The id of an account's link to a network; 0 when it has none.</summary>
    public long LinkOf(long userId, SoMeNetworks network) =>
        store.Number("SELECT id FROM identities WHERE network = ? AND account = ?", network, userId);

    public PacketSomeLogin Judge(long userId, PacketSomeLogin request)
    {
        var network = request.someNetwork;
        if (network is not (SoMeNetworks.Facebook or SoMeNetworks.GooglePlay))
            return Verdict(network, PacketHandledStatus.NotImplemented);
        if (SocialToken.Parse(Encoding.Latin1.GetString(request.token)) is not { } token
            || !Accounts.IsUsablePassword(request.newPass))
            return Verdict(network, PacketHandledStatus.BadInput);
        if (Find(network, token.SocialId) is not { } identity) return Link(userId, network, token);
        if (!SecretHash.Matches(identity.Hash, token.Secret)) return Verdict(network, PacketHandledStatus.NoPermission);

        accounts.ProposePassword(identity.Owner, request.newPass);
        var verdict = Verdict(network, PacketHandledStatus.Ok);
        verdict.newAccRowid = identity.Owner;
        verdict.newPass = request.newPass;
        return verdict;
    }

    /// <summary>The request again, with the owner of each identity filled in, or 0 where there is none.</summary>
    public PacketResolveSomeId Resolve(PacketResolveSomeId request)
    {
        long OwnerOf(string? socialId) => socialId == null ? 0 : Find(request.someNetwork, socialId)?.Owner ?? 0;
        return new PacketResolveSomeId
        {
            someNetwork = request.someNetwork,
            status = PacketHandledStatus.Ok,
            accounts = [.. request.accounts.Select(account => account with { userId = OwnerOf(request.SomeIdOf(account)) })],
            someIds = request.someIds,
        };
    }

    static PacketSomeLogin Verdict(SoMeNetworks network, PacketHandledStatus status) =>
        new() { someNetwork = network, statusCode = status };

    Identity? Find(SoMeNetworks network, string socialId) => store.Query(
        "SELECT account, hash FROM identities WHERE network = ? AND socialId = ?",
        row => new Identity(row.Long(0), row.Bytes(1)), network, socialId).FirstOrDefault();

    PacketSomeLogin Link(long userId, SoMeNetworks network, SocialToken token)
    {
        // The table's unique keys refuse a second identity of one network on one account.
        long link = store.Number(
            "INSERT OR IGNORE INTO identities (network, socialId, account, hash) VALUES (?, ?, ?, ?) RETURNING id",
            network, token.SocialId, userId, SecretHash.Of(token.Secret));
        if (link == 0) return Verdict(network, PacketHandledStatus.NotAllowed);

        var verdict = Verdict(network, PacketHandledStatus.Ok);
        verdict.newPass = token.SocialId;
        verdict.token = Encoding.ASCII.GetBytes(link.ToString());
        return verdict;
    }
}
