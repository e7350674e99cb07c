/*
 * Shakes the first child of its node in short legs. A shakeCamera call restarts the clock and
 * picks a random target; OnUpdate moves the child toward it and picks the next when a leg is
 * complete. Position and rotation run as separate legs with their own speeds. When ShakeTime is
 * used up, stopShake makes the resting pose the last target, and the same code in OnUpdate eases
 * the child back.
 */
namespace Quillamander.Game;

/// <summary>Shakes a camera rig by moving and turning its first child toward random targets, then eases it back.</summary>
public sealed class cameraShake : Component
{
    const float EaseBackSpeed = 0.5f;
    const float MostPitch = 0.2f, MostRoll = 1;

    public float ShakeTime = 2, ShakeAmount = 3, ShakeSpeed = 2, ShakeSpeedRotation = 2;
    public float ElapsedTime;

    /// <summary>The direction from the player to whatever caused the shake, in the player's own space.</summary>
    public Vector3 hitDir;
    public Node? playerObject;

    Node child = null!;
    Vector3 childDefaultPosition, targetShakePos;
    Quaternion defaultChildRotation, targetRotation;

    /// <summary>Progress toward the targets; 1 is at rest.</summary>
    float shakePosElapsed = 1, targetRotationElapsed = 1;

    /// <summary>
    /// ElapsedTime is advanced only at the end of OnUpdate, so this frame's time is added here. At
    /// 1.99 of 2 seconds with a 0.02 frame it is already false, and no leg starts that stopShake
    /// would cut off at once.
    /// </summary>
    bool HasTimeLeft => ShakeTime > ElapsedTime + Time.Delta;

    public void shakeCamera(Node playerObject, bool applyRotationWithShake, Node target)
    {
        if (applyRotationWithShake) hitDir = playerObject.ToLocal(target.Position).Normalized();
        Begin(applyRotationWithShake);
    }

    public void shakeCamera(
        Node playerObject, float ShakeTime, float ShakeAmount, float ShakeSpeed, float ShakeSpeedRotation,
        bool applyRotationWithShake, Node? target = null)
    {
        setShakeValues(ShakeTime, ShakeAmount, ShakeSpeed, ShakeSpeedRotation);
        if (target != null)
        {
            shakeCamera(playerObject, applyRotationWithShake, target);
            return;
        }
        this.playerObject = playerObject;
        Begin(applyRotationWithShake);
    }

    public void setShakeValues(float ShakeTime, float ShakeAmount, float ShakeSpeed, float ShakeSpeedRotation) =>
        (this.ShakeTime, this.ShakeAmount, this.ShakeSpeed, this.ShakeSpeedRotation) =
        (ShakeTime, ShakeAmount, ShakeSpeed, ShakeSpeedRotation);

    public void stopShake()
    {
        (targetShakePos, targetRotation) = (childDefaultPosition, defaultChildRotation);
        // Progress now grows by 0.5 a second, so the return of the position lasts two seconds. The
        // rotation returns at its own unchanged speed.
        ShakeSpeed = EaseBackSpeed;
        shakePosElapsed = targetRotationElapsed = 0;
        hitDir = Vector3.Zero;
    }

    protected override void OnFirstFrame()
    {
        // The rig must have a child by now, and the pose it has at this moment is the one that
        // shakes return to. Start shakes only after this has run, since it overwrites both
        // targets.
        child = Node.Children[0];
        targetShakePos = childDefaultPosition = child.LocalPosition;
        targetRotation = defaultChildRotation = child.LocalRotation;
    }

    protected override void OnUpdate()
    {
        if (shakePosElapsed < 1)
        {
            shakePosElapsed += Time.Delta * ShakeSpeed;
            // Blends from where the child is now, not from where the leg began, so a growing share
            // of a shrinking distance is covered each frame.
            child.LocalPosition = Maths.Lerp(child.LocalPosition, targetShakePos, shakePosElapsed);
            if (shakePosElapsed >= 1 && HasTimeLeft) PickPosition();
        }
        if (targetRotationElapsed < 1)
        {
            targetRotationElapsed += Time.Delta * ShakeSpeedRotation;
            child.LocalRotation = Quaternion.Lerp(child.LocalRotation, targetRotation, Maths.Clamp01(targetRotationElapsed));
            if (targetRotationElapsed >= 1 && HasTimeLeft) PickRotation();
        }
        // Without this return, stopShake would run again every frame after the end and keep
        // setting the progress back to 0.
        if (ElapsedTime >= ShakeTime) return;
        ElapsedTime += Time.Delta;
        if (ElapsedTime >= ShakeTime) stopShake();
    }

    void Begin(bool withRotation)
    {
        ElapsedTime = 0;
        if (withRotation) PickRotation();
        PickPosition();
    }

    void PickPosition()
    {
        Vector3 point;
        // Points outside the unit ball are drawn again, which makes all directions equally likely;
        // a plain cube would favour its corners. About half of the draws are kept.
        do point = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)); while (point.LengthSquared() > 1);
        (targetShakePos, shakePosElapsed) = (point * ShakeAmount, 0);
    }

    void PickRotation()
    {
        // Turns from the resting rotation, not the current one, so that successive legs do not add
        // up.
        targetRotation = defaultChildRotation * Maths.Euler(Rng.Range(-MostPitch, MostPitch), 0, Rng.Range(-MostRoll, MostRoll));
        targetRotationElapsed = 0;
    }
}
