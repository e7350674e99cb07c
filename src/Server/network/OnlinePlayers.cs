namespace Quillamander.Server;

/// <summary>
/// Keeps each account to one session, so that a profile has a single writer, and the players to a number that the server
/// can serve.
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
    /// Gives the account to a session, once the one that had it has ended. When the server is full, the player who has been
    /// silent longest gives way, if that is for longer than a game that plays ever is.
    /// </summary>
    /// <returns>The end of the account's earlier session to wait for; none when the server is full of players.</returns>
    public Task? Enter(long userId, ClientSession session)
    {
        ClientSession? older, idler = null;
        lock (sessions)
        {
            older = sessions.GetValueOrDefault(userId);
            if (older == null && sessions.Values.Count(player => !player.IsClosing) >= capacity)
            {
                idler = LongestSilent();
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

    ClientSession? LongestSilent()
    {
        var now = utcNow();
        return sessions.Values.Where(player => !player.IsClosing && now - player.LastHeard > PlayingSilence)
            .MinBy(player => player.LastHeard);
    }
}
