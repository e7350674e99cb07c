/*
 * Gives the panel two click methods with empty bodies.
 */
namespace Quillamander.Game;

public partial class EnterStagePanel
{
    public void enterStage() { }
    public void nextTipClicked() { }
}
