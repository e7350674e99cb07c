namespace Quillamander.Server;

/// <summary>Keeps each account to one session, so that a profile has a single writer.</summary>
sealed class OnlinePlayers
{
    readonly Dictionary<long, ClientSession> sessions = [];

    /// <summary>Gives the account to a session, once the one that had it has ended.</summary>
    public Task Enter(long userId, ClientSession session)
    {
        ClientSession? older;
        lock (sessions)
        {
            older = sessions.GetValueOrDefault(userId);
            sessions[userId] = session;
        }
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
}
