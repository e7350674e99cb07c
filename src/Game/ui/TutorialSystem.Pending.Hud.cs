namespace Quillamander.Game;

public partial class TutorialSystem
{
    public void activeTutorialPhaseEventInvoked(Loc.ID eventID, string neededEventArg) { }
    public void removeEventListener(MouseDownMethodCall mdmc) { }
}
