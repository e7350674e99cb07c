/*
 * Places the rig beside its target on the first frame, then in each update picks a goal, settles
 * zoom and pulse, eases towards the goal and turns to the target. Other code steers it through the
 * public switches and numbers, while zoomAmount and sin carry over between frames. In static mode
 * the rig is left where it stands, but the sky still drifts.
 */
namespace Quillamander.Game;

/// <summary>The stage's camera rig, which can follow, zoom, pulse and circle, and which owns the scenery.</summary>
public partial class MainCamera : Manager<MainCamera>
{
    const float WideAspect = 2.3f;
    const float CirclingMargin = 4;

    static readonly Vector3 WidePictureScale = new(15, 6, 1);

    public Node coinLerpJuiceTarget = null!;
    public Camera mainCamera = null!;
    public Node target = null!;
    public Node renderPicture = null!;
    public bool staticMode;

    /// <summary>The field of view at zoom 1, in degrees.</summary>
    public float fovDefault = 60;

    /// <summary>The turn that is added after looking at the target, in degrees.</summary>
    public float angleX = -5, angleY, angleZ;
    public float yPosition = 7, xPosition = 7, zPosition = 7;
    public float cameraSpeed = 1;

    public bool cameraZoom, zooming;
    public float zoomAmount = 1, zoomSpeed = 0.05f, zoomTime = 1, zoomTarget = 0.5f;

    public bool cameraPulse;
    public float pulseAmount, pulseFrequency = 1;

    /// <summary>The pulse's present offset, and its clock.</summary>
    public float sin = 1, index;

    public bool cameraPan;

    /// <summary>The circling's degrees a frame, and its present angle.</summary>
    public float panSpeed = 0.5f, time;

    /// <summary>
    /// Only holds zooming for zoomTime; the shrinking is done by CameraZooming, which runs only
    /// while cameraZoom is set.
    /// </summary>
    public IEnumerator<Wait> CameraZoom()
    {
        zooming = true;
        yield return Wait.Seconds(zoomTime);
        zooming = false;
    }

    /// <summary>
    /// At the defaults, 0.95 to the 14th ≈ 0.488 is the first value below 0.5, so the zoom stops
    /// there after 14 frames.
    /// </summary>
    public void CameraZooming()
    {
        if (zooming && zoomAmount >= zoomTarget) zoomAmount *= 1 - zoomSpeed;
    }

    protected override void OnFirstFrame()
    {
        if (!staticMode) Node.Position = new Vector3(target.Position.X - xPosition, yPosition, target.Position.Z - zPosition);
        if (mainCamera.Aspect <= WideAspect) return;
        renderPicture.LocalPosition = renderPicture.LocalPosition with { Y = 0 };
        renderPicture.LocalScale = WidePictureScale;
    }

    protected override void OnUpdate()
    {
        if (!staticMode) MoveCamera();
        DriftSky();
    }

    void MoveCamera()
    {
        var goal = cameraPan ? CircleAround() : target.Position + new Vector3(sin - xPosition, yPosition, -zPosition);
        // Grows back until it is no longer below 1: from 0.488 at 5% a frame, that takes 15 frames
        // and ends near 1.014.
        if (zoomAmount < 1 && !zooming) zoomAmount *= 1 + zoomSpeed;
        if (cameraZoom) CameraZooming();
        if (cameraPulse) CameraPulse();

        mainCamera.FieldOfView = zoomAmount * fovDefault;
        Node.Position = Maths.Lerp(Node.Position, goal, Time.Delta * Time.Scale * cameraSpeed);
        // LookAt sets the rotation afresh, so the extra turn must follow it and does not pile up
        // over the frames.
        Node.LookAt(target.Position);
        Node.Rotation *= Maths.Euler(angleX, angleY, angleZ);
    }

    /// <summary>
    /// At the defaults the radius is (7 + 7) / 2 + 4 = 11, and a round takes 720 frames; at 90
    /// degrees the goal lies 11 units along X from the target.
    /// </summary>
    Vector3 CircleAround()
    {
        time += panSpeed;
        float radius = (xPosition + zPosition) / 2 + CirclingMargin;
        var (across, along) = MathF.SinCos(float.DegreesToRadians(time));
        if (time >= 360) time = 0;
        return new Vector3(target.Position.X + radius * across, yPosition, target.Position.Z + radius * along);
    }

    /// <summary>
    /// The goal is already chosen when this runs, so the new sin moves the node now and the goal in
    /// the next frame. A larger pulseFrequency slows the pulse: at 1 it takes 2π ≈ 6.3 seconds.
    /// </summary>
    void CameraPulse()
    {
        index += Time.Delta;
        sin = MathF.Sin(index / pulseFrequency) * pulseAmount;
        Node.LocalPosition += Vector3.UnitX * sin;
    }
}
