/*
 * Checks three helpers apart from any laid board: the object copier, the segment intersection and
 * the mesh that outlines a polygon.
 */
namespace Quillamander.Game.Tests;

public class HelperTests
{
    [Fact]
    public void ACloneSharesNothingAndLeavesLiveStateBehind()
    {
        var source = new Square.ObstacleSpawner { active = true, cooldown = 3, selectedSquares = [new(1, 2)] };
        var copy = ObjectCopier.Clone(source);
        copy.selectedSquares.Add(new(3, 4));

        // The copy keeps the cooldown but drops the active flag, and its list grows to two while
        // the source's stays at one.
        Assert.Equal((false, 3, 2), (copy.active, copy.cooldown, copy.selectedSquares.Count));
        Assert.Equal([copy.selectedSquares[0]], source.selectedSquares);
        Assert.Null(ObjectCopier.Clone<SquareBlock?>(null));
        Assert.Equal("source", Assert.Throws<ArgumentException>(() => ObjectCopier.Clone(new Combine())).ParamName);
    }

    [Theory]
    [InlineData(1, 0f, true)]
    [InlineData(1, 0.3f, false)]
    [InlineData(5, 0f, false)]
    public void SegmentsCrossOnlyAwayFromTheirEnds(float x, float edge, bool crosses)
    {
        // The point starts at a value no case produces, so a miss shows that it was left
        // untouched.
        var point = new Vector2(9);
        // At x = 1 the crossing lies 0.25 of the way along both segments, so an edge of 0.3 rules
        // it out.
        Assert.Equal(crosses, Math2D.findIntersection_LineSegments(0, 0, 4, 0, x, -1, x, 3, ref point, edge));
        Assert.Equal(crosses ? new Vector2(x, 0) : new Vector2(9), point);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 4)]
    public void EdgeStripsMeetAtMitredCorners(int maxLines, int strips)
    {
        using var host = new HeadlessHost();
        var band = new Node("Band")
            .Add(new PolygonEdgeHighlight { polyPoints = [new(0, 0), new(2, 0), new(2, 2), new(0, 2)], maxLines = maxLines });

        // A strip has four vertices, and the square has four sides, so a limit of 9 still gives 4
        // strips.
        Assert.Equal(4 * strips, band.verts.Length);
        // Vertex 2 ends one strip and vertex 4 begins the next; both sit 0.25 outside the corner
        // (2, 0) on each axis.
        Assert.All([band.verts[2], band.verts[4]], corner => Assert.True(Vector3.Distance(corner, new(2.25f, -0.25f, 0)) < 1e-5));
    }
}
