/*
 * Turns highscore replies into rows for display and keeps the latest of each kind. A friends reply
 * replaces the friends list and notifies the map if there is one; any other reply replaces the
 * global list and perhaps the player's own entry.
 */
namespace Quillamander.Game;

public sealed partial class PacketHandler
{
    const string UnreadableNickname = "?";

    /// <summary>The last friends list from the server; the player's own place in it is empty.</summary>
    public Main.HighScoresData?[]? friendHighScores;
    public Main.HighScoresData?[]? globalHighScores;
    public Main.HighScoresData? myHighscore;

    /// <summary>The friend behind a server user id, if that is known.</summary>
    public SomeFriend? getFriend(long someId, SoMeNetworks network) =>
        network == SoMeNetworks.Facebook && dictDatabaseIdToFacebookId.TryGetValue(someId, out string? socialId)
            ? dictSomeIdToFacebookFriend?.GetValueOrDefault(socialId)
            : null;

    void handlePacketAfter_getHighscores(PacketGetHighscores reply)
    {
        if (reply.status != PacketHandledStatus.Ok) return;
        // The player's own row becomes null instead of being left out, so the other rows keep
        // their positions.
        Main.HighScoresData?[] rows = [.. reply.highscores.Select(entry => entry.userId == userId ? null : RowOf(reply, entry))];
        if (reply.friendsOnly)
        {
            friendHighScores = rows;
            yamc.instance?.friendHighscoresLoaded();
            return;
        }
        // An id or rank of 0 means that the reply has no extra entry, and the previous myHighscore
        // then stays.
        if (reply.extraUserId != 0 && reply.extraRank != 0)
            myHighscore = new(null, reply.extraName, reply.extraScore, reply.extraRank);
        globalHighScores = rows;
    }

    Main.HighScoresData RowOf(PacketGetHighscores reply, PacketGetHighscores.Highscore entry)
    {
        var friend = reply.friendsOnly ? getFriend(entry.userId, SoMeNetworks.Facebook) : null;
        // A friend's name comes first unless it is empty, then the nickname in the reply, and "?"
        // only when that is null.
        string name = friend is { name: not "" } ? friend.name : reply.NickOf(entry) ?? UnreadableNickname;
        return new Main.HighScoresData(null, name, entry.score, entry.rank) { userId = entry.userId, friend = friend };
    }
}
