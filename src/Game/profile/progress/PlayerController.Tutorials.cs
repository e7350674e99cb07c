namespace Quillamander.Game;

// Whether each tutorial is still to come, running or done.
public sealed partial class PlayerController
{
    /// <summary>Set by the tutorial system when it finds nothing left to teach.</summary>
    public bool allTutorialsCompleted;

    public int unFinishedTutorialsCount => Tutorials.Count(IsOngoing);

    /// <summary>The event of the first running tutorial, or 0.</summary>
    public int getUnfinishedTutorialID => (int)(Tutorials.FirstOrDefault(IsOngoing)?.tutorialEventID ?? Loc.ID.loc_none);

    static TutorialSystem? InstalledTutorialSystem => ResLoad.instance.Node.Get<TutorialSystem>();

    static TutorialsAsset.Tutorial[] Tutorials =>
        (TutorialSystem.instance ?? InstalledTutorialSystem)?.tutorialsAsset.tutorials ?? [];

    public bool isTutorialCompleted(Loc.ID tutorialEventID) => FindTutorial(tutorialEventID) is { } tutorial && IsDone(tutorial);

    public bool isTutorialIndexCompleted(int tutorialIndex) =>
        Tutorials.ElementAtOrDefault(tutorialIndex) is { } tutorial && IsDone(tutorial);

    public bool areAllTutorialsCompleted(TutorialsAsset asset) => asset.tutorials.All(IsDone);

    public void newTutorialInvoked(int tutorialID)
    {
        if (FindTutorial((Loc.ID)tutorialID) is { } tutorial && !IsDone(tutorial))
            userData.setInt(tutorial.saveIntValue, TutorialsAsset.ONGOING);
    }

    public void setTutorialCompleted(int tutorialIndex)
    {
        userData.setInt(Tutorials[tutorialIndex].saveIntValue, TutorialsAsset.DONE);
        if (tutorialIndex == 0) isNextLevelNew = true;
    }

    /// <summary>The tutorial system removes itself when it has nothing to teach, but a new profile needs it again.</summary>
    static TutorialSystem EnsureTutorialSystem() => InstalledTutorialSystem ?? ResLoad.instance.Node.Add<TutorialSystem>();

    static TutorialsAsset.Tutorial? FindTutorial(Loc.ID tutorialEventID)
    {
        foreach (var tutorial in Tutorials)
            if (tutorial.tutorialEventID == tutorialEventID) return tutorial;
        return null;
    }

    bool IsDone(TutorialsAsset.Tutorial tutorial) => userData.getInt(tutorial.saveIntValue) == TutorialsAsset.DONE;

    bool IsOngoing(TutorialsAsset.Tutorial tutorial) => userData.getInt(tutorial.saveIntValue) == TutorialsAsset.ONGOING;
}
