/*
 * Checks what special pieces do when they are hit, swapped together or sent out as bees, and how
 * passives change that. SetOff fires a single piece and stops in that very frame, so the hit cells
 * can be read before anything falls; pairs are set off by a swap. Pieces are pooled and dealt
 * again, so tests that ask which ones survived remember the deal and not just the object. Many
 * tests end by letting the board settle.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game.Tests;

public class SpecialPieceTests : BoardTest
{
    [Theory]
    [InlineData(ITEMTYPE_VERTICAL_STRIPED, PassiveType.NONE, ".#.../...../.#.../.#...")]
    [InlineData(ITEMTYPE_HORIZONTAL_STRIPED, PassiveType.NONE, "...../#.###/...../.....")]
    [InlineData(ITEMTYPE_HORIZONTAL_STRIPED, PassiveType.StripedUpgrade, ".#.../#.###/.#.../.#...")]
    [InlineData(ITEMTYPE_PACKAGE, PassiveType.NONE, "###../#.#../###../.....")]
    [InlineData(ITEMTYPE_PACKAGE, PassiveType.Explosiveness, "####./#.##./####./####.")]
    public void ASpecialHitsItsArea(GLOBALTYPE type, PassiveType passive, string hits)
    {
        LayOpen(5, 4);
        SetOff(type, passive);
        // The piece sits at column 1, row 1, so the larger blast, two cells each way, is cut off
        // at the left and top and covers columns and rows 0 to 3.
        Assert.Equal(hits, Hits());
        AssertSettlesSoundly();
    }

    [Theory]
    [InlineData("R|", "W|", "..#../..#../#####/..#../..#..")]
    [InlineData("R*", "W=", ".###./#####/#####/#####/.###.")]
    [InlineData("R*", "W*", "#####/#####/#####/#####/#####")]
    public void APairHitsItsArea(string first, string second, string hits)
    {
        Lay($". . . . ./. . . . ./. {first} {second} . ./. . . . ./. . . . .");
        Swap(1, 2, 2, 2);
        // The areas are centred on the cell swapped to, column 2, row 2. A package with a stripe
        // clears three rows and three columns.
        Assert.Equal(hits, Hits());
        AssertSettlesSoundly();
    }

    [Theory]
    [InlineData(PassiveType.NONE, 1)]
    [InlineData(PassiveType.Kaboom, 0)]
    public void KaboomHitsOnceMore(PassiveType passive, int durability)
    {
        Lay("g3 . ./. . ./. . .");
        SetOff(ITEMTYPE_PACKAGE, passive);
        // The grass written as 3 starts at durability 2; one blast leaves 1 and a second leaves 0.
        Assert.Equal(durability, table[0, 0].GetObstacle(SquareType.GRASS)!.durability);
    }

    [Fact]
    public void BeesShareOutTheTargetsInOrderOfPriority()
    {
        Lay("g . I ./R^ W^ . ./. . . ./s . . t/rope 3");
        Swap(0, 1, 1, 1);
        // The bees take the cell below the ingredient, the sand and the weed. The grass at column
        // 0, row 0 ranks lower and gets none.
        Assert.Equal("..../..#./..../#..#", Draw(cell => cell.targetedBy != null));
        Host.RunUntil(() => Board.ActiveBeeCount() == 0);
        Assert.False(table[3, 3].hasType(SquareType.THRIVING));
        AssertSettlesSoundly();
    }

    [Fact]
    public void ASwarmLeavesABoardOfZappersOnly()
    {
        Lay("R! - R!/- R! -/R! - R!");
        Board.SpawnBees(2, Vector3.Zero);
        // Two bees are asked for, but a board that holds nothing but zappers gets one.
        Assert.Equal(1, Board.ActiveBeeCount());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void OnlyABeeFromAPieceFliesOnWithSuperBees(bool fromTheSkill, int stillFlying)
    {
        LayOpen(4, 4);
        var superBees = ResLoad.instance.upgradesAsset.passives[((RowIndex<PassiveType>)PassiveType.SuperBees).Value];
        // One level replaces the configured ones, so the outcome does not depend on the shipped
        // values.
        superBees.passiveValues.skillLevels = [new UpgradesAsset.SkillLevel { skillLevelValue = 100 }];
        PlayerController.instance.unlockPassive(PassiveType.SuperBees);
        if (fromTheSkill) Board.SpawnBees(1, Vector3.Zero);
        else Board.SpawnBee(Vector3.Zero, BLOCK_COLOR_RED, ITEMTYPE_NONE, false);

        Host.RunUntil(() => Board.Pieces.Any(item => item.destroying), 5);
        // The extra frame lets a bee that has just hit either leave or set off again before the
        // count.
        Host.Step();
        Assert.Equal(stillFlying, Board.ActiveBeeCount());
    }

    [Fact]
    public void AZapperClearsItsPartnersColourExceptUnderHayAndMayStay()
    {
        Lay("W! R . R/. . . ./R . . ./. . . hR");
        var zapper = table[0, 0].item!;
        Grant(zapper, PassiveType.ZapperDurability);
        // The list follows the board's order, so the red under hay comes last and is the one
        // expected to remain.
        var reds = DealtItem.Remember(Board.Pieces.Where(item => item.color == BLOCK_COLOR_RED));
        Swap(0, 0, 1, 0);
        Host.RunUntil(() => !Board.IsClearing);

        Assert.Equal([false, false, false, true], reds.Select(red => red.Current != null));
        Assert.Equal((ITEMTYPE_ZAPPER, false, false), (zapper.currentType, zapper.destroying, zapper.passiveUsed));
    }

    [Fact]
    public void AColourClearSparesAPieceThatWasDealtAgain()
    {
        Lay("R . ./. . ./. . .");
        var piece = table[0, 0].item!;
        Board.DestroyItemList([piece]);
        // The piece is returned and dealt again while the clear is still pending. Being the same
        // object, it could be hit by mistake; the clear has to notice the new deal.
        piece.DestroyObject();
        Assert.Same(piece, table[0, 0].generateItem(false));
        piece.SetColor(BLOCK_COLOR_WHITE);
        Host.RunFor(0.4);
        Assert.False(piece.destroying);
    }

    [Theory]
    [InlineData("W% R . R/. . . ./R . . .", ITEMTYPE_NONE, 3)]
    [InlineData("W% R^ . R/. . . ./R . . W", ITEMTYPE_BEE, 4)]
    [InlineData("W% W - R!/- R! - -/R! - R R!", ITEMTYPE_NONE, 2)]
    public void ASwapperSpreadsItsColourAndItsPartnersType(string layout, GLOBALTYPE type, int count)
    {
        Lay(layout);
        Swap(0, 0, 1, 0);
        Assert.True(Board.swapperActive);
        Host.RunUntil(() => !Board.swapperActive);

        // In the second layout the three reds and the white already there all become bees, which
        // makes 4. In the third the partner is white itself, so the one plain red is recoloured,
        // which makes 2.
        Assert.Equal(Enumerable.Repeat(type, count),
            Board.Pieces.Where(item => item.color == BLOCK_COLOR_WHITE).Select(item => item.currentType));
        AssertSettlesSoundly();
    }

    [Fact]
    public void TheSweepTakesAllButIngredientsAndWhatACageKeeps()
    {
        Lay("R! W% I ./. . . ./. . . v3R!/rope 2");
        var pieces = DealtItem.Remember(Board.Pieces);
        Swap(0, 0, 1, 0);
        Host.RunUntil(() => !Board.IsClearing);

        // Pieces that are gone give null, and OfType drops these. The caged zapper stays because
        // one hit does not break a cage of strength 3.
        Assert.Equal([ITEMTYPE_INGREDIENT, ITEMTYPE_ZAPPER],
            pieces.Select(piece => piece.Current?.currentType).OfType<GLOBALTYPE>());
        AssertSettlesSoundly();
    }

    [Fact]
    public void ADroppedPackageBlastsOnceAndGoes()
    {
        Lay("g3 . . ./. . . ./. . . .");
        Board.DestroyAround(table[1, 1], 0.1f, BLOCK_COLOR_RED);
        Host.RunFor(0.3);
        // One hit takes the grass from 2 to 1; a second blast would show as 0.
        Assert.Equal(1, table[0, 0].GetObstacle(SquareType.GRASS)!.durability);
        Assert.DoesNotContain(Board.Pieces, item => item.color == None);
        AssertSettlesSoundly();
    }

    /// <summary>Makes the piece at column 1, row 1 special, hits it and stops in the frame in which it fires.</summary>
    void SetOff(GLOBALTYPE type, PassiveType passive)
    {
        var piece = table[1, 1].item!;
        piece.ChangeType(type);
        // The type and the passive must be in place before the hit, since the piece acts on them
        // when it fires.
        Grant(piece, passive);
        piece.DestroyItem(ITEMTYPE_NONE, false);
        Host.RunUntil(() => !piece.isItemActive, 1);
    }
}
