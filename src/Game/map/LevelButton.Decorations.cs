namespace Quillamander.Game;

// What is put on and around a button: the unlock flash, the shine and the friends' avatars.
public sealed partial class LevelButton
{
    const float ChestShineSize = 400;

    static readonly Vector3 FirstFriendPlace = new(125, 150, 0), FriendStep = new(15, -15, 0);

    readonly List<Node> friends = [];

    public int friendCount => friends.Count;

    /// <summary>Gives the button its colours behind a white flash, and leaves a shine behind it.</summary>
    public IEnumerator<Wait> unlockEffects()
    {
        IsGrey = false;
        var overcast = MapEffects.WhiteButtonOvercast.Create<Image>(Node);
        overcast.Sprite = img.Sprite;
        AddShine();
        yield return Wait.FixedStep;

        for (float alpha = 1; alpha > 0; alpha -= Time.Delta)
        {
            overcast.Color = Color.White.WithAlpha(alpha);
            yield return Wait.FixedStep;
        }
        overcast.Node.Destroy();
    }

    public void AddShine()
    {
        var shine = MapEffects.Shine.Create(Node.Parent);
        shine.LocalPosition = Node.LocalPosition;
        shine.MakeFirstSibling();
        if (!showOff) return;
        foreach (var light in shine.Children) light.Sized(ChestShineSize);
    }

    /// <summary>Adds an avatar behind those that are there already. The name is not shown.</summary>
    public Node AddFBFriend(string name, Sprite? icon)
    {
        var avatar = MapTemplates.Friend.Create(Node).Named(name);
        avatar.LocalPosition = FirstFriendPlace + friendCount * FriendStep;
        avatar.SiblingIndex -= friendCount;
        avatar.Require<FriendAvatar>().picture.Sprite = icon;
        friends.Add(avatar);
        return avatar;
    }

    public void RemoveFriends()
    {
        friends.ForEach(avatar => avatar.DestroyNow());
        friends.Clear();
    }
}
