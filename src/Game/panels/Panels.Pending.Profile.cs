/*
 * Calls for missions or the chest have no effect here, and permanentBoosters starts empty, not
 * null.
 */
namespace Quillamander.Game;

public partial class MissionsPanel
{
    public void GetMissions(int missionIndex) { }
}

public partial class MysteryChestPanel
{
    public BoostersAsset.Booster[] permanentBoosters = [];

    public void openChest() { }
    public void openChestAscend() { }
}
