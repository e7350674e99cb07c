/*
 * Declares map state and navigation methods with empty bodies, and a canvas template that skips
 * the map. Building the template hands GUIManager a callback that turns the map off and starts the
 * stage reset.
 */
namespace Quillamander.Game;

#pragma warning disable CS8981
public partial class yamc
{
    public bool fromBoss, backButton;
    public Node MapBackButton = null!;

    public void CameFromBoss(bool tutorial) { }
    public void flip(bool next) { }
    public void Back() { }
}

public partial class MapControllerV2
{
    public bool backButton;

    public void CameFromBoss(bool tutorial) { }
    public void EnterStage() { }
    public void moveMapToPointer() { }
}

public partial class LevelButton : Component
{
    public void MoveToThisPointer() { }
}

public partial class EnterStagePanel
{
    public void enterStage() { }
    public void nextTipClicked() { }
}

public static partial class MapTemplates
{
    /// <summary>Goes straight on to the next stage.</summary>
    public static readonly Template Canvas = new("Map/MapCanvas", root => GUIManager.instance.After(0, () =>
    {
        // MapController.OnDestroy also reports the map destroyed and releases dragging; here the
        // callback does both itself before it resets the stage.
        GUIManager.instance.setMapActive(false, false);
        GUIManager.instance.mapDestroyed(true);
        LevelManager.Instance.DragBlocked = false;
        StageController.instance.resetStage(true, false);
    }));
}
