namespace Quillamander.Game;

/// <summary>Moves its target straight to a point at a steady speed.</summary>
public class ActionMoveToPosLinear : ActionBase
{
    const float ArrivalDistance = 0.01f;

    public Vector3 endPos;
    public float velocity;

    public void reset(Node target, Vector3 endPos, float velocity) =>
        (this.target, this.endPos, this.velocity) = (target, endPos, velocity);

    public override void defaultAction() => target.Position = Advance(target.Position);

    /// <summary>Where this frame takes a point on the path; arriving finishes the action.</summary>
    protected Vector3 Advance(Vector3 from)
    {
        var next = Maths.MoveTowards(from, endPos, velocity * Time.Delta);
        if (Vector3.Distance(next, endPos) < ArrivalDistance) Finish();
        return next;
    }
}
