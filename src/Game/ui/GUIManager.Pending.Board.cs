/*
 * Links the board to the interface: leaving for the map resets the stage, whichever arguments are
 * passed, and closing the curtains takes no time.
 */
namespace Quillamander.Game;

public partial class GUIManager
{
    public BottomPanelScript? botPanel;

    /// <summary>
    /// Made at the first read and kept after that; its clip lasts a second and moves nothing.
    /// </summary>
    public ClipPlayer gridTexts => field ??= Node.Child("GridTexts").Add<ClipPlayer>().With(new Clip("DanceOffCompleted").Lasting(1));

    public float closeGuiCurtains(bool hideAfterAnim) => 0;
    public void setMapActive(bool active, bool fromBoss) => StageController.instance.resetStage(true, false);
}

public partial class BottomPanelScript : Component
{
    public void clearSelectedPremium() { }
}

public partial class TutorialSystem
{
    public void showTutorial(Loc.ID tutorialEvent, int phase) { }
    public void checkTutorialForThisBoss() { }
}
