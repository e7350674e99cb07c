using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game;

/// <summary>One run of pieces of a colour.</summary>
public sealed class Combine
{
    public readonly List<Item> items = new(4);

    /// <summary>The run is, or has absorbed, a 2 x 2 block.</summary>
    public bool squareMatch;

    /// <summary>Pieces added in each direction; removing a piece never lowers them.</summary>
    public int vCount, hCount;
    public GLOBALTYPE color = BLOCK_COLOR_NONE;
    public GLOBALTYPE nextType = ITEMTYPE_NONE;

    /// <summary>The direction of the last piece added.</summary>
    public bool horizontal;

    public void AddItem(Item item, bool horizontal)
    {
        items.Add(item);
        if (horizontal) hCount++;
        else vCount++;
        color = item.color;
        this.horizontal = horizontal;
    }

    public void Clear()
    {
        items.Clear();
        (squareMatch, horizontal, vCount, hCount, color, nextType) = (false, false, 0, 0, BLOCK_COLOR_NONE, ITEMTYPE_NONE);
    }
}
