using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// The count of the run through one cell, which decides whether a swap is a move.
public sealed partial class Square
{
    readonly List<Item> counted = [];

    /// <summary>The cell's column run if it is long enough, else its row run, else nothing. Valid until the next call.</summary>
    public List<Item> FindMatchesAround(FindSeparating separating, int matches)
    {
        counted.Clear();
        if (item == null) return counted;
        foreach (var direction in (ReadOnlySpan<FindSeparating>)[FindSeparating.VERTICAL, FindSeparating.HORIZONTAL])
        {
            if (separating == FindSeparating.NONE || separating == direction) FindMoreMatches(item.color, counted, direction);
            if (counted.Count < matches) counted.Clear();
        }
        return counted;
    }

    public void FindMoreMatches(GLOBALTYPE color, List<Item> countedSquares, FindSeparating separating)
    {
        if (!Matches(color) || item!.destroying || countedSquares.Contains(item)) return;
        if (Board.onlyFalling && !item.justCreatedItem) return;
        countedSquares.Add(item);

        if (separating == FindSeparating.HORIZONTAL)
        {
            GetNeighborLeft(false)?.FindMoreMatches(color, countedSquares, separating);
            GetNeighborRight(false)?.FindMoreMatches(color, countedSquares, separating);
        }
        else if (separating == FindSeparating.VERTICAL)
        {
            GetNeighborTop(false)?.FindMoreMatches(color, countedSquares, separating);
            GetNeighborBottom(false)?.FindMoreMatches(color, countedSquares, separating);
            BlockCorner(color)?.FindMoreMatches(color, countedSquares, FindSeparating.NONE);
        }
    }

    bool Matches(GLOBALTYPE color) => item != null && item.color == color && item.canMatch();

    /// <summary>The far corner of a 2 x 2 block that lies down to the left, or else up to the right.</summary>
    Square? BlockCorner(GLOBALTYPE color)
    {
        foreach (int step in (ReadOnlySpan<int>)[-1, 1])
        {
            if (Board.GetSquare(col + step, row - step, false) is not { item: not null } corner) continue;
            if (corner.item == Board.lastDraggedItem) return null;
            if (corner.Matches(color) && Board.Cell(corner.col, row).Matches(color) && Board.Cell(col, corner.row).Matches(color))
                return corner;
        }
        return null;
    }
}
