/*
 * Checks the reader of board files: what a good text turns into, which message a bad one gives,
 * and that the shipped boards load. Parse lets a test write a whole file on one line by turning
 * slashes into line breaks, so the note, the rows, the rope and the spawner line are each a line
 * of their own.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game.Tests;

public class LayoutTests
{
    static Level Parse(string text) => LevelFile.Parse("test", text.Replace('/', '\n'));

    [Fact]
    public void ReadsLayersPiecesAndSpawners()
    {
        var level = Parse("# note/- I . ./g2vR* . @a ./. . . _/rope 2/spawner @a shoots=h2 at=1,2 counts=clears every=4 delay=1");

        // The note, rope and spawner lines are not counted as rows, which leaves three.
        Assert.Equal((4, 3, 2), (level.cols, level.rows, level.targetRow));
        Assert.True(level.At(0, 0)!.IsHole);
        Assert.True(level.At(3, 2)!.noItem);
        Assert.Equal(ITEMTYPE_INGREDIENT, level.At(1, 0)!.itemType);
        var stacked = level.At(0, 1)!;
        // The stored durability is one less than the number written: g2 gives 1, and a bare v
        // gives 0.
        Assert.Equal((SquareType.GRASS, 1, SquareType.WIREBLOCK, 0),
            (stacked.obstacle, stacked.durability, stacked.baseLayer, stacked.baseLayerDurability));
        Assert.Equal((BLOCK_COLOR_RED, ITEMTYPE_PACKAGE), (stacked.color, stacked.itemType));
        var spawner = level.At(2, 1)!.spawner;
        Assert.Equal((SquareType.HAY, 1, 4, 4, true),
            (spawner.squareType, spawner.durability, spawner.cooldown, spawner.baseCooldown, spawner.clearConnected));
        // The text names the column first, so at=1,2 means column 1, row 2.
        Assert.Equal([new Square.SquarePosition(row: 2, col: 1)], spawner.selectedSquares);
    }

    [Theory]
    [InlineData(". ./. .", "2 x 2")]
    [InlineData(". . ./. ./. . .", "row 1 has 2 cells")]
    [InlineData(". . ./. q ./. . .", "column 1, row 1: 'q'")]
    [InlineData("gsv . ./. . ./. . .", "at most two layers")]
    [InlineData("sl . ./. . ./. . .", "free sand cell")]
    [InlineData("sl s sl/. . ./. . .", "column 2, row 0: a large object needs a free sand cell")]
    [InlineData("m . ./. . ./. . .", "needs hay")]
    [InlineData("I . ./. . ./. . .", "need a rope")]
    [InlineData("R R ./R R ./. . .", "form a run")]
    [InlineData("* . ./. . ./. . .", "needs a colour")]
    [InlineData("x x x/. . ./. . .", "no piece can fall or slide")]
    [InlineData(". @a ./. . ./. . .", "no line describes the spawner @a")]
    [InlineData(". @a ./. . ./. . ./spawner @a shoots=g at=3,0", "aims outside")]
    [InlineData(". @a ./. . ./. . ./spawner @a shoots=g counts=sheep", "spawner @a: \"counts=sheep\"")]
    public void ABadLayoutNamesItsFileAndItsFault(string text, string fault)
    {
        var error = Assert.Throws<ContentException>(() => Parse(text));
        // A content author needs both the file and the fault, so the message is checked for each.
        // In the case with two large objects, the first takes the middle sand cell and leaves none
        // for the one at column 2.
        Assert.Contains("boards/test.board", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void EveryShippedLayoutLoadsAndNoOtherFileDoes()
    {
        var names = Content.List("data/boards").Where(path => path.EndsWith(".board"))
            .Select(path => path["data/boards/".Length..^".board".Length]);
        Assert.All(names, name => Assert.NotNull(LevelManager.LoadLevel(name)));
        Assert.Equal("default", LevelManager.LoadLevel("")!.name);
        // The path would lead back to a real board, but a name that climbs out of the folder is
        // refused with null.
        Assert.Null(LevelManager.LoadLevel("../boards/default"));
    }
}
