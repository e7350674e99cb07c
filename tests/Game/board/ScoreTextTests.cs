/*
 * Checks where damage numbers appear and when they appear at all. The first tests call the
 * placement code with plain rectangles; the later ones run a real board and measure the labels on
 * the screen. A number's way is the area it sweeps while it rises, and this way, not just the
 * starting spot, has to fit the room and avoid the others.
 */
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game.Tests;

/// <summary>The damage numbers rise on the board's cells, where nothing covers them, and never on one another.</summary>
public sealed class ScoreTextTests : BoardTest
{
    static readonly Rect Room = new(0, 0, 10, 8);
    static readonly Vector2 Size = new(2, 1);

    [Theory]
    [InlineData(5, 4, 5, 4)]
    [InlineData(0.2f, 7.9f, 1, 6.5f)]
    [InlineData(9.5f, 0.1f, 9, 0.5f)]
    public void A_number_starts_as_near_as_it_may_to_its_damage_and_rises_on_the_cells(float x, float y, float startX, float startY)
    {
        // The result is the centre of the number at its start. Half its width keeps x between 1
        // and 9; half its height and the rise of 1 keep y between 0.5 and 8 - 0.5 - 1 = 6.5.
        var start = ScoreTextPlacement.Place(new(x, y), Size, 1, Room, []);
        Assert.Equal(new Vector2(startX, startY), start);
    }

    [Fact]
    public void A_number_makes_way_for_those_still_rising_or_else_covers_the_least_of_them()
    {
        var first = ScoreTextPlacement.Way(new(5, 4), Size, 1);
        var second = ScoreTextPlacement.Place(new(5, 4), Size, 1, Room, [first]);
        Assert.True(ScoreTextPlacement.Way(second, Size, 1).Intersect(first).IsEmpty);

        var crowded = new Rect(0, 0, 10, 2);
        // These two areas fill the room, so no free way is left. A way is 1 + 1 = 2 high, the
        // height of the room, which allows y = 0.5 alone; x can stay at 1.
        var full = new[] { new Rect(0, 0, 4, 2), new Rect(4, 0, 6, 2) };
        Assert.Equal(new Vector2(1, 0.5f), ScoreTextPlacement.Place(new(1, 1), Size, 1, crowded, full));
    }

    [Fact]
    public void Numbers_dealt_again_and_again_at_the_edges_rise_whole_on_the_cells_and_apart()
    {
        Lay(string.Join("/", Enumerable.Repeat(". . . . . . . .", 8)));
        Square[] edges = [table[0, 0], table[0, 3], table[7, 0], table[7, 7]];
        for (int round = 0; round < 3; round++)
        {
            // Four cells in three rounds give 12 numbers, dealt so close together that they are
            // still up at the same time.
            foreach (var cell in edges) Board.ShowScoreText([cell.Node.Position], BLOCK_COLOR_RED, 3870);
            Host.RunFor(0.1);
        }

        var camera = GridCamera.instance;
        var cells = Board.CellsArea();
        var onScreen = Rect.Between(camera.ToScreen(Board.GameField.ToWorld(cells.Min.WithZ())),
            camera.ToScreen(Board.GameField.ToWorld(cells.Max.WithZ())));
        foreach (double moment in new[] { 0.15, 0.6 })
        {
            // The waits add up, so the second look comes 0.75 seconds after the first round of
            // checks began.
            Host.RunFor(moment);
            var shown = Board.scoreTextPool.active.Select(text => text.GetBelow<WorldLabel>()!).Select(Drawn).ToList();
            Assert.Equal(3 * edges.Length, shown.Count);
            Assert.All(shown, area => Assert.True(onScreen.Intersect(area) == area, $"{area} is off the cells {onScreen}"));
            // Each pair is compared once, as a label is tested only against those after it in the
            // list.
            var overlaps = shown.SelectMany((area, i) => shown.Skip(i + 1).Where(other => !other.Intersect(area).IsEmpty));
            Assert.Empty(overlaps);
        }
    }

    /// <summary>
    /// One swap makes a yellow run and a red one, each worth 0.9 damage; a later swap makes a blue run worth more than 1
    /// further down. Nothing of the first two may reach the number of the third. Only the last goal slot keeps a hit
    /// below 1, so it is the one that takes every colour.
    /// </summary>
    [Fact]
    public void A_hit_below_one_damage_shows_no_number_and_leaves_nothing_for_the_next()
    {
        Lay("R Y R G/Y R Y O/. . . ./. . . ./B . B ./. B . .");
        var (first, last) = (table.Goals.activeMatchTargets[0], table.Goals.activeMatchTargets[1]);
        // The first goal gets a colour that none of the three runs has, so their damage goes to
        // the last slot.
        first.SetNewMatchTarget(first.mTarget with { color = BLOCK_COLOR_WHITE, additionalColors = [] });
        last.SetNewMatchTarget(
            last.mTarget with { color = BLOCK_COLOR_YELLOW, additionalColors = [BLOCK_COLOR_RED, BLOCK_COLOR_BLUE] });
        StageController.instance.changeStatus(StageController.STAGE_STATUS.ON_GOING);
        // This must be read before the bonus is set, because the bonus is worked out from it: each
        // piece then deals 0.3, and a run of three deals 0.9.
        double each = StageController.instance.calcDamage(BLOCK_COLOR_RED, ITEMTYPE_NONE, Gval.SquareType.NONE, false);
        var player = PlayerController.instance;
        player.setTemporaryBonuses(new() { dmgBonusMultiplier = (float)(0.3 / each) });

        Swap(1, 1, 1, 0);
        // The wait ends at the first number or when the board is still; just the former, with the
        // board still moving, counts as shown.
        bool shown = Host.TryRunUntil(() => Board.scoreTextPool.active.Count > 0 || table.IsStill, 10) && !table.IsStill;
        Assert.False(shown, $"{Board.scoreTextPool.active.FirstOrDefault()?.GetBelow<WorldLabel>()!.Text} came up for 0.9");
        table.Settle();

        // With the bonus gone the blue run deals its full 3 * each. Any remainder of the earlier
        // 0.9 would change the text expected below.
        player.clearTemporaryBonuses();
        // The middle of the coming blue run is noted before the swap, while the cell can still be
        // read at rest.
        var dealt = table[1, 4].Node.Position;
        Swap(1, 5, 1, 4);
        Host.RunUntil(() => Board.scoreTextPool.active.Count > 0, 1);
        var text = Assert.Single(Board.scoreTextPool.active);
        var label = text.GetBelow<WorldLabel>()!;
        var blue = ResLoad.instance.generalConfigsAsset.GetColor(BLOCK_COLOR_BLUE) * new Color(0.9f, 0.9f, 0.9f, 0.9f);
        Assert.Equal((Gval.abbreviateDouble(3 * each), blue), (label.Text, label.Style.OutlineColor));
        float cell = Vector3.Distance(table[0, 4].Node.Position, dealt);
        Assert.True(Vector2.Distance(dealt.XY(), text.Position.XY()) < cell / 2,
            $"the number starts at {text.Position}, away from its run at {dealt}");
    }

    /// <summary>Where a number's lines lie on the screen, as its label draws them.</summary>
    static Rect Drawn(WorldLabel label)
    {
        var area = label.Area;
        // The label's area is in sprite units, so it is divided down to world units before the
        // node and the camera transform it.
        Vector2 Corner(Vector2 point) =>
            GridCamera.instance.ToScreen(label.Node.ToWorld((point / Sprite.UnitsPerWorldUnit).WithZ()));
        return Rect.Between(Corner(area.Min), Corner(area.Max));
    }
}
