/*
 * Fetches the player's Facebook friends and their pictures. GetFriends sends the request;
 * gotFriendsCallback turns the reply into SomeFriend entries, hands them to PacketHandler and
 * starts loadFriendPictures, which fills in the icons from the disk or through loadWWWImg. The
 * list that PacketHandler holds also decides how long that loading goes on.
 */
using static Quillamander.Game.Network.NetworkPacketHandler;

namespace Quillamander.Game;

public sealed partial class SocialMediaFacebook
{
    const string FriendsPath = "/me/friends?fields=id,first_name,last_name,picture.width(128).height(128)&limit=100";

    /// <summary>
    /// Stays null until a reply with a list arrives, so a failed request leaves GetFriends free to
    /// ask again; an empty list counts as an answer.
    /// </summary>
    GraphReply[]? friendsList;

    public GraphReply[]? getFriendsList() => friendsList;

    public void getFriendPicture(string uID, Action<Sprite> callback) => Client.Download(this, $"{uID}/picture?width=128&height=128", bytes =>
    {
        if (bytes != null && Sprite.FromPng(bytes) is { } picture) callback(picture);
    });

    /// <summary>The friends are asked for once in the life of the backend.</summary>
    void GetFriends()
    {
        if (friendsList == null) Client.Graph(this, FriendsPath, gotFriendsCallback);
    }

    void gotFriendsCallback(SocialResult result)
    {
        if (checkResult(result).Length > 0 || GraphReply.Parse(result.RawReply)["data"].Entries is not { } entries) return;
        friendsList = entries;
        List<SomeFriend> friends =
        [
            .. entries.Select(entry => new SomeFriend
            {
                someAccountId = entry["id"].Text,
                name = $"{entry["first_name"].Text} {entry["last_name"].Text}",
                imageUrl = entry["picture"]["data"]["url"].Text,
            }),
        ];
        PacketHandler.instance.listFacebookFriends = friends;
        // ToDictionary throws on a repeated key, so the first of several equal ids wins: two
        // entries without an id both read as the empty text and would clash.
        PacketHandler.instance.dictSomeIdToFacebookFriend = friends.DistinctBy(friend => friend.someAccountId).ToDictionary(friend => friend.someAccountId);
        Run(loadFriendPictures(friends));
    }

    /// <summary>One friend at a time, for as long as the session holds this list.</summary>
    IEnumerator<Wait> loadFriendPictures(List<SomeFriend> friends)
    {
        foreach (var friend in friends.Where(friend => friend.icon == null))
        {
            yield return Wait.Frame;
            // Signing out sets the list to null and a newer reply replaces it; either ends this
            // routine.
            if (PacketHandler.instance.listFacebookFriends != friends) yield break;
            if (DataFile.TryRead(friend.getIconSavePath()) is { } cached) friend.icon = Sprite.FromPng(cached);
            else if (friend.imageUrl.Length > 0) yield return Wait.For(Run(loadWWWImg(friend)));
            if (friend.icon != null) yamc.instance?.friendImageLoaded(friend);
        }
    }

    IEnumerator<Wait> loadWWWImg(SomeFriend friend)
    {
        bool answered = false;
        Client.Download(this, friend.imageUrl, bytes =>
        {
            answered = true;
            friend.icon = bytes == null ? null : Sprite.FromPng(bytes);
            // Bytes that do not decode to a picture are kept out of the cache.
            if (friend.icon != null) DataFile.TryWrite(friend.getIconSavePath(), bytes);
        });
        while (!answered) yield return Wait.Frame;
    }
}
