/*
 * Sends a bee from the top left cell of a three by three board to a vase and checks what it hits
 * on landing. The vase must survive, and the cell below is stung if there is one.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game.Tests;

public class FlyerTests : BoardTest
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_bee_that_meets_a_vase_stings_the_cell_below_or_at_the_bottom_edge_lets_go(int row, bool stingsBelow)
    {
        Lay(". . ./. . ./. . .");
        var vaseCell = table[1, row];
        var vase = vaseCell.item!;
        vase.ChangeType(ITEMTYPE_INGREDIENT);
        // For row 2 this asks for row 3, outside the board, so both the cell and its piece are
        // null.
        var below = Board.GetSquare(1, row + 1, false);
        var pieceBelow = below?.item;

        var bee = Board.particlePool.GetNextObject()!.Require<MovingObject>();
        bee.Init(table[0, 0].Node.Position, vaseCell.Node.Position, MovingObject.MoveObjectType.BEE, Board.particlePool,
            BLOCK_COLOR_RED, vaseCell, ITEMTYPE_NONE, 0, SquareType.NONE, 0, false);
        Host.RunUntil(() => !bee.Node.Active, 5, "the bee has landed");

        // A cell left marked as targeted would stay reserved after the bee is gone.
        Assert.All(Board.squaresArray, cell => Assert.Null(cell.targetedBy));
        Assert.True(vase is { IsIngredient: true, destroying: false, isItemActive: true });
        // The stung piece may still be breaking or may already have been replaced, so either
        // counts. With no cell below, both halves are false.
        Assert.Equal(stingsBelow, pieceBelow is { destroying: true } || below?.item != pieceBelow);
    }
}
