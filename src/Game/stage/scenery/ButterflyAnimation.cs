/*
 * Every animationLength seconds it picks a random position, scale and spin, and in between moves
 * toward them frame by frame; the picks are offsets from the starting values, so the sprite can't
 * wander off for good.
 */
namespace Quillamander.Game;

/// <summary>Makes a sprite flutter around the place where it starts.</summary>
public sealed class ButterflyAnimation : Component
{
    public float maxXmovement = 150, maxYmovement = 150, maxScaleChange = 0.05f;

    /// <summary>The seconds between changes of mind.</summary>
    public float animationLength = 1;
    public float moveSpeed = 10;

    /// <summary>Degrees a frame.</summary>
    public float spinSpeedMax = 1;

    float animationduration, startX, startY, startS, nextX, nextY, nextS, spinSpeed;

    protected override void OnFirstFrame()
    {
        (startX, startY, startS) = (Node.LocalPosition.X, Node.LocalPosition.Y, Node.LocalScale.X);
        ChangeMind();
    }

    protected override void OnUpdate()
    {
        animationduration += Time.Delta;
        Node.LocalScale = Maths.MoveTowards(Node.LocalScale, new Vector3(nextS, nextS, 1), Time.Delta);
        // At the default speed it covers about 10 units before the next pick, so it usually turns
        // toward a new target before reaching a distant one.
        Node.LocalPosition = Maths.MoveTowards(Node.LocalPosition, new Vector3(nextX, nextY, 0), moveSpeed * Time.Delta);
        Node.Rotate(-Vector3.UnitZ, spinSpeed);
        if (animationduration > animationLength) ChangeMind();
    }

    void ChangeMind()
    {
        nextX = startX + Around(maxXmovement);
        nextY = startY + Around(maxYmovement);
        spinSpeed = Around(spinSpeedMax);
        nextS = startS + Around(maxScaleChange);
        animationduration = 0;
    }

    static float Around(float reach) => Rng.Range(-reach, reach);
}
