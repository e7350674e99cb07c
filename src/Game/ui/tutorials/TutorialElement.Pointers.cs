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

    /// <summary>How near the right or top edge a target may lie before the finger comes in from the other side.</summary>
    const float FingerReach = 240;

    const float SlideSpeed = 7000 / 60f;
    const float SlideOvershoot = 20;
    const float LeftwardTurn = 135, DownwardTurn = 45;

    /// <summary>What is left to do for a widget that was set up while hidden.</summary>
    Action? initOnEnable;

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
        Node.Place(Align.Center);
        FaceInward(target);
        if (!dim || !target.IsAlive()) return;

        // Above the shade, and out of any list that would clip it.
        Node.SetParent(Gui.overlayCanvas, keepWorld: true);
        FaceInward(target);
        Run(applyDim(target));
    }

    /// <summary>Mirrors the finger for a target so near an edge that the finger would reach off the screen.</summary>
    void FaceInward(Node? target)
    {
        var spot = target.IsAlive() ? target.Rect.World.Center : Vector2.Zero;
        Node.LocalScale = new Vector3(spot.X > Screen.Width - FingerReach ? -1 : 1, spot.Y > Screen.Height - FingerReach ? -1 : 1, 1);
    }

    static void setHighlight(Node target, Vector2 extraSize) => Gui.applyDimToCanvasObject(target, null, extraSize);

    /// <summary>Shades all but the target, and keeps finger and hole on it while its panel pops in or its list scrolls.</summary>
    IEnumerator<Wait> applyDim(Node target)
    {
        if (!IsLaidOut(target)) yield return Wait.Seconds(LayoutWait);
        for (int i = 0; i < LayoutFrames && !IsLaidOut(target); i++) yield return Wait.Frame;

        Rect? hole = null;
        while (IsLaidOut(target))
        {
            var place = target.Rect.World;
            Node.Position = place.Center.WithZ();
            FaceInward(target);
            if (hole is not { } cut || MathF.Max((cut.Min - place.Min).Length(), (cut.Max - place.Max).Length()) > HoleSlack)
            {
                if (hole != null) Gui.clearDim();
                hole = place;
                setHighlight(target, Vector2.Zero);
                Node.MakeLastSibling();
            }
            yield return Wait.Frame;
        }
    }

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
