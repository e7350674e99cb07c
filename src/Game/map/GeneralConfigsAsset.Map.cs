namespace Quillamander.Game;

// The effects of the map.
public partial class GeneralConfigsAsset
{
    public Template particleStageUnlocked => MapEffects.StageUnlocked;
    public Template particleMysteryChestUpdated => MapEffects.ChestHit;
}
