namespace Quillamander.Game;

/// <summary>Places the stage's picture by the screen's proportions, and switches a camera for the run if it has one.</summary>
public class RenderCamera : Manager<RenderCamera>
{
    public Node renderObject = null!;
    public Vector3 renderObjectPos1610, renderObjectPos169, renderObjectPos43;
    public Vector3 actualPosition;

    Camera? renderCamera;

    public void Render(bool Active) => renderCamera?.Enabled = Active;

    /// <summary>Where the picture rests when nothing shakes it.</summary>
    public Vector3 getPos() => actualPosition;

    public Vector3 PositionFor(Vector2 screen) => Maths.RoundToInt(10 * screen.Y / screen.X) switch
    {
        >= 17 => renderObjectPos169,
        16 => renderObjectPos1610,
        _ => renderObjectPos43,
    };

    protected override void OnFirstFrame()
    {
        renderCamera = Node.Get<Camera>();
        renderObject.LocalPosition = actualPosition = PositionFor(Screen.Size);
    }
}
