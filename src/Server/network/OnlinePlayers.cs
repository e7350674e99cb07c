using System.Net;

namespace Quillamander.Server;

/// <summary>
/// Keeps each account to one session, so that a profile has a single writer, and the players to a number that the server
/// can serve, shared fairly between the networks that they come from.
/// </summary>
sealed class OnlinePlayers(int capacity, Func<DateTime> utcNow)
{
    /// <summary>
    /// Longer than a game that plays ever goes without a word: it pings every 25 seconds, and gives its connection up after a
    /// minute without an answer.
    /// </summary>
    static readonly TimeSpan PlayingSilence = TimeSpan.FromSeconds(60);

    readonly Dictionary<long, ClientSession> sessions = [];

    /// <summary>
    /// Gives the account to a session, once the one that had it has ended. When the server is full, a player gives way to the
    /// newcomer as <see cref="GivingWay"/> chooses.
    /// </summary>
    /// <returns>The end of the account's earlier session to wait for; none when the server is full of players.</returns>
    public Task? Enter(long userId, ClientSession session)
    {
        ClientSession? older, idler = null;
        lock (sessions)
        {
            older = sessions.GetValueOrDefault(userId);
            // A session that is closing holds no seat, so that a player who gave way cannot take the seat straight back.
            var seated = sessions.Values.Where(player => !player.IsClosing).ToList();
            if (older is not { IsClosing: false } && seated.Count >= capacity)
            {
                idler = GivingWay(seated, session.Network);
                if (idler == null) return null;
            }
            sessions[userId] = session;
        }
        idler?.Close();
        // No word is sent: told of a second login, the older client would give its account up.
        older?.Close();
        return older?.Ended ?? Task.CompletedTask;
    }

    public void Leave(long userId, ClientSession session)
    {
        lock (sessions)
        {
            if (sessions.GetValueOrDefault(userId) == session) sessions.Remove(userId);
        }
    }

    /// <summary>
    /// The player who gives way to a login from a network. A network that holds fewer seats than another, even with the one that
    /// it asks for, takes the seat of the network that holds the most: its player silent longest. Otherwise only a player who has
    /// been silent for longer than a game that plays ever is gives way, the one silent longest; so a player alone on a network
    /// never gives way to a crowd, and two networks never take a seat back and forth.
    /// </summary>
    ClientSession? GivingWay(List<ClientSession> seated, IPAddress network)
    {
        var networks = seated.GroupBy(player => player.Network).ToList();
        int most = networks.Max(players => players.Count());
        int own = networks.Find(players => players.Key.Equals(network))?.Count() ?? 0;
        if (own + 1 < most)
            return networks.Where(players => players.Count() == most).SelectMany(players => players).MinBy(player => player.LastHeard);

        var now = utcNow();
        return seated.Where(player => now - player.LastHeard > PlayingSilence).MinBy(player => player.LastHeard);
    }
}
