/*
 * Once reset has set the range, moves the target's opacity a step with each call of defaultAction,
 * until the time is up and it finishes.
 */
namespace Quillamander.Game;

/// <summary>Fades whatever its target draws from one opacity to another.</summary>
public sealed class ActionFade : ActionBase
{
    const float ShortestTime = 0.001f;

    public float startOpacity, endOpacity, time, timePassed;

    Visual? visual;

    public void reset(Node target, float startOpacity, float endOpacity, float time)
    {
        (this.target, this.startOpacity, this.endOpacity) = (target, startOpacity, endOpacity);
        (this.time, timePassed) = (time > 0 ? time : ShortestTime, 0);
        // Looked up once per run. A target without a Visual shows no fade, but the action still
        // runs its time and ends.
        visual = target.Get<Visual>();
    }

    public override void defaultAction()
    {
        timePassed += Time.Delta;
        bool over = timePassed >= time;
        visual?.Color = visual.Color.WithAlpha(over ? endOpacity : Maths.Lerp(startOpacity, endOpacity, timePassed / time));
        if (over) Finish();
    }
}
