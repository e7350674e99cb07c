namespace Quillamander.Game;

/// <summary>Moves its target to a point, weaving from side to side.</summary>
public sealed class ActionMoveToPosWobbleSideways : ActionMoveToPosWobble
{
    public float angleToEnd;

    protected override float SwingDirection => angleToEnd;

    public override void reset(Node target, Vector3 endPos, float velocity, float wobbleFrequency, float wobbleMagnitude)
    {
        base.reset(target, endPos, velocity, wobbleFrequency, wobbleMagnitude);
        var path = endPos - posNoWobble;
        angleToEnd = float.RadiansToDegrees(MathF.Atan2(path.Y, path.X));
    }
}
