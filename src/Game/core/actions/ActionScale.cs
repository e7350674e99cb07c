/*
 * Once reset has noted the target's size, scales it a step with each call of defaultAction until
 * the time is up.
 */
namespace Quillamander.Game;

/// <summary>Scales its target from one multiple of its size to another.</summary>
public sealed class ActionScale : ActionBase
{
    const float DefaultTime = 1;

    public float startScale, endScale, time, timePassed;
    public Vector3 targetStartScale;

    public void reset(Node target, float startScale, float endScale, float time)
    {
        (this.target, this.startScale, this.endScale) = (target, startScale, endScale);
        (this.time, timePassed, targetStartScale) = (time > 0 ? time : DefaultTime, 0, target.LocalScale);
    }

    public override void defaultAction()
    {
        timePassed += Time.Delta;
        // Works from the size at reset, so the steps do not compound: size 2 going from 1 to 1.5
        // is 2.5 halfway.
        target.LocalScale = targetStartScale * Maths.Lerp(startScale, endScale, timePassed / time);
        if (timePassed >= time) Finish();
    }
}
