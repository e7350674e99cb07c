namespace Quillamander.Game;

public partial class TutorialSystem
{
    public void setTutorialCompleted(int tutorialIndex, int phase, bool quitting) { }
}
