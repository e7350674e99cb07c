using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>The campaign: its themes, the tutorial tour and the tours, and the lookups of the player's place in them.</summary>
public partial class ToursAsset
{
    /// <summary>Stage numbers are tour × 10 + stage + 1 everywhere, so every tour has exactly this many.</summary>
    public const int StagesPerTour = 10;

    /// <summary>Indexed by <see cref="Gval.Theme"/>.</summary>
    public Theme[] themes = [];
    public TutorialLevel tutorial;
    public Tour[] tours = [];

    static PlayerController Player => PlayerController.instance;

    static bool TutorialLevelPending =>
        TutorialSystem.instance.IsAlive() && !Player.isTutorialCompleted(Loc.ID.tutorial_event_tutorial_level);

    /// <summary>Whether the next stage to be played is the tutorial level, which stands in for any stage until it is won.</summary>
    public static bool NextStageIsTutorialLevel => TutorialLevelPending && !Settings.instance.features.skipTutorialLevel;

    /// <summary>The tour with that id, or the last one for an id beyond the campaign.</summary>
    public Tour GetTour(int tourID) => tours[Math.Clamp(tourID, 0, tours.Length - 1)];

    public Tour GetCurrentTour() => TutorialLevelPending ? tutorial.tutorialLevel : GetTour(Player.currentTourID);

    /// <summary>The stage the player stands on. Looking up the tutorial level also blocks the stage's progression.</summary>
    public Stage GetCurrentStage()
    {
        CheckStageID();
        if (TutorialLevelPending)
        {
            if (!Settings.instance.features.skipTutorialLevel)
            {
                if (StageController.instance.IsAlive()) StageController.instance.progressionBlocked = true;
                return tutorial.tutorialLevel.stages[0];
            }
            TutorialSystem.instance.setTutorialCompleted(0, -1, false);
        }
        var stages = GetTour(Player.currentTourID).stages;
        return stages[Math.Min(Player.currentStageID, stages.Length - 1)];
    }

    /// <summary>Carries a stage id that has left its tour into the neighbouring one, by one tour a call.</summary>
    public void CheckStageID()
    {
        if (Player.currentStageID < 0)
        {
            bool hasEarlierTour = Player.currentTourID > 0;
            if (hasEarlierTour) Player.currentTourID--;
            Player.currentStageID = hasEarlierTour ? GetTour(Player.currentTourID).stages.Length - 1 : 0;
        }
        if (Player.currentTourID < 0) Player.currentTourID = 0;

        int stageCount = GetTour(Player.currentTourID).stages.Length;
        if (Player.currentStageID >= stageCount)
            Player.setCurrentStage(Player.currentTourID + 1, Player.currentStageID - stageCount);
    }

    /// <summary>Whether the player stands on the last stage of the last tour.</summary>
    public bool LastStage() =>
        Player.currentTourID >= tours.Length - 1 && Player.currentStageID >= GetCurrentTour().stages.Length - 1;

    /// <summary>The roster and board tints that the tours of one place share.</summary>
    public struct Theme
    {
        public Gval.Theme theme;
        public GLOBALTYPE[] enemies;
        public GLOBALTYPE boss;
        public Color squareColor1;
        public Color squareColor2;
        public Color borderColor;
    }

    /// <summary>The tour played until the first tutorial is completed.</summary>
    public struct TutorialLevel
    {
        public Tour tutorialLevel;
    }
}
