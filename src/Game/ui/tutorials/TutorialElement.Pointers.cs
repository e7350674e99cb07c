using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// Fingers and highlights, and the shade around what they mean.
public sealed partial class TutorialElement
{
    /// <summary>How far from 1 a target's scale may be for it to count as at rest.</summary>
    const float ScaleTolerance = 0.1f;
    const float SettleWait = 1.2f, FurtherSettleWait = 0.6f;
    const int FurtherSettleWaits = 2;
    const float LayoutWait = 0.5f;
    const int LayoutFrames = 10;

    /// <summary>How far a corner of a target may stray before its hole is cut anew.</summary>
    const float HoleSlack = 20;

    const float SlideSpeed = 7000 / 60f;
    const float SlideOvershoot = 20;
    const float LeftwardTurn = 135, DownwardTurn = 45;

    /// <summary>What is left to do for a widget that was set up while hidden.</summary>
    Action? initOnEnable;

    /// <summary>What the finger points at, once it does.</summary>
    public Node? PointedAt { get; private set; }

    bool IsFinger => myElementType != TUTORIAL_ELEMENT.HIGHLIGHT_ONLY;

    protected override void OnEnable()
    {
        (var setUp, initOnEnable) = (initOnEnable, null);
        setUp?.Invoke();
    }

    static bool IsAnimating(Node? target) => target.IsAlive() && MathF.Abs(target.LocalScale.X - 1) > ScaleTolerance;

    static bool IsLaidOut(Node target) => target.IsAlive() && target.Rect is { Width: >= 1, Height: >= 1 };

    /// <summary>Points at a target or lights it, once it has stopped popping in.</summary>
    void Mark(Node? target, bool dim, Vector2 extraSize)
    {
        if (!IsLive) initOnEnable = () => Mark(target, dim, extraSize);
        else if (IsAnimating(target) && (dim || IsFinger)) Run(delayPointerSet(target!, dim));
        else if (IsFinger) setPointer(target, dim);
        else setHighlight(target!, extraSize);
    }

    IEnumerator<Wait> delayPointerSet(Node target, bool dim)
    {
        Node.LocalScale = Vector3.Zero;
        yield return Wait.Seconds(SettleWait);
        for (int i = 0; i < FurtherSettleWaits && dim && IsAnimating(target); i++) yield return Wait.Seconds(FurtherSettleWait);
        if (IsFinger) setPointer(target, dim);
        else if (target.IsAlive()) setHighlight(target, Vector2.Zero);
    }

    void setPointer(Node? target, bool dim)
    {
        Node.LocalRotation = Quaternion.Identity;
        Node.LocalScale = Vector3.One;
        Node.Place(Align.Center);
        PointedAt = target.IfAlive();
        if (!target.IsAlive()) return;
        PointAt(target);
        if (!dim)
        {
            Run(KeepPointing(target));
            return;
        }

        // Above the shade, and out of any list that would clip it.
        Node.SetParent(Gui.overlayCanvas, keepWorld: true);
        Run(applyDim(target));
    }

    /// <summary>
    /// Lights the target, and the bubble that holds it where there is one: the bubble names the skill that the button uses and
    /// says what it does, which the player reads before pressing.
    /// </summary>
    static void setHighlight(Node target, Vector2 extraSize) =>
        Gui.applyDimToCanvasObject(target, target.GetAbove<SkillConfirmation>()?.body, extraSize);

    /// <summary>Shades all but the target, and keeps finger and hole on it while its panel pops in or its list scrolls.</summary>
    IEnumerator<Wait> applyDim(Node target)
    {
        if (!IsLaidOut(target)) yield return Wait.Seconds(LayoutWait);
        for (int i = 0; i < LayoutFrames && !IsLaidOut(target); i++) yield return Wait.Frame;

        Rect? hole = null;
        for (float sincePointed = 0; IsLaidOut(target); sincePointed += Time.UnscaledDelta)
        {
            var place = target.Rect.World;
            if (hole is not { } cut || HasMoved(cut, place))
            {
                if (hole != null) Gui.clearDim();
                hole = place;
                setHighlight(target, Vector2.Zero);
                Node.MakeLastSibling();
            }
            sincePointed = Repoint(target, sincePointed);
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> KeepPointing(Node target)
    {
        for (float sincePointed = 0; target.IsAlive(); sincePointed += Time.UnscaledDelta)
        {
            yield return Wait.Frame;
            sincePointed = Repoint(target, sincePointed);
        }
    }

    /// <summary>
    /// Follows the target, and chooses the finger's lie afresh now and then, and at once when the hand comes to hide more than
    /// it did: the words on a button that has just come are often set a frame later, a badge can come or go, and the rows of a
    /// list come in one by one under the hand.
    /// </summary>
    /// <returns>The seconds since the lie was chosen.</returns>
    float Repoint(Node target, float sincePointed)
    {
        if (sincePointed < RepointPeriod)
        {
            var place = target.Rect.World;
            Lie(pose, place);
            if (Harm(MarksOn(target, place)) <= poseHarm) return sincePointed;
        }
        PointAt(target);
        return 0;
    }

    static bool HasMoved(Rect from, Rect to) => MathF.Max((from.Min - to.Min).Length(), (from.Max - to.Max).Length()) > HoleSlack;

    /// <summary>Stops the finger's tapping, and slides it if the way leads left or down.</summary>
    void setMovingPointer(Vector2 start, Vector2 end)
    {
        Node.Children[0].Require<Rig>().TimeScale = 0;
        if ((int)end.X < (int)start.X) Run(movePointer(LeftwardTurn, start, start with { X = end.X }));
        else if ((int)end.Y < (int)start.Y) Run(movePointer(DownwardTurn, start, start with { Y = end.Y - SlideOvershoot }));
    }

    IEnumerator<Wait> movePointer(float turn, Vector2 start, Vector2 end)
    {
        Node.Angle = turn;
        float length = Vector2.Distance(start, end);
        for (float slid = 0; ; slid = slid > length ? 0 : slid + SlideSpeed * Time.Delta)
        {
            Node.Position = Maths.Lerp(start, end, slid / length).WithZ();
            yield return Wait.Frame;
        }
    }
}
