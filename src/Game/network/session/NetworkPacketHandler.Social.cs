/*
 * Handles sign-in checks, friends and highscores for the logged-in player. The server knows
 * players by user id and the social network by its own ids, so friends are first resolved into two
 * dictionaries that mirror each other. One resolve request waits at a time, and OnUpdate counts
 * its cooldown down and sends it. A friends' highscore request that needs unknown ids is
 * remembered and sent after the resolve reply.
 */
using System.Text;

namespace Quillamander.Game.Network;

public abstract partial class NetworkPacketHandler
{
    public delegate void DHandleSomeLogin(PacketSomeLogin packet);

    /// <summary>One of the player's friends on a social network.</summary>
    public sealed class SomeFriend
    {
        public string someAccountId = "";
        public string name = "";
        public string imageUrl = "";
        public Sprite? icon;

        /// <summary>Where the picture is cached. The id comes from outside, so it is escaped to a plain file name.</summary>
        public string getIconSavePath()
        {
            // The percent sign is escaped too, so different ids give different strings: "a.b"
            // becomes "a%002Eb" and "a%b" becomes "a%0025b".
            var escaped = someAccountId.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? $"{c}" : $"%{(int)c:X4}");
            return Path.Combine(GameApp.Current.DataFolder, string.Concat(escaped) + ".png");
        }

