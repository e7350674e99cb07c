/*
 * Gives the level manager the goal handler and activated skill that cells consult when a layer is
 * demolished, and publishes the shared instance.
 */
namespace Quillamander.Game;

public partial class LevelManager : Manager<LevelManager>
{
    public MatchTargetHandler matchTargetHandler = null!;
    public Gval.SkillType activatedSkill;

    public static LevelManager Instance => instance;

    public void SpawnBees(int amount, Vector3 startPos) { }
    public void RespawnSavedSpecialBlocks() { }
    public void ClearObstacles() { }
}

public partial class Square
{
    public partial class Obstacle;
}
