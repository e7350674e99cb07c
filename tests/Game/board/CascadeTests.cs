/*
 * Checks how a board refills itself after pieces vanish: falling, sliding, collecting ingredients
 * and ending long cascades. Most tests lay a small board from text, with rows split by slashes,
 * and index it as column, then row. Clear empties cells, queues refill colours, starts the match
 * pass and waits until the board has settled.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game.Tests;

public class CascadeTests : BoardTest
{
    void Clear(params (int Col, int Row)[] cells)
    {
        foreach (var (col, row) in cells) table[col, row].item!.DestroyObject();
        // The colours must be queued before the pass starts, as the refill draws from this list;
        // white comes out first.
        Board.itemPredefinedColors.AddRange([BLOCK_COLOR_WHITE, BLOCK_COLOR_RED]);
        Board.FindMatches(false);
        AssertSettlesSoundly();
    }

    [Fact]
    public void PiecesDropPastHolesAndTheRefillTakesTheQueuedColour()
    {
        Lay(". R ./. - ./. . .");
        var above = table[1, 0].item;
        // The hole at column 1, row 1 takes no piece, so the red falls two rows.
        Clear((1, 2));

        Assert.Same(above, table[1, 2].item);
        Assert.Equal(BLOCK_COLOR_WHITE, table[1, 0].item!.color);
    }

    [Fact]
    public void AGapUnderABlockerIsFilledFromTheSide()
    {
        Lay(". . ./R x ./. . .");
        var beside = table[0, 1].item;
        Clear((1, 2));

        Assert.Same(beside, table[1, 2].item);
        Assert.Equal("###/#.#/###", Draw(cell => cell.item != null));
    }

    [Fact]
    public void AnIngredientIsCollectedAtTheRopeAndNotBefore()
    {
        Lay(". I ./. . ./. . ./. . ./rope 2");
        // The blast does not remove the ingredient, which then sinks one row per clear: 0 to 1,
        // then 1 to the rope at 2.
        table[1, 0].item!.DestroyItem(ITEMTYPE_PACKAGE, false);
        Clear((1, 3));
        Assert.True(table[1, 1].item!.IsIngredient);

        Clear((1, 3));
        Assert.DoesNotContain(Board.Pieces, item => item.IsIngredient);
    }

    [Fact]
    public void AtMostThreePiecesCompleteInAFrame()
    {
        LayOpen(6, 6);
        foreach (var item in Board.Pieces) item.DestroyItem(ITEMTYPE_NONE, false);
        Host.RunUntil(() => Board.Pieces.Count() < 36, 1);
        // The wait stops in the first frame that loses pieces, so 36 - 3 = 33 remain.
        Assert.Equal(33, Board.Pieces.Count());
    }

    [Fact]
    public void AStrayPieceGoesBackToThePoolOnce()
    {
        LayOpen(3, 3);
        table[0, 0].item!.DestroyObject();
        // Two cells now hold one piece; the level pass must empty both.
        table[0, 0].item = table[1, 0].item;
        table[0, 0].LevelMechanics(ITEMTYPE_NONE);

        Assert.Equal("..#/###/###", Draw(cell => cell.item != null));
        Clear();
    }

    [Fact]
    public void ACascadeThatKeepsFeedingItselfIsBroughtToAnEnd()
    {
        Lay("Y P Y/P Y P/Y P Y");
        // Three reds refill the top row each round, so 1000 would feed some 333 rounds without a
        // limit.
        Board.itemPredefinedColors.AddRange(Enumerable.Repeat(BLOCK_COLOR_RED, 1000));
        foreach (var cell in Board.GetRowSquares(0)) cell.item!.DestroyObject();
        Board.FindMatches(false);

        AssertSettlesSoundly();
        Assert.Equal(20, StageController.instance.comboFactor);
    }

    [Fact]
    public void RandomMovesAlwaysEndInASoundStillBoard()
    {
        var run = new RandomMoves(table);
        run.Play(150);
        Assert.True(run.Misses > 0 && run.Boards > 3);
    }
}
