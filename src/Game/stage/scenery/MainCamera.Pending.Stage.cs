/*
 * Sets up a plain stage camera and meets the scenery calls with empty bodies, so callers can run
 * their usual sequence while nothing scrolls, shakes or switches. AddPending puts all three
 * components on one node.
 */
namespace Quillamander.Game;

public partial class MainCamera : Manager<MainCamera>
{
    public Camera mainCamera = null!;
    public string themePrefab = "T1";
    public float factor = 1;

    /// <summary>Stands in for the scenery: the top 640 units of the screen, with 120 of them to a world unit at the dancers.</summary>
    public static void AddPending(Node stage)
    {
        var node = stage.Child("Camera");
        // From 12 units away, 25 degrees span 2 × 12 × tan 12.5° ≈ 5.3 units, which is 640 / 120,
        // so distance and angle must change together.
        node.LocalPosition = new Vector3(0, 2.1f, StageScene.StandZ - 12);
        node.Add<RenderCamera>();
        node.Add<MainCamera>().mainCamera =
            node.Add(new Camera { Depth = -20, FieldOfView = 25, Viewport = new Rect(0, 2 / 3f, 1, 1 / 3f), ClearColor = Palette.Sky });
    }

    public void loadLevelBackground(int tour, int stage, bool scrollFromRight, bool show) { }
    public void animBackground(float animTime, bool toLeft) { }
    public void slowDownBackground() { }
    public void stopAnimatingBackground() { }
    public void EnableFrenzyMode(bool active) { }
}

public partial class RenderCamera : Manager<RenderCamera>
{
    public void Render(bool active) { }
}

public partial class AnimationEvents : Manager<AnimationEvents>
{
    public void ScreenShake() { }
}
