using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>One cell of a board layout: its layers, its spawner settings and its first piece.</summary>
[Serializable]
public sealed class SquareBlock(int col, int row)
{
    public int col = col;
    public int row = row;

    /// <summary>
    /// <c>NONE</c> is a hole, <c>EMPTY</c> a plain cell, any other kind a plain cell with a layer of that kind.
    /// </summary>
    public SquareType baseLayer = SquareType.EMPTY;
    public int baseLayerDurability;
    public SquareType obstacle = SquareType.NONE;
    public int durability;

    public bool noItem;
    public GLOBALTYPE itemType = GLOBALTYPE.ITEMTYPE_NONE;
    public GLOBALTYPE color = GLOBALTYPE.BLOCK_COLOR_NONE;
    public Square.ObstacleSpawner spawner = new();

    public bool IsHole => baseLayer == SquareType.NONE;

    public bool Has(SquareType layer) => baseLayer == layer || obstacle == layer;
}
