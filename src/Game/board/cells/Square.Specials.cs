/*
 * Turns special pieces into hits on lists of cells. DestroySpecial handles one piece and
 * DestroySpecialCombination a swapped pair, and lines and blasts from both end in
 * DestroySquaresList, which destroys a cell's piece or else hits its layers. Bees and colour-wide
 * effects go to the board instead. The specialCombination flag travels with the hits and holds
 * back the score text of each part, so that a pair shows one text at its end.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;
using static Quillamander.Game.ResLoad.AudioEffectClips;

namespace Quillamander.Game;

// What special pieces do, alone and in pairs.
public sealed partial class Square
{
    public const int BlastRadius = 1;
    public const int WideBlastRadius = 2;

    /// <summary>Fires one special piece at this cell; the colour only tints the effect.</summary>
    public void DestroySpecial(GLOBALTYPE itemType, bool specialCombination, GLOBALTYPE color)
    {
        if (!itemType.IsSpecial()) return;
        AudioSystem.instance.playEffectClip(SoundOf(itemType), itemType != ITEMTYPE_BEE && !specialCombination);
        switch (itemType)
        {
            case ITEMTYPE_VERTICAL_STRIPED: DestroySquaresList(Board.GetColumnSquares(col), itemType, specialCombination); break;
            case ITEMTYPE_HORIZONTAL_STRIPED: DestroySquaresList(Board.GetRowSquares(row), itemType, specialCombination); break;
            case ITEMTYPE_PACKAGE: DestroySquaresList(Around(BlastRadius), itemType, specialCombination); break;
            // A bee takes its colour from the piece on this cell, so on an empty cell only the
            // sound and the effect remain.
            case ITEMTYPE_BEE when item != null: Board.SpawnBee(Node.Position, item.color, ITEMTYPE_NONE, false); break;
        }
        ParticlePool.Show(Node.Position, itemType, color);
    }

    /// <summary>An extra or a wider blast of a package.</summary>
    public void Blast(int radius, bool specialCombination)
    {
        DestroySquaresList(Around(radius), ITEMTYPE_PACKAGE, specialCombination);
        // The effect is scaled against the ordinary blast, 3 cells wide: radius 2 covers 5 cells
        // and gives 5 / 3, about 1.67.
        float width = (2f * radius + 1) / (2 * BlastRadius + 1);
        ParticlePool.Show(Node.Position, ITEMTYPE_PACKAGE)?.LocalScale = new Vector3(width);
    }

    public void DestroySquaresList(List<Square> sqList, GLOBALTYPE destroyType, bool specialCombination)
    {
        if (sqList.Count == 0) return;
        Board.FindMatches(true);
        foreach (var cell in sqList)
        {
            // A cell loses its piece or takes a hit on its layers, not both. A top layer shields
            // the piece, and a piece that is inactive, new, an ingredient or already being
            // destroyed leaves the hit to the layers, if there are any.
            if (cell.item is { isItemActive: true, destroying: false, justCreatedItem: false, IsIngredient: false } piece
                && !cell.hasTopLayer())
            {
                Board.OfferScoreColor(piece.color);
                piece.DestroyItem(destroyType, specialCombination);
                // Marks the piece so that overlapping lists, such as crossing lines, do not
                // destroy it again.
                piece.destroying = true;
            }
            else if (cell.HasObstacles()) cell.DestroyObstacle(destroyType, specialCombination);
        }
        if (!specialCombination) Board.ShowScoreTextAt(Node.Position);
    }

    /// <summary>Fires two swapped pieces together; this is the cell that the dragged one, the first, moved into.</summary>
    public void DestroySpecialCombination(GLOBALTYPE itemType1, GLOBALTYPE itemType2, Item? item1, Item? item2)
    {
        if (itemType1 == ITEMTYPE_INGREDIENT || itemType2 == ITEMTYPE_INGREDIENT) return;
        // A missing piece is replaced by a random normal one; if the board has none, the pair does
        // nothing.
        item1 ??= Board.GetRandomNormalItem();
        item2 ??= Board.GetRandomNormalItem();
        if (item1 == null || item2 == null) return;

        // Tested first, because the zapper and swapper branches look at only one of the two pieces
        // and could otherwise take the pair.
        if (itemType1.IsWild() && itemType2.IsWild())
        {
            AudioSystem.instance.playEffectClip(Special_star, true);
            Board.DestroyDoubleZapper(col);
        }
        else if (itemType1 == ITEMTYPE_ZAPPER) Zap(item1, item2);
        else if (itemType2 == ITEMTYPE_ZAPPER) Zap(item2, item1);
        else if (itemType1 == ITEMTYPE_SWAPPER || itemType2 == ITEMTYPE_SWAPPER) Board.DestroySwapper(item1, item2);
        else
        {
            // From here on the old types survive only in the itemType arguments, so the branches
            // below must use those and not the pieces.
            item1.SetTypeToNone();
            item2.SetTypeToNone();
            if (itemType1 == ITEMTYPE_BEE) LaunchBees(itemType2, item1, item2);
            else if (itemType2 == ITEMTYPE_BEE) LaunchBees(itemType1, item1, item2);
            else if (itemType1.IsSpecial() && itemType2.IsSpecial()) FireLinesAndBlasts(itemType1, itemType2);
        }
        Board.ShowScoreTextAt(Node.Position);
    }

    static ResLoad.AudioEffectClips SoundOf(GLOBALTYPE special) => special switch
    {
        ITEMTYPE_PACKAGE => Special_bomb,
        ITEMTYPE_ZAPPER => Special_star,
        ITEMTYPE_BEE => Special_bee_buzz,
        ITEMTYPE_SWAPPER => Special_penta,
        _ => Special_stripe,
    };

    /// <summary>
    /// A plain partner has its colour destroyed; a special partner has its type given to the pieces
    /// of its colour.
    /// </summary>
    static void Zap(Item zapper, Item other)
    {
        if (other.IsPlain)
        {
            Board.DestroyItemsByColor(other.color, zapper.square);
            return;
        }
        AudioSystem.instance.playEffectClip(Special_star, true);
        Board.SetTypeByColor(other.color, other.currentType, zapper.square);
    }

    List<Square> Around(int radius) => Board.GetSquaresAround(this, radius, radius);

    void LaunchBees(GLOBALTYPE partnerType, Item item1, Item item2)
    {
        AudioSystem.instance.playEffectClip(Special_bee_buzz, true);
        // The piece on this cell gives the colour, or the first piece if the cell is empty.
        var ownColor = (item ?? item1).color;
        if (partnerType != ITEMTYPE_BEE)
        {
            Board.SpawnBee(Node.Position, ownColor, partnerType, false);
            return;
        }
        // Two bees launch three, one in this cell's colour and one in each piece's; a bee with
        // another special launches a single bee that carries the partner's type.
        foreach (var color in (ReadOnlySpan<GLOBALTYPE>)[ownColor, item1.color, item2.color])
            Board.SpawnBee(Node.Position, color, ITEMTYPE_NONE, true);
    }

    void FireLinesAndBlasts(GLOBALTYPE first, GLOBALTYPE second)
    {
        if (first.IsStriped() && second.IsStriped())
        {
            AudioSystem.instance.playEffectClip(Special_stripe, true);
            DestroySpecial(ITEMTYPE_HORIZONTAL_STRIPED, true, BLOCK_COLOR_NONE);
            DestroySpecial(ITEMTYPE_VERTICAL_STRIPED, true, BLOCK_COLOR_NONE);
            return;
        }
        AudioSystem.instance.playEffectClip(Special_bomb, true);
        // Stripes have returned above, so equal types here mean two blasts, which merge into one
        // of radius 2, 5 x 5 cells.
        if (first == second)
        {
            Blast(WideBlastRadius, true);
            return;
        }
        // A stripe with a package fires three lines each way: at column 4, row 5 these are columns
        // 3 to 5 and rows 4 to 6.
        for (int x = col - 1; x <= col + 1; x++)
            Board.Cell(x, row).DestroySpecial(ITEMTYPE_VERTICAL_STRIPED, true, BLOCK_COLOR_NONE);
        for (int y = row - 1; y <= row + 1; y++)
            Board.Cell(col, y).DestroySpecial(ITEMTYPE_HORIZONTAL_STRIPED, true, BLOCK_COLOR_NONE);
    }
}
