/*
 * Ends the tutorials as soon as the component runs its first frame, and keeps the table that ties
 * each tutorial event to its progress slot in the player's profile. A slot holds one of the three
 * state constants, and markOngoingTutorialsAsDone rewrites slots through that table.
 */
namespace Quillamander.Game;

public partial class TutorialSystem : Component
{
    public readonly TutorialsAsset tutorialsAsset = TutorialsAsset.Load();

#nullable disable
    /// <summary>
    /// Null at every read, so a call made through it with ?. is skipped, arguments and all.
    /// </summary>
    public static TutorialSystem instance => null;
#nullable restore

    public void checkTutorialForThisLevel() { }

    public void markOngoingTutorialsAsDone()
    {
        var profile = PlayerController.instance.getUserData();
        // Only a slot at ONGOING changes: slots holding 1 and 2 end as 0 and 2, so a tutorial not
        // yet started stays so.
        foreach (var slot in tutorialsAsset.tutorials.Select(tutorial => tutorial.saveIntValue))
            if (profile.getInt(slot) == TutorialsAsset.ONGOING) profile.setInt(slot, TutorialsAsset.DONE);
    }

    protected override void OnFirstFrame()
    {
        // The two lines after this still run, and the flag is set before the level checker is
        // invoked.
        Destroy();
        PlayerController.instance.allTutorialsCompleted = true;
        PlayerController.instance.invokePlayerLevelChecker();
    }
}

public partial class TutorialsAsset
{
    public const int DONE = 0, ONGOING = 1, NOT_STARTED = 2;

    public sealed record Tutorial(Loc.ID tutorialEventID, UserData.IntValues saveIntValue);

    public Tutorial[] tutorials =
    [
        new(Loc.ID.tutorial_event_tutorial_level, UserData.IntValues.Tutorial_event_tutorial_level),
        new(Loc.ID.tutorial_event_automatcher_opens, UserData.IntValues.Tutorial_event_automatcher_opens),
    ];

    public static TutorialsAsset Load() => new();
}
