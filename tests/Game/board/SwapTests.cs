/*
 * Checks which swaps count as moves and what follows from one: where the special piece lands,
 * which of the two pieces is treated as dragged, and how damage reaches the goal. Tests lay a
 * board, make one swap and mostly read moveID, which rises by one per accepted move. Swipes go
 * through Move or Drag when the question is whether the board accepts them.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game.Tests;

public class SwapTests : BoardTest
{
    [Theory]
    [InlineData("R . R/. R ./. . .", true)]
    [InlineData("R . ./. R| ./. . .", false)]
    [InlineData(". . ./. R! ./. . .", true)]
    [InlineData(". R| ./. W* ./. . .", true)]
    [InlineData(". I ./. R! ./. . ./rope 2", false)]
    [InlineData("R I R/. R ./. . ./rope 2", true)]
    [InlineData("R v R/. R ./. . .", false)]
    [InlineData("R . hR/. R ./. . .", false)]
    [InlineData("R . vR/. R ./. . .", true)]
    public void OnlyARunOrAPairIsAMove(string layout, bool accepted)
    {
        Lay(layout);
        var dragged = table[1, 1].item;
        table.Move(1, 1, 1, 0);

        Assert.Equal(accepted ? 1 : 0, Board.moveID);
        // The session statistics have to agree with the board, so a refused swap may not be
        // recorded there either.
        Assert.Equal(Board.moveID, Analytics.session.manualMoves);
        // After a refused swap the dragged piece must be back in its own cell.
        if (!accepted) Assert.Same(dragged, table[1, 1].item);
        Assert.Empty(table.Faults());
    }

    [Theory]
    [InlineData("R", 1)]
    [InlineData("hR", 0)]
    public void ABlockIsAMoveOnlyIfItsCornerCanMatch(string corner, int moves)
    {
        Lay($"{corner} R . ./R . R ./. . . .");
        // The red moves left into the block's last corner. No row or column gets three reds, so
        // the block alone decides, and a corner under hay spoils it.
        table.Move(2, 1, 1, 1);
        Assert.Equal(moves, Board.moveID);
    }

    [Theory]
    [InlineData(2, 1, 2, 0)]
    [InlineData(2, 0, 2, 1)]
    public void TheSpecialAppearsWhereTheMatchingPieceLanded(int col, int row, int toCol, int toRow)
    {
        Lay("R R . R ./. . R . ./. . . . .");
        Swap(col, row, toCol, toRow);
        Host.RunUntil(() => Board.Pieces.Any(item => !item.IsPlain), 1);

        // Dragging the red up or the other piece down gives the same board, so the striped piece
        // belongs at column 2, row 0 both times.
        Assert.Equal((ITEMTYPE_VERTICAL_STRIPED, BLOCK_COLOR_RED), (table[2, 0].item!.currentType, table[2, 0].item!.color));
    }

    /// <summary>The red piece below moves up; the moved red and the other, green, piece make the runs named.</summary>
    [Theory]
    [InlineData("R R G Y P/G G R Y P", false)]
    [InlineData("R R G R P/G G R Y P", false)]
    [InlineData("R Y G B P/G G R G P", true)]
    [InlineData("R R G Y P/G G R G P", true)]
    [InlineData("R R G R P/G G R G P", true)]
    [InlineData("R R G Y P/G G R G G", true)]
    public void TheOtherPieceTakesTheDraggedRoleWhenItMakesARunOfFour(string rows, bool exchanged)
    {
        Lay(rows + "/. . . . .");
        Item moved = table[2, 1].item!, other = table[2, 0].item!;
        Swap(2, 1, 2, 0);
        // A green run of three leaves the roles as they were, even next to a red one. A green run
        // of four or five exchanges them, also when red makes four as well.
        Assert.Equal(exchanged ? (other, moved) : (moved, other), (Board.lastDraggedItem, Board.lastSwitchedItem));
    }

    [Fact]
    public void ClearedPiecesCarryTheirDamageToTheGoalAndShowIt()
    {
        Lay("R . R/. R ./. . .");
        StageController.instance.changeStatus(StageController.STAGE_STATUS.ON_GOING);
        double each = StageController.instance.calcDamage(BLOCK_COLOR_RED, ITEMTYPE_NONE, SquareType.NONE, false);
        Swap(1, 1, 1, 0);
        // Three flights are in the air at this point, one per cleared piece, and the goal's fill
        // already holds the whole sum.
        Host.RunUntil(() => Board.particlePool.ActiveCount() == 3, 1);

        Assert.Equal(3 * each, table.Goals.activeMatchTargets[0].currentFill);
        Assert.Equal(abbreviateDouble(3 * each), Assert.Single(Board.scoreTextPool.active).GetBelow<WorldLabel>()!.Text);

        // Flights speed up by the frame, which must not go on while time stands still.
        Time.Scale = 0;
        Host.RunFor(20);
        Time.Scale = 1;
        AssertSettlesSoundly();
    }

    [Fact]
    public void ASwipeMadeWhileAGoalStillFlashesIsIgnored()
    {
        Lay("R . R/. R ./. . .");
        // Filling the bar makes the goal flash, and the swipe that follows falls into that time.
        table.Goals.activeMatchTargets[0].UpdateFillBar(1, true);
        table.Drag(table[1, 1], table[1, 0]);
        Assert.False(Board.IsExchanging);
        // Waiting past the flash shows that the swipe was dropped and not kept for later; the same
        // swipe then works.
        Host.RunFor(3);
        Assert.Equal(0, Board.moveID);

        table.Drag(table[1, 1], table[1, 0]);
        Host.RunUntil(() => Board.moveID == 1, 1);
    }

    [Fact]
    public void NoDragStartsWithoutMovesOrDuringACascade()
    {
        Lay("R . R/. R ./. . .");
        // The pass puts the board into a cascade before the first swipe. The second is tried with
        // no moves left, and the last check covers both.
        Board.FindMatches(false);
        table.Move(1, 1, 1, 0);
        PlayerController.instance.movesLeft = 0;
        table.Drag(table[1, 1], table[1, 0]);
        Host.RunFor(1);
        Assert.Equal(0, Board.moveID);
    }
}
