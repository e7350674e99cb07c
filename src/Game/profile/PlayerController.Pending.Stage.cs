/*
 * Keeps the current tour and stage in plain properties rather than in userData, and answers the
 * tutorial and coin-rate queries with constants.
 */
namespace Quillamander.Game;

public partial class PlayerController : Manager<PlayerController>
{
    public int currentTourID { get; set; }
    public int currentStageID { get; set; }

    /// <summary>
    /// Tour 2, stage 3 gives 2 * 10 + 3 + 1 = 24.
    /// </summary>
    public int getStageNumber() => currentTourID * 10 + currentStageID + 1;
    public void setCurrentStage(int tourID, int stageID) => (currentTourID, currentStageID) = (tourID, stageID);
    public bool isTutorialCompleted(Loc.ID tutorialEventID) => true;
    public double avgCoinGen(bool includeTemporaryBonuses, bool includeAutoBonuses, float seconds) => 0;
    public double avgCoinGenFromEnemies(bool includeTemporaryBonuses, bool includeAutoBonuses, float seconds) => 0;
}
