/*
 * Holds the board state that cells, spawners and matching share, and the lookups by which one cell
 * reaches another. A volley raises SpawnerActive as it runs and releases DragBlocked at its end,
 * so both flags reach beyond the cell that changes them.
 */
namespace Quillamander.Game;

public partial class LevelManager
{
    public readonly List<Gval.GLOBALTYPE> itemPredefinedColors = [];
    public ObjectPool particlePool = null!;
    public Node GameField = null!;
    public GameState gameStatus;
    /// <summary>
    /// A random spawner shot draws its column from 0 and its row from 1, with maxCols and maxRows
    /// as the upper bounds.
    /// </summary>
    public int colorLimit, maxRows, maxCols, moveID;
    public bool DragBlocked, SpawnerActive, findMatches, initLevel, bossWinEvent, gridCurtainEnabled;
    public bool autoMatchStateModified, autoMatchStateAfterNextCombo;

    public bool levelHasPredefinedItems(Level? level) => false;
    public void InitLevel(Level? level, int colorLimit, int levelID, bool saveSpecials) { }
    public void BossWinEvent(double bossReward, bool showOffOnGoing, bool showOffComplete) { }
    public void StopAllSpawners() { }
    public void NoMatches() { }
    public void SpawnRandomSpecialBlock(int amount) { }
    public bool isGridGulperActive() => false;
    public bool isAllItemsFallDown() => true;
    public Item? GetRandomItem() => null;
    public Square? GetRandomSquare() => null;
    /// <summary>
    /// The result may be null, and the search for a 2 x 2 corner skips such a cell.
    /// </summary>
    public Square? GetSquare(int col, int row, bool safe) => null;
    /// <summary>
    /// Cells pass the target together with its own column and row; a hidden object is created with
    /// durability 0.
    /// </summary>
    public Square? CreateObstacle(int col, int row, Square square, Gval.SquareType type, int durability) => null;
    public List<Square> GetObstaclesOfType(Gval.SquareType type) => [];
}

public partial class Square : Component
{
    public int row, col;
    public Item? item;
    /// <summary>
    /// Collecting the spawner layer puts a new record here, so a reference kept from before then no
    /// longer speaks for this cell.
    /// </summary>
    public ObstacleSpawner spawner = new();

    public bool canGoInto() => true;
    public bool hasTopLayer() => false;
    public void CreateRandomSpawner() { }
}

public partial class Item : Component
{
    public Gval.GLOBALTYPE color, currentType;
    public Animator anim = null!;
    public bool isItemActive;

    public bool isAvailable() => true;
    public bool canMatch() => true;
    public void SwitchDirection(Vector3 delta) { }
    public void ChangeType(Gval.GLOBALTYPE itemType) { }
}

public partial class MovingObject : Component
{
    public enum MoveObjectType { OBSTACLE }

    public void Init(Vector3 startPos, Vector3 targetPos, MoveObjectType type, ObjectPool pool, Gval.GLOBALTYPE color, Square? targetSquare,
        Gval.GLOBALTYPE itemType, int durability, Gval.SquareType squareType, double amount, bool specialCombination) { }
}

public partial class dustParticleHandler : Component
{
    public bool animstateblocks;
}

public partial class TimedDisable : Component
{
    public void Init(float timer, bool reward, double rewardAmount, bool destroyObj, ObjectPool? returnPool) { }
}

public partial class GeneralConfigsAsset
{
    public Sprite GetItemSprite(Gval.GLOBALTYPE color, Gval.GLOBALTYPE itemType) => Sprite.White;
    public Sprite GetObstacleSprite(Gval.SquareType squareType, int durability) => Sprite.White;
}
