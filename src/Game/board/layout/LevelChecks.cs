/*
 * Rejects an unplayable layout by throwing a FormatException at the first fault. Verify checks the
 * grid size and the rope, then each cell with the preset runs that start there, and last the two
 * rules that need the whole board: room for large objects and a way in for pieces. LevelFile.Parse
 * calls it and adds the file to the message.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game;

/// <summary>What a layout must satisfy to be playable.</summary>
static class LevelChecks
{
    /// <summary>Column and row steps in the order in which a large hidden object looks for its second cell.</summary>
    static readonly (int Col, int Row)[] PartnerSteps = [(0, 1), (0, -1), (-1, 0), (1, 0)];

    /// <summary>The other cells of every run that can start at a cell: a row, a column and a block.</summary>
    static readonly (int Col, int Row)[][] RunShapes = [[(1, 0), (2, 0)], [(0, 1), (0, 2)], [(1, 0), (0, 1), (1, 1)]];

    /// <summary>
    /// Returns the exception for the caller to throw. Column and row count from 0.
    /// </summary>
    public static FormatException Fault(SquareBlock block, string problem) =>
        new($"column {block.col}, row {block.row}: {problem}");

    public static void Verify(Level level)
    {
        if (level.cols is < Level.MinSide or > Level.MaxSide || level.rows is < Level.MinSide or > Level.MaxSide)
            throw new FormatException(
                $"the grid is {level.cols} x {level.rows}; a side has {Level.MinSide} to {Level.MaxSide} cells");
        // Rows count from 0, so a board of 9 rows takes a rope at row 8 at most.
        if (level.targetRow >= level.rows) throw new FormatException($"rope: there is no row {level.targetRow}");

        foreach (var block in level.squares)
        {
            VerifyCell(level, block);
            if (StartsPresetRun(level, block)) throw Fault(block, "the preset pieces form a run");
        }
        VerifyLargeObjects(level);
        VerifyRefill(level);
    }

    static void VerifyCell(Level level, SquareBlock block)
    {
        if (block.itemType != ITEMTYPE_NONE && block.color == BLOCK_COLOR_NONE)
            throw Fault(block, "a special piece needs a colour");
        if (block.Has(SquareType.SMALL_HIDING) && !block.Has(SquareType.HAY))
            throw Fault(block, "a small object needs hay over it");
        if (block.Has(SquareType.LARGE_HIDING) && !block.Has(SquareType.SAND))
            throw Fault(block, "a large object needs sand over it");

        bool ingredient = block.itemType == ITEMTYPE_INGREDIENT;
        if ((ingredient || block.spawner.itemType == ITEMTYPE_INGREDIENT) && level.targetRow == 0)
            throw Fault(block, "ingredients need a rope");
        // With the rope at row 5, an ingredient may start in rows 0 to 4.
        if (ingredient && block.row >= level.targetRow) throw Fault(block, "an ingredient must start above the rope");
        if (block.spawner.selectedSquares.Any(target => level.At(target.col, target.row) == null))
            throw Fault(block, "the spawner aims outside the board");
    }

    /// <summary>
    /// Looking right and down is enough, as a run is found from its top left cell: three reds in
    /// columns 2 to 4 are caught at column 2. Cells outside the board have a null colour, which
    /// equals no colour.
    /// </summary>
    static bool StartsPresetRun(Level level, SquareBlock block) => RunColor(block) is { } color &&
        RunShapes.Any(shape => shape.All(step => RunColor(level.At(block.col + step.Col, block.row + step.Row)) == color));

    /// <summary>
    /// The colour that counts for runs, or null for a cell that joins none. Zappers share one value
    /// whatever their own colour, so three in a row are a run.
    /// </summary>
    static GLOBALTYPE? RunColor(SquareBlock? block) => block switch
    {
        null or { color: BLOCK_COLOR_NONE or INGREDIENT_1 } => null,
        _ when block.Has(SquareType.HAY) => null,
        { itemType: ITEMTYPE_ZAPPER } => DAMAGE_TYPE_IDLE,
        _ => block.color,
    };

    static void VerifyLargeObjects(Level level)
    {
        var covered = new HashSet<SquareBlock>();
        foreach (var block in level.squares.Where(block => block.Has(SquareType.LARGE_HIDING)))
        {
            // Takes the first free sand cell below, above, left or right, in that order. If it
            // holds another large object, the layout is refused without trying the later steps.
            var partner = PartnerSteps.Select(step => level.At(block.col + step.Col, block.row + step.Row))
                .FirstOrDefault(other => other != null && other.Has(SquareType.SAND) && !covered.Contains(other));
            if (partner == null || partner.Has(SquareType.LARGE_HIDING))
                throw Fault(block, "a large object needs a free sand cell beside it");
            covered.UnionWith([block, partner]);
        }
    }

    /// <summary>A cell under a blocker that never goes away would stay empty for good unless pieces can slide in.</summary>
    static void VerifyRefill(Level level)
    {
        var fed = new HashSet<SquareBlock?>();
        // Squares run from the top row down, so the cells above are settled before a cell is
        // judged.
        foreach (var block in level.squares.Where(block => !block.IsHole && !IsLasting(block)))
        {
            // Holes are passed over; with no other cell above, this one is the top of its column.
            // Lasting blockers never enter fed, so below one at column 3, row 2, the next cell
            // needs column 2 or 4 of row 2 to be fed.
            var above = Enumerable.Range(0, block.row).Select(row => level.At(block.col, row)!)
                .LastOrDefault(other => !other.IsHole);
            bool reached = above == null || fed.Contains(above) ||
                fed.Contains(level.At(block.col - 1, block.row - 1)) || fed.Contains(level.At(block.col + 1, block.row - 1));
            if (!reached) throw Fault(block, "no piece can fall or slide into this cell");
            fed.Add(block);
        }
    }

    static bool IsLasting(SquareBlock block) => block.Has(SquareType.UNDESTROYABLE) || block.Has(SquareType.SPAWNER);
}
