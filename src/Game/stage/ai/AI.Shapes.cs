using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// The shapes in which one swap makes a match.
public partial class AI
{
    static readonly Step Above = new(-1, 0), Below = new(1, 0), Left = new(0, -1), Right = new(0, 1);
    static readonly Step[] Sides = [Below, Above, Left, Right];

    /// <summary>Where the moving piece comes from, and on which side two more of its colour lie in a line.</summary>
    static readonly (Step Mover, Step Run)[] Lines =
    [
        (Below, Left), (Above, Left), (Below, Right), (Above, Right), (Right, Above), (Right, Below),
        (Left, Above), (Left, Below), (Left, Right), (Right, Left), (Above, Below), (Below, Above),
    ];

    /// <summary>The corners in which a block of four can close.</summary>
    static readonly (Step Vertical, Step Horizontal)[] Corners = [(Above, Left), (Above, Right), (Below, Left), (Below, Right)];

    /// <summary>The pieces of the move that was found.</summary>
    readonly List<Item> nextMoveItems = [];

    /// <summary>The piece to swipe, and the swipe in the board's drag convention.</summary>
    public Item? itemToMove;
    public Vector3 vDirection;

    public IReadOnlyList<Item> tipBlocks => nextMoveItems;

    public IReadOnlyList<Item> GetCombine() => nextMoveItems;

    public void ClearNextMoveItems()
    {
        nextMoveItems.Clear();
        itemToMove = null;
        vDirection = Vector3.Zero;
    }

    /// <summary>
    /// Whether a swap into or out of a square makes a match. With <paramref name="allowShowTip"/> the move is handed on.
    /// </summary>
    public bool CheckSquareForMatches(Square sq, GLOBALTYPE color, bool allowShowTip)
    {
        bool found =
            FindLine(sq, color) || FindBlock(sq, color) || FindSpecialPair(sq) || FindLoneSpecial(sq) || FindGap(sq, color);
        if (found && allowShowTip) showTip();
        else ClearNextMoveItems();
        return found;
    }

    bool FindLine(Square target, GLOBALTYPE color)
    {
        if (!target.canGoInto()) return false;
        foreach (var (from, run) in Lines)
        {
            if (Mover(target, from, color) is { } mover
                && Matching(target, run, color) is { } near && Matching(target, run + run, color) is { } far)
                return Found(-from, mover, near, far);
        }
        return false;
    }

    /// <summary>A block of four, which makes a bee.</summary>
    bool FindBlock(Square target, GLOBALTYPE color)
    {
        foreach (var (vertical, horizontal) in Corners)
        {
            if (Matching(target, vertical, color) is not { } first || Matching(target, horizontal, color) is not { } second
                || Matching(target, vertical + horizontal, color) is not { } diagonal)
                continue;
            foreach (var from in (ReadOnlySpan<Step>)[-vertical, -horizontal])
                if (Mover(target, from, color) is { } mover) return Found(-from, mover, first, second, diagonal);
        }
        return false;
    }

    bool FindSpecialPair(Square target)
    {
        if (Uncovered(target) is not { } mover || !IsSpecial(mover)) return false;
        foreach (var side in Sides)
            if (Uncovered(Beside(target, side)) is { } partner && IsSpecial(partner)) return Found(side, mover, partner);
        return false;
    }

    /// <summary>A zapper or swapper goes off with any neighbour, so its swipe is left to chance.</summary>
    bool FindLoneSpecial(Square target)
    {
        if (Uncovered(target) is not { currentType: GLOBALTYPE.ITEMTYPE_ZAPPER or GLOBALTYPE.ITEMTYPE_SWAPPER } mover)
            return false;
        foreach (var side in Sides)
            if (mover.isAvailable() && Uncovered(Beside(target, side))?.isAvailable() == true)
                return Found(Rng.Pick(Sides), mover);
        return false;
    }

    /// <summary>A piece that enters between two of its colour.</summary>
    bool FindGap(Square target, GLOBALTYPE color)
    {
        foreach (var from in (ReadOnlySpan<Step>)[Left, Right, Below, Above])
        {
            var across = new Step(from.Col, from.Row);
            if (Mover(target, from, color) is { } mover && mover.isAvailable()
                && Matching(target, across, color) is { } first && Matching(target, -across, color) is { } second)
                return Found(-from, mover, first, second);
        }
        return false;
    }

    bool Found(Step way, Item mover, params ReadOnlySpan<Item> others)
    {
        ClearNextMoveItems();
        nextMoveItems.Add(mover);
        nextMoveItems.AddRange(others);
        (itemToMove, vDirection) = (mover, way.Swipe);
        return true;
    }

    static Square? SquareAt(int row, int col) =>
        row >= 0 && row < Board.maxRows && col >= 0 && col < Board.maxCols ? Board.GetSquare(col, row, false) : null;

    static Square? Beside(Square square, Step step) => SquareAt(square.row + step.Row, square.col + step.Col);

    static Item? PieceOn(Square? square) => square?.item.IfAlive() is { isItemActive: true } piece ? piece : null;

    static Item? Uncovered(Square? square) => square?.hasTopLayer() == false ? PieceOn(square) : null;

    static bool IsSpecial(Item piece) => piece.currentType is not (GLOBALTYPE.ITEMTYPE_NONE or GLOBALTYPE.ITEMTYPE_INGREDIENT);

    /// <summary>The piece at a step from a square, if it can be part of a match of the colour.</summary>
    static Item? Matching(Square square, Step step, GLOBALTYPE color) =>
        PieceOn(Beside(square, step)) is { } piece && piece.color == color && piece.canMatch() ? piece : null;

    /// <summary>As <see cref="Matching"/>, for a piece that must also be free to move.</summary>
    static Item? Mover(Square square, Step step, GLOBALTYPE color) =>
        Matching(square, step, color) is { } piece && !Beside(square, step)!.hasTopLayer() ? piece : null;

    /// <summary>A way across the board, in rows down and columns to the right.</summary>
    readonly record struct Step(int Row, int Col)
    {
        /// <summary>The drag that moves a piece this way: the board measures it from the finger back to the piece.</summary>
        public Vector3 Swipe => new(-Col, Row, 0);

        public static Step operator +(Step a, Step b) => new(a.Row + b.Row, a.Col + b.Col);

        public static Step operator -(Step step) => new(-step.Row, -step.Col);
    }
}
