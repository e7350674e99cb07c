/*
 * Declares a pointer target, a chest hand-off and a star flag beside methods with empty bodies, so
 * calling SetComplete here leaves starLevel as it was.
 */
namespace Quillamander.Game;

public partial class MapControllerV2
{
    public (LevelButton? target, int unused) playerPointer;
    public MysteryChestHandOff? mapHedgehogs;

    public void initMapHedgehogs() { }
    public void ResetMapLevels() { }
    public void MoveToPoint(int stageID, int tourID, bool startFromPrev, bool reset, bool setmaptotarget, float delay) { }
}

public class MysteryChestHandOff
{
    public void openChest(BoostersAsset.Booster[] permanentBoosters) { }
}

public partial class LevelButton
{
    public bool starLevel;

    public void SetComplete(bool stageComplete) { }
}
