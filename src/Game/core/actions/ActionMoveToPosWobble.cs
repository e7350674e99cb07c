namespace Quillamander.Game;

/// <summary>Moves its target to a point while swinging it about the straight path.</summary>
public abstract class ActionMoveToPosWobble : ActionMoveToPosLinear
{
    /// <summary>Swings a second.</summary>
    public float wobbleFrequency;
    public float wobbleMagnitude;

    /// <summary>How far the current swing has come, in degrees.</summary>
    public float angle;
    public Vector3 posNoWobble;

    /// <summary>The degrees by which the swing is turned from upright.</summary>
    protected abstract float SwingDirection { get; }

    public virtual void reset(Node target, Vector3 endPos, float velocity, float wobbleFrequency, float wobbleMagnitude)
    {
        reset(target, endPos, velocity);
        (this.wobbleFrequency, this.wobbleMagnitude, angle, posNoWobble) = (wobbleFrequency, wobbleMagnitude, 0, target.Position);
    }

    public override void defaultAction()
    {
        angle = (angle + wobbleFrequency * 360 * Time.Delta) % 360;
        float swing = MathF.Sin(float.DegreesToRadians(angle)) * wobbleMagnitude;
        posNoWobble = Advance(posNoWobble);
        target.Position = posNoWobble + Math2D.rotatedf(0, swing, float.DegreesToRadians(SwingDirection));
    }
}
