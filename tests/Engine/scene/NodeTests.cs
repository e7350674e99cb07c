/*
 * Checks how nodes turn local values into world values and back, for transforms, anchored
 * rectangles and copies of a tree.
 */
namespace Quillamander.Engine.Tests;

public sealed class NodeTests : DiaryTest
{
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");

    [Fact]
    public void WorldPositionsFollowATurnedParentEvenWithNoDepthScale()
    {
        var parent = new Node("parent") { LocalPosition = new(10, 0, 0), Angle = 90, LocalScale = new(2, 2, 0) };
        var child = new Node("child", parent) { LocalPosition = new(1, 0, 5) };
        // The local (1, 0) doubles to (2, 0), turns by 90 degrees to (0, 2) and moves by the
        // parent's 10. Depth is multiplied by zero.
        AssertNear(new(10, 2, 0), child.Position);

        child.Position = new Vector3(6, 0, 3);
        // In reverse, the offset (-4, 0) turns back to (0, 4) and halves to (0, 2). Depth cannot
        // be divided by a scale of zero, so it becomes 0 and the requested 3 is lost.
        AssertNear(new(0, 2, 0), child.LocalPosition);

        child.SetParent(null, keepWorld: true);
        AssertNear(new(6, 0, 0), child.LocalPosition);
        Assert.Equal(90, child.Angle, 0.01);
    }

    [Fact]
    public void AnchoredRectanglesFollowTheirParent()
    {
        var parent = new Node("parent");
        parent.Rect.Size = new(200, 100);
        var corner = parent.Child("corner");
        corner.Rect.Set(Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(20, 20));
        var filler = parent.Child("filler");
        filler.Rect.Stretch(left: 10, top: 20);

        parent.Rect.Size = new(400, 200);

        // The parent now spans -200 to 200 by -100 to 100. The corner's top right lies 10 inside
        // (200, 100), at (190, 90), and its size of 20 puts its minimum at (170, 70).
        Assert.Equal(new Rect(170, 70, 20, 20), corner.Rect.World);
        Assert.Equal(new Rect(-190, -100, 390, 180), filler.Rect.World);
        corner.LocalPosition = Vector3.Zero;
        Assert.Equal(new Vector2(-200, -100), corner.Rect.AnchoredPosition);
    }

    [Fact]
    public void ACopyPointsIntoItselfAndSharesWhatLiesOutside()
    {
        var outside = new Node("outside");
        var original = new Node("original");
        var inner = original.Child("inner").Add<Linker>();
        var linker = original.Add(new Linker { Links = [inner.Node, outside], Callback = inner.Ring });

        var copy = original.Copy(null).Require<Linker>();
        // Must ring the copied inner node: a delegate whose target lies inside the tree is
        // redirected just like a node in a list.
        copy.Callback!();

        var copiedInner = copy.Node.Children[0];
        Assert.Equal([copiedInner, outside], copy.Links);
        Assert.Equal([inner.Node, outside], linker.Links);
        Assert.Equal((true, false), (copiedInner.Require<Linker>().Rang, inner.Rang));
        Assert.True(copy.IsLive);
    }

    sealed class Linker : Component
    {
        public List<Node> Links { get; init; } = [];
        public Action? Callback { get; init; }
        public bool Rang { get; private set; }

        public void Ring() => Rang = true;
    }
}
