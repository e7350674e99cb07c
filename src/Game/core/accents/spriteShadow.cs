namespace Quillamander.Game;

/// <summary>Makes a shadow follow a bone, and shrink and fade by the bone's last step upward.</summary>
public sealed class spriteShadow : Component
{
    public Node boneToFollow = null!;

    /// <summary>For a bone whose parent faces the other way.</summary>
    public bool invert;

    SpriteView shadowImage = null!;
    Vector3 BonePos;
    Vector2 scale;
    Color shadowColor;

    protected override void OnFirstFrame()
    {
        shadowImage = Node.Require<SpriteView>();
        (BonePos, scale, shadowColor) = (boneToFollow.LocalPosition, Node.LocalScale.XY(), shadowImage.Color);
    }

    protected override void OnUpdate()
    {
        var step = boneToFollow.LocalPosition - BonePos;
        if (step == Vector3.Zero) return;
        BonePos = boneToFollow.LocalPosition;

        float share = 1 - step.Y;
        Node.LocalPosition += new Vector3(step.X, 0, -step.Z) * (invert ? -1 : 1);
        Node.LocalScale = (scale * share).WithZ(Node.LocalScale.Z);
        shadowImage.Color = shadowColor.WithAlpha(shadowColor.A * share);
    }
}
