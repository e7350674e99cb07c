/*
 * Answers the game's tutorial and guide calls without starting anything. No method here changes
 * tutorialActive or guideShown, so both stay false unless other code sets them.
 */
namespace Quillamander.Game;

public partial class TutorialSystem
{
    public void activeTutorialPhaseEventInvoked(Loc.ID eventID, string neededEventArg) { }
    public void removeEventListener(MouseDownMethodCall mdmc) { }
    public void tryCompleteTutorial(Loc.ID tutorialEvent) { }
    public void showTutorial(Loc.ID tutorialEvent, int phase) { }
    public void checkTutorialForThisBoss() { }
    public void setTutorialCompleted(int tutorialIndex, int phase, bool quitting) { }
    /// <summary>
    /// Always false, so setTutorialCompleted makes no difference to the answer.
    /// </summary>
    public bool checkUnfinishedTutorials() => false;
    public bool tutorialActive;
}

public partial class GuideSystem : Manager<GuideSystem>
{
    /// <summary>
    /// Created with its owner and so not null at first; its maximum level starts at 0.
    /// </summary>
    public GuideAsset guideAsset = new();
    public bool guideShown;

    public void checkIfNeeded() { }
    public void checkEnterBossGuide(int enemiesPassed) { }
    public void guideClicked(string arg, bool force) { }
    public void showBossFailHelper() { }
}

public partial class GuideAsset
{
    public int guideSystemMaxLevel;
}
