/*
 * Keeps the player's current tour and stage, the furthest ones reached and the level in saved
 * slots. setCurrentStage and skipCurrentLevel move the player and then call
 * checkHighestStageReached, which raises the furthest position and the level; advanceStage only
 * moves, so the records stay as they were until that check runs. The star count separates a tour
 * still being won from one whose chest is open, as in a show-off, where stages no longer raise the
 * level.
 */
using static Quillamander.Game.UserData;

namespace Quillamander.Game;

// Where the player is in the tours, and the furthest that they have come.
public sealed partial class PlayerController
{
    const int StagesPerTour = ToursAsset.StagesPerTour;

    public int currentTourID
    {
        get => userData.getInt(IntValues.CurrentTourID);
        set => userData.setInt(IntValues.CurrentTourID, value);
    }

    public int currentStageID
    {
        get => userData.getInt(IntValues.CurrentStageID);
        set => userData.setInt(IntValues.CurrentStageID, value);
    }

    public int highestTourIDReached
    {
        get => userData.getInt(IntValues.HighestTourReachedID);
        set => userData.setInt(IntValues.HighestTourReachedID, value);
    }

    public int highestStageIDReached
    {
        get => userData.getInt(IntValues.HighestStageReachedID);
        set => userData.setInt(IntValues.HighestStageReachedID, value);
    }

    public int tourLastStageID
    {
        get => userData.getInt(IntValues.TourLastStageID);
        set => userData.setInt(IntValues.TourLastStageID, value);
    }

    /// <summary>The stars: one for each tour whose chest has been opened.</summary>
    public int currentStarCount
    {
        get => userData.getInt(IntValues.StarsCollected);
        set => userData.setInt(IntValues.StarsCollected, value);
    }

    public int CurrentStage_EnemiesPassed
    {
        get => userData.getInt(IntValues.CurrentStage_EnemiesPassed);
        set => userData.setInt(IntValues.CurrentStage_EnemiesPassed, Math.Max(value, 0));
    }

    /// <summary>Whether the next stage to load is a first visit.</summary>
    public bool isNextLevelNew
    {
        get => userData.getIntFlag(IntValueFlag.isNextLevelNew);
        set => userData.setIntFlag(IntValueFlag.isNextLevelNew, value);
    }

    /// <summary>Raises the player's level to the stage number after this position; it never lowers it.</summary>
    public int setHighestReachedStageNumber
    {
        set
        {
            // The level is stored as value + 1, so the same position never counts twice: at level
            // 25, value 24 returns here, while 25 stores 26.
            if (getHighestReachedStageNumber() > value) return;
            userData.setInt(IntValues.PlayerLevel, value + 1);
            // One raise counts as one stage for the mission, however far the level jumps.
            AdvanceMission(WeeklyMission.WeeklyMissionType.Complete_Stages);
        }
    }

    static ToursAsset Tours => ResLoad.instance.toursAsset;

    /// <summary>
    /// The last tour may be shorter than the others: with 3 tours and 8 stages in the last, this is
    /// 2 × 10 + 8 = 28.
    /// </summary>
    int LastStageNumber => (getTourCount() - 1) * StagesPerTour + getStageCountInTour(getTourCount() - 1);

    /// <summary>The player's level, behind which upgrades and features are locked.</summary>
    public int getHighestReachedStageNumber() => userData.getInt(IntValues.PlayerLevel);

    /// <summary>
    /// Both IDs start at 0 but the stage number at 1: tour 2, stage 3 is number 24.
    /// </summary>
    public int getStageNumber() => currentTourID * StagesPerTour + currentStageID + 1;

    public int getTourCount() => Tours.tours.Length;

    public int getStageCountInTour(int tourIndex) => Tours.GetTour(tourIndex).stages.Length;

    /// <summary>Whether the player has reached a stage, won or not.</summary>
    public bool isStageCompleted(int tourID, int stageID) =>
        (stageID <= highestStageIDReached && tourID <= currentStarCount && tourID <= highestTourIDReached)
        || (tourID < currentStarCount && tourID < highestTourIDReached);

