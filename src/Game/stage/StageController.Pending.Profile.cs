/*
 * Answers questions about the stage with constants, apart from the current stage, which is read
 * from the tours asset on each call, and the frenzy flag, which callers set. The methods with
 * empty bodies change nothing.
 */
namespace Quillamander.Game;

public partial class StageController
{
    public bool FrenzyMode { get; private set; }
    public ToursAsset.Stage getCurrentStage => ResLoad.instance.toursAsset.GetCurrentStage();

    public bool isBossActive() => false;
    public bool isChallenge() => false;
    /// <summary>
    /// While this is false, AI.showTip hints at a found move instead of sending a hedgehog.
    /// </summary>
    public bool isAutoMatchEnabled() => false;
    public bool getIsFirstBossPass() => true;
    public float getCumulativeDiffMod() => 1;
    /// <summary>
    /// The number is ignored: 1 and 50 both give the current stage.
    /// </summary>
    public ToursAsset.Stage getStageWithStageNumber(int stageNumber) => getCurrentStage;
    public void setFrenzyMode(bool enabled) => FrenzyMode = enabled;
    public void challengeEnded() { }
    public void resetStage(bool setEnemiesPassedToZero, bool bossquit) { }
}

public partial class MatchTargetHandler
{
    public MTarget GetRandomSpecialTarget() => default;
    public void FillTargetsByPercentage(float percentage) { }
    public void ClearAllTargets() { }
}

public partial class ShowOffIndicator : Component
{
    public void checkIfNeeded(bool forceHide) { }
    public void clearInficatorFill() { }
}

public partial class BoostersHandler : Component
{
    public BoostersAsset.Booster? selectedBooster;
}
