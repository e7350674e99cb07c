using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.SquareType;

namespace Quillamander.Game;

/// <summary>One cell of the board: a hole or a playable cell, with at most one layer of each kind and one piece.</summary>
public sealed partial class Square : Component
{
    readonly Obstacle?[] obstacles = new Obstacle?[(int)COUNT];
    List<Square>? neighbors;

    public Item? item;
    public int row;
    public int col;
    public SquareType baseLayerType = EMPTY;
    public ObstacleSpawner spawner = new();

    /// <summary>The bee or shot on its way here; others choose another cell.</summary>
    public MovingObject? targetedBy;

    /// <summary>A thriving layer on this cell may grow now.</summary>
    public bool isCurrentlyActive;

    static LevelManager Board => LevelManager.Instance;

    static GeneralConfigsAsset Config => ResLoad.instance.generalConfigsAsset;

    public void AddObstacle(Obstacle obstacle) => obstacles[(int)obstacle.squareType] ??= obstacle;

    public Obstacle? GetObstacle(SquareType squareType) => obstacles[(int)squareType];

    public bool hasType(SquareType squareType) => obstacles[(int)squareType] != null;

    public int ObstacleCount() => obstacles.Count(layer => layer != null);

    public bool HasObstacles() => Array.Exists(obstacles, layer => layer != null);

    /// <summary>Forgets the layers; their pictures stay until the next board is built.</summary>
    public void ClearObstacles() => Array.Clear(obstacles);

    public bool hasTopLayer() => hasType(WIREBLOCK) || hasType(HAY);

    /// <summary>Holds a piece that has settled.</summary>
    public bool hasItem() => item is { destroying: false, falling: false, justCreatedItem: false, Node.Active: true };

    public bool isSolid() => hasSolidObstacle() || (hasTopLayer() && hasItem());

    public bool hasSolidObstacle() =>
        hasType(FLOWERBED) || hasType(UNDESTROYABLE) || hasType(THRIVING) || hasType(SPAWNER) || hasType(REWARD);

    /// <summary>This cell or one above it is solid.</summary>
    public bool hasSolidAbove() => isSolid() || hasSolidObstacleAbove();

    /// <summary>A cell above this one is solid.</summary>
    public bool hasSolidObstacleAbove() => GetNeighborTop(false)?.hasSolidAbove() ?? false;

    public bool isNone() => baseLayerType == NONE;

    public bool isEmpty() => baseLayerType == EMPTY && !HasObstacles();

    public bool isInaccessible() => hasType(UNDESTROYABLE) || isNone();

    /// <summary>Holds a layer that is hit when a piece next to it is cleared.</summary>
    public bool hasDestroybleObstacle() => hasType(FLOWERBED) || hasType(SPAWNER) || canBeDestroyedByAdjacentSpecial();

    public bool canBeDestroyedByAdjacentSpecial() => hasType(THRIVING) || hasType(REWARD) || hasType(HAY);

    public bool canFall() => !hasTopLayer();

    public bool canGoInto() => !isNone() && !isSolid();

    public bool isTopRow() => row == 0;

    public bool needsItem() => item is not { isItemActive: true } && !hasSolidAbove();

    public Square? GetNeighborTop(bool safe) => Board.GetSquare(col, row - 1, safe);

    public Square? GetNeighborBottom(bool safe) => Board.GetSquare(col, row + 1, safe);

    public Square? GetNeighborLeft(bool safe) => Board.GetSquare(col - 1, row, safe);

    public Square? GetNeighborRight(bool safe) => Board.GetSquare(col + 1, row, safe);

    /// <summary>The cells below, above, left and right, in that order, without the missing ones.</summary>
    public List<Square> GetAllNeighbors() => neighbors ??=
        new[] { GetNeighborBottom(false), GetNeighborTop(false), GetNeighborLeft(false), GetNeighborRight(false) }
            .OfType<Square>().ToList();

    /// <summary>Hands the piece to the next playable cell below if that is free, and says whether it did.</summary>
    public bool FallOut()
    {
        if (item is not { isItemActive: true } || !canFall()) return false;
        var below = GetNeighborBottom(false);
        while (below != null && below.isNone()) below = below.GetNeighborBottom(false);
        return below != null && item.SetNewSquare(below);
    }

    /// <summary>Deals a piece to this cell, either in place or falling from above the board.</summary>
    public Item? generateItem(bool falling)
    {
        if (isNone()) return null;
        var piece = Board.itemPool.GetNextObject()!.Require<Item>();
        piece.square = this;
        piece.Node.LocalScale = new Vector3(Config.itemDefaultScale, Config.itemDefaultScale, 0);
        piece.Node.Position = piece.LandingPoint + Vector3.UnitY * (falling ? Config.baseFallHeight * Board.maxRows : 0);
        piece.InitItem(falling);
        return item = piece;
    }
}
