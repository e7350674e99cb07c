using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game;

/// <summary>Finds the runs on the board, merges those that cross and decides the special piece that each one makes.</summary>
public sealed class CombineManager(LevelManager board)
{
    const int ShortestRun = 3;
    const int ZapperRun = 5;

    readonly List<Combine> combines = new(64);
    readonly List<List<Item>> combinedItems = new(64);
    readonly List<Combine> combinePool = new(64);
    readonly Combine temp = new();
    int combineID;

    public void CreateCombinePool(int size)
    {
        for (int i = 0; i < size; i++) combinePool.Add(new Combine());
    }

    public Combine GetNextCombine()
    {
        if (++combineID >= combinePool.Count) CreateCombinePool(1);
        var combine = combinePool[combineID - 1];
        combine.Clear();
        return combine;
    }

    public void ResetCombID() => combineID = 0;

    /// <summary>The pieces of each run, valid until the next search. One piece of a long run gets its <c>nextType</c>.</summary>
    public List<List<Item>> GetCombines()
    {
        combines.Clear();
        combinedItems.Clear();
        ResetCombID();
        foreach (var cell in board.squaresArray) KeepIfMatch(CheckForMatches(cell, true));
        for (int col = 0; col < board.maxCols; col++)
        {
            for (int row = 0; row < board.maxRows; row++) KeepIfMatch(CheckForMatches(board.GetSquare(col, row, false), false));
        }
        MergeAll();
        foreach (var cell in board.squaresArray)
        {
            if (HasSquareMatch(cell)) combines.Add(BlockEndingAt(cell));
        }
        MergeAll();
        foreach (var run in combines)
        {
            if (run.items.Count > 0) Finish(run);
        }
        return combinedItems;
    }

    /// <summary>The line that ends at a cell, walked leftward or upward; empty when it is no run.</summary>
    public Combine CheckForMatches(Square? sq, bool horizontalSearching)
    {
        temp.Clear();
        Square? Next(Square cell) => horizontalSearching ? cell.GetNeighborLeft(false) : cell.GetNeighborTop(false);
        for (var cell = sq; CompareSquares(sq, cell); cell = Next(cell)) temp.AddItem(cell!.item!, horizontalSearching);
        if (!CombineIsMatch(temp))
        {
            temp.Clear();
            return temp;
        }
        var run = GetNextCombine();
        foreach (var item in temp.items) run.AddItem(item, horizontalSearching);
        return run;
    }

    public static bool CombineIsMatch(Combine comb) =>
        comb.hCount >= ShortestRun || comb.vCount >= ShortestRun || comb.squareMatch;

    public static bool CompareSquares(Square? sq1, Square? sq2) =>
        sq1?.item is { } first && sq2?.item is { } second && first.color == second.color && first.canMatch() && second.canMatch();

    /// <summary>The cell is the lower right one of a 2 x 2 block.</summary>
    public bool HasSquareMatch(Square sq) => CompareSquares(sq, sq.GetNeighborLeft(false))
        && CompareSquares(sq, sq.GetNeighborTop(false)) && CompareSquares(sq, board.Cell(sq.col - 1, sq.row - 1));

    /// <summary>The cell's piece is the middle of a straight three.</summary>
    public static bool HasMatch(Square sq) =>
        (CompareSquares(sq, sq.GetNeighborLeft(false)) && CompareSquares(sq, sq.GetNeighborRight(false)))
        || (CompareSquares(sq, sq.GetNeighborTop(false)) && CompareSquares(sq, sq.GetNeighborBottom(false)));

