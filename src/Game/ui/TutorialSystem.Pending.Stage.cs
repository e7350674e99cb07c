/*
 * Answers tutorial and guide calls without acting on them: the methods return at once, and no
 * tutorial counts as unfinished.
 */
namespace Quillamander.Game;

public partial class TutorialSystem
{
    public bool tutorialActive;

    public void setTutorialCompleted(int tutorialIndex, int phase, bool quitting) { }
    public bool checkUnfinishedTutorials() => false;
}

public partial class GuideSystem : Manager<GuideSystem>
{
    public void checkIfNeeded() { }
    public void checkEnterBossGuide(int enemiesPassed) { }
}
