/*
 * Checks how same-coloured pieces are grouped into runs and which special piece a run produces.
 * The first test paints shapes in red on an open board and asks the combine manager directly,
 * without a swap. The second looks at whole boards, once after the deal and once after a
 * reshuffle, where no run may stand.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game.Tests;

public class RunFinderTests : BoardTest
{
    [Fact]
    public void EachShapeMakesItsSpecialPiece()
    {
        (string Shape, GLOBALTYPE Special, int Cleared)[] shapes =
        [
            ("###", ITEMTYPE_NONE, 3),
            ("####", ITEMTYPE_VERTICAL_STRIPED, 4),
            ("#/#/#/#", ITEMTYPE_HORIZONTAL_STRIPED, 4),
            ("#####", ITEMTYPE_ZAPPER, 5),
            ("#####/..#", ITEMTYPE_SWAPPER, 6),
            ("#/#/##/#/#", ITEMTYPE_SWAPPER, 6),
            ("#####/.#", ITEMTYPE_ZAPPER, 5),
            ("######", ITEMTYPE_SWAPPER, 6),
            ("###/#/#", ITEMTYPE_PACKAGE, 5),
            (".#/###/.#", ITEMTYPE_PACKAGE, 5),
            ("####/#/#", ITEMTYPE_PACKAGE, 6),
            ("###/.#/.#/.#", ITEMTYPE_PACKAGE, 6),
            ("####/#/#/#", ITEMTYPE_SWAPPER, 7),
            ("#####/#/#", ITEMTYPE_SWAPPER, 7),
            ("..#/..#/#####/..#/..#", ITEMTYPE_SWAPPER, 9),
            ("##/##", ITEMTYPE_BEE, 4),
            ("###/###", ITEMTYPE_BEE, 4),
            ("##/##/##", ITEMTYPE_BEE, 4),
            ("###/###/###", ITEMTYPE_SWAPPER, 9),
            ("##/##/#", ITEMTYPE_BEE, 5),
            ("####/##", ITEMTYPE_VERTICAL_STRIPED, 4),
        ];
        // Arms share their corner piece, so a three by three corner clears 3 + 3 - 1 = 5. Reds
        // outside the chosen run stay: in the last shape the row of four wins over the block and
        // the two below it are not cleared.
        foreach (var (shape, special, cleared) in shapes)
        {
            LayOpen(7, 7);
            string[] rows = shape.Split('/');
            // Cells beyond the drawn shape yield null or a zero character, neither of which equals
            // the mark, so shapes may have short rows.
            bool InShape(Square cell) => rows.ElementAtOrDefault(cell.row)?.ElementAtOrDefault(cell.col) == '#';
            foreach (var cell in Board.squaresArray.Where(InShape)) cell.item!.SetColor(BLOCK_COLOR_RED);

            var run = Assert.Single(Board.combineManager.GetCombines());
            // SingleOrDefault throws if two pieces are due to become special, so this also checks
            // that a run makes at most one.
            var made = run.Select(item => item.nextType).SingleOrDefault(type => type != ITEMTYPE_NONE, ITEMTYPE_NONE);
            Assert.Equal((shape, special, cleared), (shape, made, run.Distinct().Count()));
        }
    }

    [Fact]
    public void TheDealAndTheReshuffleLeaveNoRunAndNoPendingSpecial()
    {
        table.Lay(Level.Open(9, 9), 3);
        AssertPlain();
        Board.NoMatches();
        // The reshuffle takes several frames, so the board is read only once play has resumed.
        Host.RunUntil(() => Board.GameStatus == GameState.Playing);
        AssertPlain();
        Assert.True(AI.Instance.GetPossibleCombineCount() > 0);

        void AssertPlain()
        {
            // The run finder notes a coming special in nextType, so a mark left over from dealing
            // would show up here.
            Assert.All(Board.Pieces, item => Assert.Equal((ITEMTYPE_NONE, ITEMTYPE_NONE), (item.currentType, item.nextType)));
            Assert.Empty(table.Faults());
        }
    }
}