    /// <summary>
    /// Moves the second run into the first when they share a piece. A block gives way to a run that makes a special.
    /// </summary>
    public static void TryMergeCombines(Combine comb1, Combine comb2)
    {
        if (comb1.color != comb2.color) return;
        bool shared = false;
        for (int a = 0; a < comb1.items.Count; a++)
        {
            // The piece that moves into a removed one's place is skipped; which shape makes which special depends on it.
            for (int b = 0; b < comb2.items.Count && comb1.items.Count > 0; b++)
            {
                if (comb1.items[a] != comb2.items[b]) continue;
                comb2.items.RemoveAt(b);
                if (comb1.squareMatch && CheckCombineItemType(comb2) != ITEMTYPE_NONE) comb1.Clear();
                if (comb2.squareMatch && CheckCombineItemType(comb1) != ITEMTYPE_NONE) comb2.Clear();
                shared = true;
            }
        }
        if (!shared || comb2.items.Count == 0) return;

        foreach (var item in comb2.items) comb1.AddItem(item, comb2.horizontal);
        if (comb2.squareMatch) (comb1.squareMatch, comb1.nextType, comb1.hCount, comb1.vCount) = (true, ITEMTYPE_BEE, 1, 1);
        comb2.Clear();
    }

    /// <summary>The special piece that a run's shape makes. A striped piece clears across the run that made it.</summary>
    public static GLOBALTYPE CheckCombineItemType(Combine comb) => (comb.vCount, comb.hCount) switch
    {
        _ when comb.squareMatch => ITEMTYPE_BEE,
        ( >= 5, >= 5) => ITEMTYPE_PACKAGE,
        ( >= 2, >= 5) or ( >= 5, >= 2) or ( > 5, _) or (_, > 5) => ITEMTYPE_SWAPPER,
        var (v, h) when v + h > 6 => ITEMTYPE_SWAPPER,
        ( >= 5, _) or (_, >= 5) => ITEMTYPE_ZAPPER,
        ( >= 2, >= 3) or ( >= 3, >= 2) => ITEMTYPE_PACKAGE,
        ( >= 4, _) or (_, >= 4) => comb.horizontal ? ITEMTYPE_VERTICAL_STRIPED : ITEMTYPE_HORIZONTAL_STRIPED,
        _ => ITEMTYPE_NONE,
    };

    /// <summary>Marks the piece that leaves the run's special behind: the one the player moved, else any.</summary>
    public void CheckDraggedItem(Combine cmb)
    {
        if (cmb.nextType == ITEMTYPE_NONE) return;
        var chosen = Rng.Pick(cmb.items);
        var moved = board.lastDraggedItem;
        if (moved != null && moved.color != chosen.color) moved = board.lastSwitchedItem;
        if (moved != null && cmb.items.Contains(moved)) chosen = moved;
        chosen.nextType = cmb.nextType;
    }

    void KeepIfMatch(Combine run)
    {
        if (CombineIsMatch(run)) combines.Add(run);
    }

    void MergeAll()
    {
        foreach (var run in combines)
        {
            foreach (var other in combines)
            {
                if (other != run && other.items.Count > 0) TryMergeCombines(run, other);
            }
        }
    }

    Combine BlockEndingAt(Square cell)
    {
        var block = GetNextCombine();
        (block.squareMatch, block.nextType, block.color) = (true, ITEMTYPE_BEE, cell.item!.color);
        foreach (var (left, up) in (ReadOnlySpan<(int, int)>)[(0, 0), (1, 1), (0, 1), (1, 0)])
            block.items.Add(board.Cell(cell.col - left, cell.row - up).item!);
        return block;
    }

    void Finish(Combine run)
    {
        foreach (var item in run.items) item.nextType = ITEMTYPE_NONE;
        if (run.nextType == ITEMTYPE_NONE) run.nextType = CheckCombineItemType(run);
        if (run.nextType == ITEMTYPE_ZAPPER && PieceBesideMiddle(run) is { } extra)
        {
            run.items.Add(extra);
            run.nextType = ITEMTYPE_SWAPPER;
        }
        CheckDraggedItem(run);
        combinedItems.Add(run.items);
    }

    /// <summary>The scan leaves the middle of a straight five first in its list.</summary>
    static Item? PieceBesideMiddle(Combine run)
    {
        var middle = run.items[0].square;
        var (first, second) = run.hCount >= ZapperRun
            ? (middle.GetNeighborTop(false), middle.GetNeighborBottom(false))
            : (middle.GetNeighborLeft(false), middle.GetNeighborRight(false));
        return first?.item?.color == run.color ? first.item : second?.item?.color == run.color ? second.item : null;
    }
}
