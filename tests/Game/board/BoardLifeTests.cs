/*
 * Follows a board through its life: how it is laid out and shaded, what a reshuffle may change,
 * and which special pieces pass to the next board. Tests write a layout as text, with rows divided
 * by slashes, and the base class fills the plain cells with a pattern that has no move. They then
 * start a process on the level manager and run the host until a condition shows that it has ended.
 * Pieces on their way between boards wait in the saved specials list, which several tests fill or
 * inspect directly.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game.Tests;

/// <summary>Building, reshuffling, carrying over and winning.</summary>
public class BoardLifeTests : BoardTest
{
    /// <summary>
    /// Sorted, so two boards can be compared by which specials they hold and not by where. Each
    /// read makes a new list, which stays valid after the board is replaced.
    /// </summary>
    List<GLOBALTYPE> Specials => [.. Board.Pieces.Select(item => item.currentType).Where(type => type.IsSpecial()).Order()];

    [Fact]
    public void BeforeTheFirstBoardThereAreNoCellsAndNoLayoutHasNoPresets()
    {
        var fresh = new LevelManager();
        Assert.Null(fresh.GetSquare(8, 8, true));
        Assert.Null(fresh.GetRandomSquare());
        Assert.Empty(fresh.GetItems());
        Assert.False(fresh.levelHasPredefinedItems(null));
    }

    [Theory]
    [InlineData(3, 9)]
    [InlineData(9, 3)]
    [InlineData(6, 6)]
    public void EveryBoardSitsCentredInsideTheWindow(int cols, int rows)
    {
        LayOpen(cols, rows);
        // Rows run downwards while y points up, hence the negative height. Subtracting this from
        // the first cell and adding it to the last gives the outer corners of the board.
        var half = (Board.CellSize / 2 * new Vector2(1, -1)).WithZ();
        var camera = GridCamera.instance;
        var area = Rect.Between(
            camera.ToScreen(table[0, 0].Node.Position - half), camera.ToScreen(Board.squaresArray[^1].Node.Position + half));

        Assert.True(Vector2.Distance(area.Center, GridCamera.Window.Center) < 1);
        Assert.True(area.Width < GridCamera.Window.Width + 1 && area.Height < GridCamera.Window.Height + 1);
        camera.moveGamefield(OBJECT_ALIGNMENT.TOP);
        Assert.Equal(GridCamera.Window.Max.Y - area.Height, camera.getGridBottomYPos(), 1f);
    }

    /// <summary>The tour's first colour is 1 and its second 2; the top row is 16 % lighter and each row down 8 % darker.</summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(8, 2)]
    [InlineData(7, 1)]
    public void CellsAlternateLikeAChessboardAndDarkenDownTheBoard(int cols, int firstCellsColour)
    {
        LayOpen(cols, 8);
        var tour = ResLoad.instance.toursAsset.GetTour(PlayerController.instance.currentTourID);
        int ColourOf(int col, int row)
        {
            // Row 0 gives 1.16, row 1 gives 1.08 and row 2 gives 1, the tour's plain colour.
            var shade = new Color(1.16f - 0.08f * row, 1.16f - 0.08f * row, 1.16f - 0.08f * row);
            string tile = table[col, row].Node.Require<SpriteView>().Color.ToHex();
            int colour = tile == (tour.GetSquareColor1() * shade).WithAlpha(1).ToHex() ? 1
                : tile == (tour.GetSquareColor2() * shade).WithAlpha(1).ToHex() ? 2 : 0;
            Assert.True(colour > 0, $"cell ({col}, {row}) has {tile}, neither of the tour's colours shaded for its row");
            return colour;
        }

        Assert.Equal(firstCellsColour, ColourOf(0, 0));
        for (int row = 0; row < 8; row++)
        {
            for (int col = 0; col < cols; col++)
            {
                // Comparing each cell with its left and upper neighbour covers each adjoining pair
                // once.
                if (col > 0) Assert.NotEqual(ColourOf(col - 1, row), ColourOf(col, row));
                if (row > 0) Assert.NotEqual(ColourOf(col, row - 1), ColourOf(col, row));
            }
        }
    }

    [Fact]
    public void SpecialsAndCoinBlocksAreCarriedToTheNextBoardWithoutTakingEachOthersCells()
    {
        // Six marked pieces and two coin blocks need eight of the nine cells of the next board, so
        // a clash over a cell is likely to show.
        Lay("R| W* R^ ./c . . c/W! R= W% .");
        var carried = Specials;
        Board.InitLevel(Level.Open(3, 3), 7, 0, saveSpecials: true);
        // The new width is awaited first, because an empty list alone cannot tell a finished
        // hand-over from one that has not begun.
        Host.RunUntil(() => Board.maxCols == 3);
        Host.RunUntil(() => SavedSpecials.Count == 0);
        Board.findMatches = true;
        Host.RunUntil(() => Board.particlePool.NoneActive());

        Assert.Equal(carried, Specials);
        Assert.Equal(2, Board.GetObstaclesOfType(SquareType.REWARD).Count);
    }

    [Fact]
    public void APresetDiscardsTheCarryOverAndQuittingABossSavesNothing()
    {
        SavedSpecials.Add(ITEMTYPE_BEE);
        Lay("R| . ./. . ./. . .");
        // The flag makes the next save skip the special on this board, and that save also clears
        // it. The bee added earlier has already been dropped by the preset layout.
        StageController.instance.bossQuit = true;
        Board.SaveCurrentSpecials(true);

        Assert.Empty(SavedSpecials);
        Assert.False(StageController.instance.bossQuit);
    }

    [Fact]
    public void GivingBackDuringAMoveThatFiresASpawnerDoesNotHang()
    {
        Lay(". . ./. . ./. . @a/spawner @a shoots=g at=0,0 counts=moves every=1");
        table.Settle();
        // The search for matches and the return of the saved piece start in the same frame, with a
        // spawner set to act on each move.
        Board.FindMatches(true);
        SavedSpecials.Add(ITEMTYPE_PACKAGE);
        Board.RespawnSavedSpecialBlocks();
        Host.RunUntil(() => SavedSpecials.Count == 0);

        AssertSettlesSoundly();
        Assert.Equal([ITEMTYPE_PACKAGE], Specials);
    }

    [Fact]
    public void NothingOfAMoveOutlivesItsBoard()
    {
        Lay("R! W! . ./. . . ./. . . .");
        // Returns in the frame in which the swap is accepted, so the move is still under way when
        // the next board replaces this one.
        Swap(0, 0, 1, 0);
        LayOpen(9, 9);
        Assert.Equal(81, Board.Pieces.Count(item => item.isAvailable()));
        Assert.True(table.IsStill);
    }

    [Theory]
    [InlineData(4, 2)]
    [InlineData(5, 1)]
    public void TheFifthReshuffleInARowClearsACellAndAllKeepSpecialsAndIngredients(int shuffles, int cellsLeft)
    {
        Lay("I . R! . ./. . . . ./. . . . ./f3 . . . f3/rope 3");
        // Sets how many reshuffles have gone before. With 4 both blocked corners remain, and with
        // 5 one of them is cleared.
        AI.Instance.shuffleCount = shuffles;
        Board.NoMatches();
        Host.RunUntil(() => Board.GameStatus == GameState.Playing);

        Assert.Equal(cellsLeft, Board.GetAllObstacles().Count);
        Assert.Equal((INGREDIENT_1, DAMAGE_TYPE_IDLE), (table[0, 0].item!.color, table[2, 0].item!.color));
        AssertSettlesSoundly();
    }

    [Fact]
    public void AReshuffleThatCannotRemoveTheRunsStillEnds()
    {
        LayOpen(3, 3);
        // With one colour, any arrangement of nine pieces is full of runs, so the reshuffle has to
        // give up looking and return to play.
        Board.colorLimit = 1;
        Board.NoMatches();
        Host.RunUntil(() => Board.GameStatus == GameState.Playing);
        Assert.All(Board.Pieces, item => Assert.Equal(BLOCK_COLOR_RED, item.color));
    }

    [Fact]
    public void ABossWinTurnsSpareMovesIntoCarriedSpecialsOnce()
    {
        LayOpen(5, 5);
        PlayerController.instance.movesLeft = 4;
        InputHandler.instance.isInputBlocked = true;
        Board.BossWinEvent(10, false, false);
        // The repeated call must add nothing: four spare moves give four saved specials, not
        // eight.
        Board.BossWinEvent(10, false, false);
        Host.RunUntil(() => !Board.bossWinEvent);

        Assert.Equal(4, SavedSpecials.Count);
        // The specials exist just in the saved list, and none is left on the finished board.
        Assert.Empty(Specials);
        Assert.False(InputHandler.instance.isInputBlocked);
        Assert.True(table.Goals.rewardDelay);
    }
}
