/*
 * Each frame, reads one coordinate or the turn of a bone and maps it linearly onto the weight of
 * one shape of the BlendedSprite on the same node.
 */
namespace Quillamander.Game;

/// <summary>Sets the weight of a blend shape from a bone's position or rotation.</summary>
public sealed class BlendShapeDriver : Component
{
    public enum DriveMode { LocalPositionZ, LocalPositionY, LocalPositionX, LocalRotationZ, LocalRotationY, LocalRotationX }

    public DriveMode driveMode;
    public Node? bone;
    public int shapeIndex;
    public float minValue, maxValue = 1;

    /// <summary>The value last read from the bone.</summary>
    public float debug;

    BlendedSprite? smr;

    protected override void OnWake() => smr = Node.Get<BlendedSprite>();

    protected override void OnUpdate()
    {
        if (!smr.IsAlive() || !bone.IsAlive()) return;
        // A rotation is read as its whole angle, 0 to 180 degrees: a W of 0.7071 gives 90. W and
        // -W mean the same turn, hence Abs; Min keeps rounding above 1 from making Acos return
        // NaN.
        debug = driveMode switch
        {
            DriveMode.LocalPositionZ => bone.LocalPosition.Z,
            DriveMode.LocalPositionY => bone.LocalPosition.Y,
            DriveMode.LocalPositionX => bone.LocalPosition.X,
            DriveMode.LocalRotationZ or DriveMode.LocalRotationY or DriveMode.LocalRotationX =>
                float.RadiansToDegrees(2 * MathF.Acos(MathF.Min(MathF.Abs(bone.LocalRotation.W), 1))),
            _ => 0,
        };
        // With a range of 0 to 0.5, a reading of 0.25 gives 50. Readings outside the range are
        // clamped only when the sprite draws. The two limits must differ.
        smr.Shapes[shapeIndex].Weight = (debug - minValue) / (maxValue - minValue) * BlendedSprite.FullWeight;
    }
}