    public void setCurrentStage(int tourID, int stageID)
    {
        // Both slots are set before the check, which compares the whole position.
        currentTourID = tourID;
        currentStageID = stageID;
        checkHighestStageReached();
    }

    public void advanceStage(int stagesToAdvance)
    {
        // Counted outside the slots, whose limits would cut a long stride short.
        int tour = currentTourID, stage = currentStageID + stagesToAdvance;
        while (stage >= getStageCountInTour(tour)) stage -= getStageCountInTour(tour++);
        currentStageID = stage;
        if (tour != currentTourID) currentTourID = tour;
    }

    public void checkHighestStageReached()
    {
        // The second case covers a later tour just entered, whose highest stage is still 0, so
        // that its first stage can be marked as new too.
        bool isFurther = highestStageIDReached < currentStageID || (highestStageIDReached == 0 && highestTourIDReached != 0);
        if (isFurther && currentTourID >= currentStarCount)
        {
            isNextLevelNew = true;
            highestStageIDReached = currentStageID;
            setHighestReachedStageNumber = highestStageIDReached + highestTourIDReached * StagesPerTour;
        }
        // Reached with a change only in a tour whose star is already held: the furthest stage
        // follows the player, without a new level or a first visit.
        if (highestStageIDReached < currentStageID && currentTourID >= highestTourIDReached)
            highestStageIDReached = currentStageID;
        // Comes last because it sets the highest stage back to 0 for the new tour. A tour opens
        // only once the stars reach its ID.
        if (highestTourIDReached < currentTourID && currentStarCount >= currentTourID) EnterNewTour();
        checkAvailableUpgrades();
    }

    public void newLevelLoadedFirstTime()
    {
        invokePlayerLevelChecker();
        // Uses up the mark left by checkHighestStageReached, so loading the stage again is not
        // taken for a first visit.
        isNextLevelNew = false;
    }

    /// <summary>Moves on as if the current stage had been won, ascending at the end of the furthest tour.</summary>
    public void skipCurrentLevel()
    {
        // An ascension adds a star, so the same last stage, met again in the show-off, fails the
        // star test and does not ascend twice.
        bool endsFurthestTour = currentStageID + 1 == getStageCountInTour(currentTourID)
            && currentTourID == highestTourIDReached && currentTourID == currentStarCount;
        if (endsFurthestTour) SkipToShowOff();
        else SkipWithinTour();

        Tours.CheckStageID();
        checkHighestStageReached();
        if (!isNextLevelNew) return;
        newLevelLoadedFirstTime();
        TutorialSystem.instance?.checkTutorialForThisLevel();
    }

    void EnterNewTour()
    {
        highestTourIDReached = currentTourID;
        highestStageIDReached = 0;
        // Entering tour 3 passes 30 and makes the level 31, that of its first stage.
        setHighestReachedStageNumber = highestTourIDReached * StagesPerTour;
        // MoveIntoShowOff adds this count to the restart position, so the new tour's show-off must
        // begin from 0.
        showOffStagePassCount = 0;
        isShowOffReached = false;
    }

    void SkipToShowOff()
    {
        // The chest is armed before ascend, which opens it without charge and clears it again.
        mysteryChestActive = true;
        isShowOffReached = true;
        ascend();
        // Follows ascend, which clears the indicator's fill and switches the show-off on.
        GUIManager.instance?.showOffIndicator?.checkIfNeeded(false);
        StageController.instance?.setFrenzyMode(true);
    }

    void SkipWithinTour()
    {
        currentStageID++;
        if (isShowOffOnGoing)
        {
            // Counts the skipped stage as passed; true means it was the last one, which ends the
            // show-off.
            if (advanceInShowOff())
            {
                isShowOffReached = false;
                EndShowOff();
            }
            GUIManager.instance?.showOffIndicator?.checkIfNeeded(false);
        }
        else if (highestTourIDReached == currentStarCount) EndShowOff();
    }

    void EndShowOff()
    {
        isShowOffOnGoing = false;
        StageController.instance?.setFrenzyMode(false);
    }
}
