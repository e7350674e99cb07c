/*
 * Checks the search for possible moves, used for the player's hint and by auto-match, and the
 * reshuffle when there is none. Most tests first paint the board so that it holds no move and then
 * add a few red pieces, which makes the expected move the only one. Some call the finder's checks
 * directly; CheckPossibleCombines works over several frames, so the others run the host until
 * itemToMove is alive.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

public class MoveFinderTests : StageTest
{
    static AI Finder => AI.Instance;

    /// <summary>A piece of the board's top left corner: R is red, and the lower-case r must move onto the *.</summary>
    [Theory]
    [InlineData("RR*", "..r")]
    [InlineData("r..", "*RR")]
    [InlineData("R.", "R.", "*r")]
    [InlineData("r*RR")]
    [InlineData("R", "R", "*", "r")]
    [InlineData("R*R", ".r.")]
    [InlineData(".R", "r*", ".R")]
    [InlineData("RR.", "R*r")]
    [InlineData(".r.", ".*R", ".RR")]
    public void Each_shape_is_found_with_the_piece_to_move_and_the_swipe_that_takes_it_there(params string[] rows)
    {
        PaintWithoutMoves();
        // Each string is a row from the top and each character a column from the left, so the
        // marks land on the top left corner of the board.
        var marks = rows.SelectMany((line, row) =>
            line.Select((mark, col) => (mark, square: Board.GetSquare(col, row, false)!))).ToList();
        // Only the R and r cells turn red. The others keep the painted colours, which cannot form
        // a match of their own.
        foreach (var (mark, square) in marks.Where(cell => cell.mark is 'R' or 'r')) square.item!.SetColor(Red);
        var (from, to) = (marks.Single(cell => cell.mark == 'r').square, marks.Single(cell => cell.mark == '*').square);

        // The question is put to the empty target cell, and the finder must name the piece that
        // should come there.
        Assert.True(Finder.CheckSquareForMatches(to, Red, true));

        Assert.Same(from.item, Finder.itemToMove);
        // The vector points from the target cell to the piece. Rows grow downwards and Y upwards,
        // so the row difference is turned round: a piece right below its target gives (0, -1, 0).
        Assert.Equal(new Vector3(from.col - to.col, to.row - from.row, 0), Finder.vDirection);
    }

    /// <summary>
    /// The same red move in each corner of the board: the player's hint shows the one at the bottom right, and the
    /// hedgehogs, working down from the top, play the one at the top left.
    /// </summary>
    [Theory]
    [InlineData(false, "bottom right")]
    [InlineData(true, "top left")]
    public void Without_auto_match_the_search_starts_at_the_bottom_right(bool autoMatch, string corner)
    {
        Stage.setAutoMatchState(autoMatch, false);
        PaintWithoutMoves();
        int right = Board.maxCols - 1, bottom = Board.maxRows - 1;
        // The first two cells of each move lie side by side on an edge, and the third, one row
        // further in, is the piece that has to move. It is therefore the one looked up by index 2
        // below.
        Dictionary<string, (int Col, int Row)[]> moves = new()
        {
            ["top left"] = [(0, 0), (1, 0), (2, 1)],
            ["top right"] = [(right, 0), (right - 1, 0), (right - 2, 1)],
            ["bottom left"] = [(0, bottom), (1, bottom), (2, bottom - 1)],
            ["bottom right"] = [(right, bottom), (right - 1, bottom), (right - 2, bottom - 1)],
        };
        Item PieceAt((int Col, int Row) cell) => Board.GetSquare(cell.Col, cell.Row, false)!.item!;
        foreach (var cell in moves.Values.SelectMany(move => move)) PieceAt(cell).SetColor(Red);

        Finder.CheckPossibleCombines();
        Host.RunUntil(() => Finder.itemToMove.IsAlive());

        var movers = moves.ToDictionary(move => PieceAt(move.Value[2]), move => move.Key);
        Assert.Equal(corner, movers.GetValueOrDefault(Finder.itemToMove!, "none of them"));
    }

    [Fact]
    public void A_held_piece_can_be_matched_but_not_moved()
    {
        PaintWithoutMoves();
        // Red at columns 0, 1 and 3 leaves one move, column 3 into column 2.
        foreach (int col in new[] { 0, 1, 3 }) Board.GetSquare(col, 0, false)!.item!.SetColor(Red);

        Hold(col: 0);
        Assert.Equal(1, Finder.GetPossibleCombineCount());
        // The hold on column 0 is still there, but it is the hold on the moving piece that brings
        // the count to 0.
        Hold(col: 3);
        Assert.Equal(0, Finder.GetPossibleCombineCount());

        static void Hold(int col) => Board.CreateObstacle(col, 0, Board.GetSquare(col, 0, false)!, SquareType.WIREBLOCK, 0);
    }

    [Fact]
    public void A_board_without_a_move_is_reshuffled_until_it_has_one()
    {
        PaintWithoutMoves();
        Assert.Equal(0, Finder.GetPossibleCombineCount());

        // The count must be seen at 1 first, or the final 0 could also mean that no shuffle took
        // place.
        Host.RunUntil(() => Finder.shuffleCount == 1);
        Host.RunUntil(() => Finder.itemToMove.IsAlive());

        Assert.Equal(0, Finder.shuffleCount);
    }

    [Fact]
    public void A_search_that_finds_the_board_out_of_play_leaves_room_for_the_next()
    {
        Host.RunUntil(() => Finder.itemToMove.IsAlive());
        // Starts a second search, which the findMatches flag below keeps waiting. Leaving the game
        // state then has to end it and clear checkingPossibleCombines, or no later search could
        // start.
        Finder.CheckPossibleCombines();
        Host.RunFor(0.5);
        Board.findMatches = true;
        Host.RunFor(4);
        Assert.True(Finder.checkingPossibleCombines);

        (Board.gameStatus, Board.findMatches) = (GameState.Map, false);
        Host.Step(2);

        Assert.False(Finder.checkingPossibleCombines);
    }

    [Fact]
    public void The_goals_colours_are_searched_first()
    {
        Game.ShowGoals(Bar(Green), Bar(Blue));
        // The two goal colours may come in either order, so they are sorted before comparing, and
        // repeating the call guards against a lucky draw.
        for (int i = 0; i < 20; i++)
        {
            Finder.SetColors();
            Assert.Equal([Blue, Green], Finder.colors.Take(2).Order());
        }
    }

    [Fact]
    public void The_hedgehogs_pass_an_enemy_by_themselves()
    {
        Stage.setAutoMatchState(true, false);

        Host.RunUntil(() => Stage.enemiesPassed == 1, 600);

        Assert.True(Stage.autoMatch);
    }

    /// <summary>Five colours other than red, laid so that no two alike are within a swap of a third.</summary>
    static void PaintWithoutMoves()
    {
        Finder.ResetAI();
        // Neighbours differ by 1 along a row and by 2 down a column, modulo 5, so the nearest
        // equal colours lie a knight's move apart: (0, 0) and (1, 2) both give 0. Squares without
        // a live piece are skipped.
        foreach (var square in Board.squaresArray)
            square.item.IfAlive()?.SetColor(GLOBALTYPE.BLOCK_COLOR_YELLOW + (square.col + 2 * square.row) % 5);
    }
}
