using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// Addressing cells, and adding layers to them.
public sealed partial class LevelManager
{
    public const float squareWidth = 1.2f, squareHeight = 1.2f;
    const float DepthPerOrder = 0.05f;

    public int maxCols = Level.MaxSide, maxRows = Level.MaxSide;
    public int targetRow;

    /// <summary>The cells row by row from the top left, holes included; empty before the first board.</summary>
    public Square[] squaresArray = [];

    /// <summary>This board's own copy of its layout.</summary>
    public SquareBlock[] levelSquaresFile = [];
    public readonly List<Square.SquarePosition> clearConnectedSpawners = [];

    /// <summary>The size of a cell in the world.</summary>
    public Vector2 CellSize => new Vector2(squareWidth, squareHeight) * GameField.LocalScale.XY();

    /// <summary>The cell at a place; outside the board, the nearest one if <paramref name="safe"/>, else none.</summary>
    public Square? GetSquare(int col, int row, bool safe)
    {
        if (squaresArray.Length == 0) return null;
        return safe || (col >= 0 && col < maxCols && row >= 0 && row < maxRows) ? Cell(col, row) : null;
    }

    /// <summary>The nearest cell to a place, on a board that has been built.</summary>
    public Square Cell(int col, int row) =>
        squaresArray[Math.Clamp(col, 0, maxCols - 1) + Math.Clamp(row, 0, maxRows - 1) * maxCols];

    public List<Square> GetRowSquares(int row) => [.. Enumerable.Range(0, maxCols).Select(col => Cell(col, row))];

    public List<Square> GetColumnSquares(int col) => [.. Enumerable.Range(0, maxRows).Select(row => Cell(col, row))];

    /// <summary>The cells within <paramref name="x"/> rows and <paramref name="y"/> columns of a cell, itself included.</summary>
    public List<Square> GetSquaresAround(Square square, int x, int y) =>
        [.. squaresArray.Where(cell => Math.Abs(cell.row - square.row) <= x && Math.Abs(cell.col - square.col) <= y)];

    public List<Square> GetAllObstacles() => [.. squaresArray.Where(cell => cell.HasObstacles())];

    public List<Square> GetObstaclesOfType(SquareType obstacleType) =>
        [.. squaresArray.Where(cell => cell.hasType(obstacleType))];

    public void ClearObstacles()
    {
        foreach (var cell in squaresArray) cell.ClearObstacles();
    }

    /// <summary>Adds a layer and returns the cell, or renews the layer of that kind and returns none.</summary>
    /// <param name="durability">The hits it survives; below 0 a new layer gets one for each picture and a renewed one 0.</param>
    public Square? CreateObstacle(int col, int row, Square square, SquareType type, int durability)
    {
        int index = col + row * maxCols;
        if (index >= levelSquaresFile.Length) return null;
        if (square.GetObstacle(type) is { } present)
        {
            present.durability = Math.Max(0, durability);
            present.ShowDurability();
            return null;
        }

        if (durability < 0 && Config.GetObstacleSprites(type) is { Length: > 0 } pictures) durability = pictures.Length - 1;
        var picture = Config.obstaclePrefab.Create<SpriteView>(square.Node);
        picture.Order = Config.baseSortingOrder + Math.Max(0, Array.LastIndexOf(Config.obstacleLayers, type));
        picture.Node.LocalPosition = new Vector3(0, 0, -DepthPerOrder * picture.Order);
        var layer = new Square.Obstacle(type, durability, picture);
        layer.ShowDurability();
        square.AddObstacle(layer);

        if (square.hasSolidObstacle() && square.item is { } buried)
        {
            if (buried.IsIngredient) CountClearedIngredient();
            buried.DestroyObject();
        }
        if (type == SquareType.REWARD) layer.rewardType = RewardType.Coin;
        if (type == SquareType.LARGE_HIDING) StretchOverPartner(layer, square);
        if (type == SquareType.SPAWNER) square.SetUpSpawner(levelSquaresFile[index].spawner, picture);
        layer.Play(LayerClips.Spawn);
        return square;
    }

    public void CreateRewardBlock(int col, int row, RewardType rewardType, double rewardAmount, int durability)
    {
        if (GetSquare(col, row, true) is not { } cell) return;
        if (cell.GetObstacle(SquareType.REWARD) is { } present) present.durability = durability;
        else CreateObstacle(col, row, cell, SquareType.REWARD, durability);
        if (cell.GetObstacle(SquareType.REWARD) is { } reward)
            (reward.rewardType, reward.rewardAmount) = (rewardType, rewardAmount);
    }

    public void StopAllSpawners()
    {
        foreach (var cell in squaresArray) cell.StopSpawner();
        spawnerActive = false;
    }

    /// <summary>Tells the spawners that count clears of a cleared layer kind, or of a cleared piece's colour and type.</summary>
    public void TryReduceClearConnectedCooldowns(SquareType squareType, GLOBALTYPE color, GLOBALTYPE itemType)
    {
        foreach (var (row, col) in clearConnectedSpawners)
        {
            var spawner = Cell(col, row).spawner;
            if (spawner.squareType == squareType || (spawner.color == color && spawner.itemType == itemType))
                spawner.ReduceCooldown();
        }
    }

    internal void RefreshSpawnerActive() => spawnerActive = Array.Exists(squaresArray, cell => cell.spawner.activated);

    void CountClearedIngredient() =>
        TryReduceClearConnectedCooldowns(SquareType.EMPTY, GLOBALTYPE.None, GLOBALTYPE.ITEMTYPE_INGREDIENT);

    static void StretchOverPartner(Square.Obstacle layer, Square square)
    {
        var partner = square.GetAllNeighbors()
            .Find(cell => cell.hasType(SquareType.SAND) && !cell.hasType(SquareType.LARGE_HIDING));
        if (partner == null) return;
        layer.occupiedSquares = [square, partner];
        partner.AddObstacle(layer);
        layer.spr!.Node.Position = (square.Node.Position + partner.Node.Position) / 2;
        if (partner.row != square.row) layer.spr.Node.Angle = -90;
    }

    /// <summary>The cells column by column from the left, each from the bottom up: the order in which pieces settle.</summary>
    IEnumerable<Square> CellsFromBottom()
    {
        for (int i = 0; i < squaresArray.Length; i++) yield return Cell(i / maxRows, maxRows - 1 - i % maxRows);
    }
}
