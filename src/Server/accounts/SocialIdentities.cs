using System.Text;

namespace Quillamander.Server;

/// <summary>Links social identities to accounts, and hands an account to whoever proves its identity.</summary>
/// <remarks>
/// Every sign-in costs a hash check, so each account may ask for a few a minute, and each identity may be tried with a few wrong
/// secrets a minute however many accounts try it: past either, the sign-in is refused as rate-limited without a check. A game asks
/// once for each press of its sign-in button and waits for the verdict.
/// </remarks>
sealed class SocialIdentities(Store store, Accounts accounts)
{
    internal const int MostSignInsPerAccount = 10;
    internal const int MostWrongSecretsPerIdentity = 10;
    internal const int PeriodSeconds = 60;

    sealed record Identity(long Owner, byte[] Hash);

    readonly RateLimit<long> signInsOfAccounts = new(MostSignInsPerAccount, PeriodSeconds);
    readonly RateLimit<(SoMeNetworks, string)> wrongSecrets = new(MostWrongSecretsPerIdentity, PeriodSeconds);

    /// <summary>The id of an account's link to a network; 0 when it has none.</summary>
    public long LinkOf(long userId, SoMeNetworks network) =>
        store.Number("SELECT id FROM identities WHERE network = ? AND account = ?", network, userId);

    /// <param name="utcNow">The server's clock, by which the sign-ins are counted.</param>
    public PacketSomeLogin Judge(long userId, PacketSomeLogin request, DateTime utcNow)
    {
        var network = request.someNetwork;
        if (network is not (SoMeNetworks.Facebook or SoMeNetworks.GooglePlay))
            return Verdict(network, PacketHandledStatus.NotImplemented);
        if (SocialToken.Parse(Encoding.Latin1.GetString(request.token)) is not { } token
            || !Accounts.IsUsablePassword(request.newPass))
            return Verdict(network, PacketHandledStatus.BadInput);
        long now = new DateTimeOffset(utcNow).ToUnixTimeSeconds();
        var tried = (network, token.SocialId);
        if (signInsOfAccounts.Wait(userId, now) > 0 || wrongSecrets.Wait(tried, now) > 0)
            return Verdict(network, PacketHandledStatus.RateLimited);
        signInsOfAccounts.Count(userId, now);
        if (Find(network, token.SocialId) is not { } identity) return Link(userId, network, token);
        if (!SecretHash.Matches(identity.Hash, token.Secret))
        {
            wrongSecrets.Count(tried, now);
            return Verdict(network, PacketHandledStatus.NoPermission);
        }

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
