namespace Quillamander.Game;

// The avatars of friends, each on the furthest stage that the friend has reached.
#pragma warning disable CS8981 // The name is all lower case.
public sealed partial class yamc
{
    /// <summary>For this long the list that the server sent is shown without asking again.</summary>
    const long FriendsFreshTicks = 300 * TimeSpan.TicksPerSecond;

    Routine? friendsPass;

    /// <summary>The server time of the last request, which outlives each opening of the map.</summary>
    public static long ticksGetFriendHighscores
    {
        get => World.Current.Shared<FriendsRequest>().Ticks;
        private set => World.Current.Shared<FriendsRequest>().Ticks = value;
    }

    public bool populatingFriendsToMap => friendsPass is { IsRunning: true };

    public void friendHighscoresLoaded()
    {
        if (!populatingFriendsToMap) StartFriendsPass();
    }

    public void friendImageLoaded(Network.NetworkPacketHandler.SomeFriend friend)
    {
        foreach (var entry in PacketHandler.instance?.friendHighScores ?? [])
        {
            if (entry?.friend == friend && entry.instance.IsAlive())
                entry.instance.Require<FriendAvatar>().picture.Sprite = entry.icon ??= friend.icon;
        }
    }

    void RequestFriends()
    {
        if (PacketHandler.instance is not { listFacebookFriends: not null } session) return;
        bool hasList = session.friendHighScores != null;
        if (hasList && !session.isLoggedIn()) return;

        long now = session.getTicksServer();
        if (hasList && now - ticksGetFriendHighscores < FriendsFreshTicks) friendHighscoresLoaded();
        else if (session.sendGetHighscores(friendsOnly: true, allowSomeIdResolve: true)) ticksGetFriendHighscores = now;
    }

    void CancelFriends() => Stop(friendsPass);

    void StartFriendsPass()
    {
        CancelFriends();
        friendsPass = Run(loadFbFriends());
    }

    IEnumerator<Wait> loadFbFriends()
    {
        while (PacketHandler.instance?.friendHighScores == null) yield return Wait.Frame;

        // A later reply replaces the session's array, so this one stays as it is for the whole pass.
        var entries = PacketHandler.instance.friendHighScores;
        LevelButtons.ForEach(button => button.RemoveFriends());
        foreach (var entry in entries)
        {
            if (entry is not { score: > 0 } || GetLevelButton(entry.score) is not { } button) continue;
            entry.icon ??= entry.friend?.icon;
            entry.instance = button.AddFBFriend(entry.name, entry.icon);
            yield return Wait.FixedStep;
        }
    }

    sealed class FriendsRequest
    {
        public long Ticks;
    }
}
