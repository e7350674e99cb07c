/*
 * Checks row, column and grid layouts, which place their children when the host steps, so each
 * test steps before it reads the rectangles.
 */
namespace Quillamander.Engine.Tests;

public class LayoutTests : CanvasTest
{
    [Fact]
    public void ARowCentresItsShownChildrenAndClosesGaps()
    {
        var row = Area(canvas, "row", 0, 0, 500, 100).Add(new RowLayout { Spacing = 20 }).Node;
        Node first = Area(row, "first", width: 100, height: 40), second = Area(row, "second", width: 200, height: 100);
        var badge = Area(row, "badge", 7, 7).Add<Floating>().Node;
        host.Step();
        // The shown length is 100 + 20 + 200 = 320, which leaves (500 - 320) / 2 = 90 on each
        // side. The floating badge keeps its place and takes no room.
        Assert.Equal([new(90, 30, 100, 40), new(210, 0, 200, 100), new(7, 7, 200, 200)], Places(first, second, badge));

        first.Active = false;
        host.Step();
        Assert.Equal(150, second.Rect.World.X);
    }

    [Fact]
    public void NestedLayoutsSettleInOneStep()
    {
        var column = Area(canvas, "column", width: 150).Add(
            new ColumnLayout { Spacing = 10, Padding = new(5), FillsBreadth = true, FitsContent = true });
        var grid = Area(column.Node, "grid", width: 900).Add(
            new GridLayout { CellSize = new(60), Spacing = 10, FitsContent = true });
        for (int i = 0; i < 3; i++) Area(grid.Node, "cell");
        var label = Area(column.Node, "text", width: 900).Add(new Label { Text = "some more words" });
        label.Node.Add<TextFit>();
        host.Step();

        // The column's 150 less its padding leaves 140, room for two cells of 60 and a gap, so
        // three cells make two rows, 130 high. Widths must settle before heights, or the label
        // would count its lines at 900.
        Assert.Equal((new Vector2(140, 130), 3, false), (grid.Node.Rect.Size, label.LineCount, label.Overflows));
        Assert.Equal(5 + 130 + 10 + label.Node.Rect.Height + 5, column.Node.Rect.Height, 0.01f);
        // The full row is 130 wide within 140 and starts at x 10; the last cell is centred alone.
        Assert.Equal([40, 110, 75], grid.Node.Children.Select(cell => cell.Position.X));
    }

    [Fact]
    public void AChildMayMoveUntilTheLayoutHasReasonToAct()
    {
        var row = Area(canvas, "row").Add(new RowLayout { SharesLength = true }).Node;
        var child = Area(row, "child");
        host.Step();
        child.Rect.AnchoredPosition += new Vector2(0, 9);
        host.Step();
        Assert.Equal(9, child.Rect.World.Y);

        Area(row, "newcomer");
        host.Step();
        // A second child makes the row act: each gets 100 of the 200, and the shift of 9 is
        // undone.
        Assert.Equal(new Rect(0, 0, 100, 200), child.Rect.World);
    }

    static Rect[] Places(params Node[] nodes) => Array.ConvertAll(nodes, node => node.Rect.World);
}
