/*
 * Checks the layers that lie on cells and the spawners that shoot new ones. A test lays a board
 * from text, hits a piece or a layer directly, or ends a move, and then reads the durability, the
 * goal count or the cells that remain. EndMove is the step that lets weeds grow and move-counting
 * spawners advance, so tests that leave it out see the effect of their hits alone.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;
using static Quillamander.Game.Gval.SquareType;

namespace Quillamander.Game.Tests;

public class LayerTests : BoardTest
{
    [Theory]
    [InlineData(ITEMTYPE_NONE, "..../..../....")]
    [InlineData(ITEMTYPE_VERTICAL_STRIPED, ".#../..../....")]
    public void AClearHitsBlockersNextDoorButAStripeSparesFlowerbeds(GLOBALTYPE hitBy, string left)
    {
        // The hit cell has its own layer and four blockers beside it; the striped hit leaves just
        // the f at column 1, row 0.
        Lay(". f . ./t g c ./. h . .");
        table[1, 1].item!.DestroyItem(hitBy, false);
        Assert.Equal(left, Draw(cell => cell.HasObstacles()));
    }

    [Fact]
    public void TheTopLayerTakesEachHitUntilItIsGone()
    {
        Lay("gv2 . ./. . ./. . .");
        var cell = table[0, 0];
        List<(int, bool)> after = [];
        for (int hit = 0; hit < 3; hit++)
        {
            cell.item!.DestroyItem(ITEMTYPE_NONE, false);
            after.Add((cell.ObstacleCount(), cell.item.destroying));
        }
        // A written strength of 2 is stored as 1, so the cage takes two hits. The third removes
        // the grass and destroys the piece in one go.
        Assert.Equal([(2, false), (1, false), (0, true)], after);
    }

    [Fact]
    public void ANewLayerIsFullARenewedOneWeakAndABlockerBuriesThePiece()
    {
        LayOpen(3, 3);
        var cell = table[1, 1];
        Assert.Same(cell, Board.CreateObstacle(1, 1, cell, FLOWERBED, -1));
        Assert.Equal((4, null), (cell.GetObstacle(FLOWERBED)!.durability, cell.item));
        // A second call on the same type returns null and sets the existing layer's durability to
        // 0 instead of stacking another.
        Assert.Null(Board.CreateObstacle(1, 1, cell, FLOWERBED, -1));
        Assert.Equal(0, cell.GetObstacle(FLOWERBED)!.durability);
    }

    [Fact]
    public void ALargeObjectPairsWithALaterCellAndCountsOnceWhenBothAreBare()
    {
        Lay("sl s ./s . ./. . .");
        var goal = table.Goals.activeMatchTargets[0];
        goal.SetNewMatchTarget(new() { targetType = MatchTargetType.COUNT, squareType = LARGE_HIDING, count = 5 });
        // The object written at column 0, row 0 takes the sand below it as its other half,
        // although that cell comes later in the text.
        Assert.Equal("#../#../...", Draw(cell => cell.hasType(LARGE_HIDING)));

        table[0, 0].DestroyObstacle(ITEMTYPE_NONE, false);
        // One half is still under sand, so the goal must not move yet.
        Assert.Equal(5, goal.mTarget.count);
        table[0, 1].DestroyObstacle(ITEMTYPE_NONE, false);
        // The level pass visits both halves, yet the count may drop by one only, from 5 to 4.
        foreach (var cell in Board.squaresArray) cell.LevelMechanics(ITEMTYPE_NONE);
        Assert.Equal(4, goal.mTarget.count);
        Assert.Empty(Board.GetObstaclesOfType(LARGE_HIDING));
    }

    [Fact]
    public void ACoinBlockPaysWhenItBreaks()
    {
        LayOpen(3, 3);
        Board.CreateRewardBlock(0, 0, RewardType.Coin, 100, 1);
        table[0, 0].DestroyObstacle(ITEMTYPE_NONE, false);
        // The balance is read between the two hits, so a payment made on the first would leave the
        // difference short.
        double before = PlayerController.instance.currentCoinCount;
        table[0, 0].DestroyObstacle(ITEMTYPE_NONE, false);

        double paid = 100 * ResLoad.instance.generalConfigsAsset.blockerCoinMultiplier;
        Assert.Equal(paid, PlayerController.instance.currentCoinCount - before, 0.01);
    }

    [Fact]
    public void OneWeedGrowsAfterAMoveThatClearsNone()
    {
        Lay(". . . ./. . . ./t . . t");
        EndMove();
        // Two weeds become three, so one grows per move and not one per weed.
        Assert.Equal(3, Board.GetObstaclesOfType(THRIVING).Count);

        Board.FindMatches(true);
        Host.RunFor(0.1);
        // The weed has to go while the move is still running, so that the move counts as one that
        // cleared a weed. Growth would bring the number back to 3.
        table[0, 2].DestroyObstacle(ITEMTYPE_BEE, false);
        table.Settle();
        Assert.True(Board.GetObstaclesOfType(THRIVING).Count < 3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 3)]
    public void AMoveSpawnerShootsWhenItsDelayAndCountAreUp(int delay, int moves)
    {
        Lay($". . ./. . ./. . @a/spawner @a shoots=g at=0,0 counts=moves every=1 delay={delay}");
        table.Settle();
        for (int move = 0; move < moves; move++)
        {
            // The grass must be missing before each counted move, which catches a spawner that
            // fires early. With a delay of 2 and a count of 1 it takes 3 moves; with a delay of 0
            // the first settling is enough.
            Assert.False(table[0, 0].hasType(GRASS));
            EndMove();
        }
        Assert.True(table[0, 0].hasType(GRASS));
    }

    /// <summary>A piece that a shot lands on comes up anew and then idles in its cell, a plain one too.</summary>
    [Theory]
    [InlineData("R")]
    [InlineData("B*")]
    [InlineData("^")]
    public void APieceThatAShotLandsOnIdlesOnceItHasAppeared(string shot)
    {
        Lay($". . ./. . ./. . @a/spawner @a shoots={shot} at=0,0 counts=moves every=1");
        Host.RunUntil(() => table[0, 0].item is { appeared: true }, 5);
        var piece = table[0, 0].item!;

        Host.RunUntil(() => piece.anim.State().Name == PieceClips.Idle, 1);
        Assert.True(piece.anim.GetBool(PieceClips.Idle));
    }

    [Fact]
    public void SpawnersCountHitsAndClearsOnceEachWhateverLiesUnderThem()
    {
        Lay(". . . ./. . . g/@a . @bs ./spawner @a shoots=f counts=hits every=2 delay=3/"
            + "spawner @b shoots=g counts=clears every=2 delay=3");
        // This piece lies between the two spawners, at columns 0 and 2, but just the first one
        // counts hits. The grass cleared next is for the second.
        table[1, 2].item!.DestroyItem(ITEMTYPE_NONE, false);
        table[3, 1].DestroyObstacle(ITEMTYPE_NONE, false);
        Assert.Equal((4, 4), (table[0, 2].spawner.cooldown, table[2, 2].spawner.cooldown));
    }

    [Fact]
    public void ASweepThatASpawnerSetsOffDoesNotFireItAgain()
    {
        // If the sweep of the three zappers counted as a move, the spawner would fire again and
        // the board might not come to rest.
        Lay(". . . ./. . . ./. . . @a/spawner @a shoots=! at=0,0 at=1,0 at=2,0 counts=moves every=1");
        AssertSettlesSoundly();
    }

    [Fact]
    public void ALineSpawnerRepeatsTheEdgeCell()
    {
        Lay(". . . . . ./. . . . . ./. . . . @a ./spawner @a shoots=g aim=row amount=3 delay=1");
        // From column 4 the aim alternates right and left at distances 1, 2 and 3. Columns 6 and 7
        // lie past the edge and become 5, while the left side gives 3, 2 and 1.
        Assert.Equal([5, 3, 5, 2, 5, 1], table[4, 2].ChooseTargets().Select(cell => cell.col));
    }

    void EndMove()
    {
        // Passing true makes the pass count as the end of a move; the cascade tests pass false.
        Board.FindMatches(true);
        AssertSettlesSoundly();
    }
}
