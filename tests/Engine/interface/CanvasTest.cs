/*
 * Gives interface tests a canvas, helpers that place nodes on it and a way to read back what is
 * drawn. Drawn and DrawnBounds draw the tree as it stands, without stepping the world.
 */
namespace Quillamander.Engine.Tests;

/// <summary>A world with one canvas, on which rectangles are placed from the bottom left of their parent.</summary>
public abstract class CanvasTest : DiaryTest
{
    protected readonly Node canvas;

    protected CanvasTest() => canvas = new Node("Canvas").Add<Canvas>().Node;

    protected static Node Area(Node parent, string name, float x = 0, float y = 0, float width = 200, float height = 200)
    {
        var node = parent.Child(name);
        var size = new Vector2(width, height);
        // The anchors lie at the parent's bottom left but the pivot in the middle, hence the half
        // size: x 50 and width 200 give 150.
        node.Rect.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(x, y) + size / 2, size);
        return node;
    }

    protected static Node Picture(Node parent, string name, float x = 0, float y = 0, float width = 200, float height = 200) =>
        Area(parent, name, x, y, width, height).Add<Image>().Node;

    protected static Vertex[] Drawn()
    {
        var list = new DrawList();
        Frame.Draw(list);
        return list.Vertices.ToArray();
    }

    protected static Rect DrawnBounds()
    {
        var points = Drawn().Select(vertex => vertex.OnScreen).ToList();
        // Aggregate throws on an empty sequence, so something must be drawn.
        return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