        public override string ToString() => $"{someAccountId} {name}";
    }

    public const int PasswordLength = 20;

    const int HighscoresWanted = 10;
    const float ResolveAtOnce = 0.00001f;
    const float ResolveRetrySeconds = 1;

    /// <summary>The sign-in check in flight. Its handler frees the slot when it has a verdict.</summary>
    public PacketSomeLogin? currentSomeLogin;
    public DHandleSomeLogin? currentSomeLoginHandler;
    public List<SomeFriend>? listFacebookFriends;
    public Dictionary<string, SomeFriend>? dictSomeIdToFacebookFriend;
    /// <summary>
    /// These two dictionaries are filled together, one per direction. reset leaves them alone, so
    /// ids once resolved are still known after a reconnect.
    /// </summary>
    public readonly Dictionary<string, long> dictFacebookIdToDatabaseId = [];
    public readonly Dictionary<long, string> dictDatabaseIdToFacebookId = [];

    /// <summary>
    /// Stays set after sending, until a reply other than RateLimited or a reset; meanwhile
    /// resolveSomeIds ignores new requests.
    /// </summary>
    PacketResolveSomeId? waitSomeIdResolve;
    int countSomeIdResolveRateLimits;
    bool wantToGetFriendHighscores;

    /// <summary>Seconds until the waiting resolve request is sent; 0 or less when none is to be.</summary>
    internal float someIdResolveCooldown { get; private set; }

    /// <summary>Has the server check a sign-in token, proposing a new password for the account that owns it.</summary>
    public bool sendSomeLogin(SoMeNetworks network, string idToken, DHandleSomeLogin handler)
    {
        if (!canSendPackets() || currentSomeLogin != null) return false;
        var request = new PacketSomeLogin
        {
            someNetwork = network,
            token = Encoding.ASCII.GetBytes(idToken),
            newPass = DataUtils.randomString(PasswordLength),
        };
        if (!Send(request)) return false;
        // The slot is taken only once the request has left, so a failed send does not block the
        // next try. The kept request also holds the random password that was proposed.
        currentSomeLogin = request;
        currentSomeLoginHandler = handler;
        return true;
    }

    /// <summary>Asks for the user ids behind social ids, unless such a request is already waiting.</summary>
    public void resolveSomeIds(SoMeNetworks network, List<string> listIds)
    {
        if (waitSomeIdResolve != null) return;
        waitSomeIdResolve = PacketResolveSomeId.Request(network, listIds);
        // Just above 0, because SendSomeIdResolveWhenDue takes 0 or less as nothing to send. The
        // call below subtracts the frame's time, which normally brings it under 0 and sends at
        // once.
        someIdResolveCooldown = ResolveAtOnce;
        SendSomeIdResolveWhenDue();
    }

    /// <summary>
    /// Gives 0 for an id that is not resolved, and for any network but Facebook.
    /// </summary>
    public long getDatabaseIdOfSomeAccout(SoMeNetworks network, string someId) =>
        network == SoMeNetworks.Facebook ? dictFacebookIdToDatabaseId.GetValueOrDefault(someId) : 0;

    public bool isSomeAccountResolved(SoMeNetworks network, string someId) => getDatabaseIdOfSomeAccout(network, someId) != 0;

    /// <summary>Asks for the top ten. Friends whose user ids are unknown can be resolved first.</summary>
    public bool sendGetHighscores(bool friendsOnly, bool allowSomeIdResolve)
    {
        List<string> friends = friendsOnly ? [.. (listFacebookFriends ?? []).Select(friend => friend.someAccountId)] : [];
        var unresolved = friends.FindAll(id => !isSomeAccountResolved(SoMeNetworks.Facebook, id));
        if (allowSomeIdResolve && unresolved.Count > 0)
        {
            resolveSomeIds(SoMeNetworks.Facebook, unresolved);
            // True is returned although no highscore request has left yet. If another resolve was
            // already waiting, these ids are not added to it, but its reply still triggers the
            // highscore request.
            wantToGetFriendHighscores = true;
            return true;
        }
        var friendUserIds = friends.Select(id => getDatabaseIdOfSomeAccout(SoMeNetworks.Facebook, id));
        return Send(new PacketGetHighscores
        {
            count = HighscoresWanted,
            friendsOnly = friendsOnly,
            extraUserId = friendsOnly ? 0 : userId,
            highscores = [.. friendUserIds.Select(id => new PacketGetHighscores.Highscore(id))],
        });
    }

    public bool sendAddHighscore(int score) => Send(new PacketInfoValue { infoType = InfoType.NewHighscore, values = score });

    public bool sendChangeNick(string newNick) =>
        Send(new PacketLoginClient { action = LoginClient.TryChangeNick, pass = newNick });

    void SendSomeIdResolveWhenDue()
    {
        if (someIdResolveCooldown <= 0) return;
        someIdResolveCooldown -= Time.UnscaledDelta;
        // After a successful send the cooldown stays at 0 or below, so the request is not repeated
        // each frame while the reply is due.
        if (someIdResolveCooldown <= 0 && waitSomeIdResolve != null && !Send(waitSomeIdResolve))
            someIdResolveCooldown = ResolveRetrySeconds;
    }

    void handlePacket_ResolveSomeId(PacketResolveSomeId reply)
    {
        if (reply.status == PacketHandledStatus.RateLimited)
        {
            // The request stays waiting and is sent again after a pause that grows by half a
            // second with each refusal: 0.6, 1.1, then 1.6 seconds. EndSomeIdResolve sets the
            // count back.
            someIdResolveCooldown = ++countSomeIdResolveRateLimits * 0.5f + 0.1f;
            return;
        }
        EndSomeIdResolve();
        if (reply is not { status: PacketHandledStatus.Ok, someNetwork: SoMeNetworks.Facebook }) return;
        foreach (var account in reply.accounts)
        {
            // The first account without a social id ends the loop; pairs stored before it are
            // kept.
            if (reply.SomeIdOf(account) is not { } someId) break;
            dictFacebookIdToDatabaseId[someId] = account.userId;
            dictDatabaseIdToFacebookId[account.userId] = someId;
        }
    }

    void EndSomeIdResolve()
    {
        waitSomeIdResolve = null;
        someIdResolveCooldown = countSomeIdResolveRateLimits = 0;
    }

    /// <summary>
    /// Runs as the handlerAfter of ResolveSomeId. Resolving is not allowed this time, since friends
    /// that the server could not match would otherwise start round after round; they go out with
    /// user id 0.
    /// </summary>
    void RequestWantedFriendHighscores()
    {
        if (!wantToGetFriendHighscores) return;
        wantToGetFriendHighscores = false;
        sendGetHighscores(friendsOnly: true, allowSomeIdResolve: false);
    }
}
