namespace Quillamander.Game;

// Moving the scenery past the running hero, and wrapping it around so that it never ends.
public partial class MainCamera
{
    /// <summary>The widths of a ground piece and of a sky piece.</summary>
    public const float GroundWidth = 14.5f, SkyWidth = 61;

    /// <summary>How far the ground and the sky travel in a run at full speed.</summary>
    const float GroundTravel = 9, SkyTravel = 3;

    /// <summary>A sky piece gets its successor when it passes the first x, and is dropped at the second.</summary>
    const float SkyRenewedAt = -10, SkyDroppedAt = -65;
    const float Braking = 0.95f;

    public Node? oldsky;
    public bool slowDown;

    /// <summary>The share of the full speed at which the scenery moves.</summary>
    public float factor = 1;

    Routine? scrolling;

    public void animBackground(float animTime, bool toLeft)
    {
        (factor, slowDown) = (1, false);
        scrolling = Run(scrollBackground(animTime, toLeft));
    }

    public void slowDownBackground() => slowDown = true;

    public void stopAnimatingBackground() => Stop(scrolling);

    /// <summary>Slides <see cref="nextTopBG"/> into the place of the current top background.</summary>
    public IEnumerator<Wait> changeLevelBackground(float speed)
    {
        if (nextTopBG is not { } next || currentTopBG is not { } current) yield break;
        float distance = current.Position.X - next.Position.X;
        while (MathF.Abs(next.Position.X) > 1)
        {
            Slide(next, 0);
            Slide(current, distance);
            yield return Wait.Frame;
        }
        // A load leaves one background in both fields, and that one must stay.
        if (current != next) current.DestroyNow();
        (currentTopBG, nextTopBG, next.LocalPosition) = (next, null, Vector3.Zero);

        void Slide(Node node, float x) =>
            node.Position = new Vector3(Maths.Lerp(node.Position.X, x, speed * Time.Delta), 0, node.Position.Z);
    }

    IEnumerator<Wait> scrollBackground(float animTime, bool toLeft)
    {
        if (!currentTopBG.IsAlive()) yield break;
        for (float left = animTime; left > 0;)
        {
            if (slowDown) factor *= Braking;
            float share = factor * (toLeft ? 1 : -1) * Time.Delta / animTime;
            ScrollSky(share * SkyTravel);
            ScrollGround(0, share * GroundTravel);
            ScrollGround(1, share * GroundTravel);
            left -= Time.Delta;
            yield return Wait.Frame;
        }
    }

    void ScrollSky(float step)
    {
        if (oldsky.IsAlive() && Shift(oldsky, step) < SkyDroppedAt) oldsky.Destroy();
        if (Shift(sky, step) >= SkyRenewedAt) return;
        (oldsky, sky) = (sky, sky.Copy(currentTopBG));
        sky.LocalPosition = oldsky.LocalPosition + Vector3.UnitX * SkyWidth;
        SkyPicture.Material = bgMat;
    }

    void ScrollGround(int groundIndex, float step)
    {
        var ground = groundIndex == 0 ? ground0 : ground1;
        if (Shift(ground, step) >= -GroundWidth) return;
        ground.Position += Vector3.UnitX * (2 * GroundWidth);
        foreach (var decoration in ground.Children.Skip(1)) decoration.Destroy();
        RandomDecorate(groundIndex);
    }

    /// <summary>Moves a piece against the way to the next enemy, and returns its new x.</summary>
    static float Shift(Node piece, float step)
    {
        var stage = StageController.instance;
        var way = stage.nextEnemyPosition.Position - stage.currentEnemyPosition.Position;
        piece.Position = Maths.MoveTowards(piece.Position, piece.Position - way, step);
        return piece.Position.X;
    }
}
