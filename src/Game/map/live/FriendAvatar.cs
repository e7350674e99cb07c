namespace Quillamander.Game;

/// <summary>A friend's portrait beside the furthest stage that they have reached.</summary>
public sealed class FriendAvatar : Component
{
    /// <summary>Empty until the picture has loaded; a silhouette shows through meanwhile.</summary>
    public Image picture = null!;
}
