/*
 * Fills rectangles and draws whole frames into a list of vertices, then checks positions, colours,
 * picture coordinates and packed effects without a graphics device. AssertCovers compares the box
 * around chosen vertices with an expected rectangle, and DrawnMarks reads the drawing order from
 * the red of the views' colours. The headless host is there for the nodes and cameras that
 * Frame.Draw turns into vertices. Screen coordinates count upwards from the lower left.
 */
namespace Quillamander.Engine.Tests;

public sealed class DrawListTests : IDisposable
{
    static readonly Rect Area = new(100, 200, 400, 100);

    readonly HeadlessHost host = new();
    readonly DrawList list = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ClippingCutsThePictureWithTheShape()
    {
        list.Clip = new Rect(200, 0, 100, 250);
        list.Fill(Area, Color.White);
        // This one lies wholly outside the clip; a vertex of it would widen the covered box.
        list.Fill(Area with { X = 700 }, Color.White);

        AssertCovers(new Rect(200, 200, 100, 50));
        // The picture is cut and not squeezed: at x = 200 the coordinate stays (200 - 100) / 400 =
        // 0.25.
        Assert.All(list.Vertices.ToArray(), vertex =>
            Assert.True(Vector2.Distance((vertex.OnScreen - Area.Min) / Area.Size, vertex.Uv) < 1e-4f));
    }

    /// <summary>
    /// A quarter of the width of 400 is 100, the remainder is 300, and a quarter of the height of
    /// 100 is 25. An amount of 7 is held to the full width.
    /// </summary>
    [Theory]
    [InlineData(MaterialKind.LinearFill, Material.FillAmount2, 0.25f, 100, 100)]
    [InlineData(MaterialKind.LinearFill, Material.FillAmount2, 7, 400, 100)]
    [InlineData(MaterialKind.RemainderFill, Material.FillAmount, 0.25f, 300, 100)]
    [InlineData(MaterialKind.RisingFill, Material.FillAmount, 0.25f, 400, 25)]
    public void ACopiedFillShowsItsOwnShare(MaterialKind kind, string setting, float amount, float width, float height)
    {
        var original = new Material(kind);
        original.SetFloat(setting, amount);
        var copy = original.Copy();
        // The original changes after the copy was made, which the copy must not notice.
        original.SetFloat(setting, 0.9f);
        list.Fill(Area, Color.White, copy);

        AssertCovers(new Rect(Area.X, Area.Y, width, height));
    }

    [Fact]
    public void ARadialFillLightsClockwiseFromTheTop()
    {
        var material = new Material(MaterialKind.RadialFill);
        // The amount is an angle in radians, so this is a quarter turn, which lights the upper
        // right quarter.
        material.SetFloat(Material.FillAmount, MathF.PI / 2);
        list.Fill(Area, Color.White, material);

        AssertCovers(Area);
        AssertCovers(new Rect(Area.Center, Area.Size / 2), vertex => vertex.Color == uint.MaxValue);
    }

    [Fact]
    public void TheDimLeavesItsHoleClear()
    {
        var material = new Material(MaterialKind.Dim);
        material.SetTextureScale(Material.Cutout, new Vector2(4, 8));
        material.SetTextureOffset(Material.Cutout, new Vector2(-1.5f, -3.5f));
        list.Fill(Screen.Bounds, Color.Black, material);

        AssertCovers(Screen.Bounds);
        // The hole is the middle 80 percent of the cutout: its left edge is (0.1 + 1.5) / 4 * 1080
        // = 432 and its lower edge (0.1 + 3.5) / 8 * 1920 = 864.
        AssertCovers(new Rect(432, 864, 216, 192), vertex => vertex.Color == 0);
    }

    [Fact]
    public void AScrollingPictureWrapsWithinItsRectangle()
    {
        list.Fill(Area, Color.White, new Material(MaterialKind.Scrolling) { TextureOffset = new Vector2(-1.75f, 0) });

        AssertCovers(Area);
        // An offset of -1.75 wraps to 0.25.
        Assert.Equal(0.25f, list.Vertices[0].Uv.X, 1e-4f);
    }

    /// <summary>
    /// The flash peaks at 0.45 after 1 / 2.4 seconds and is at half of that after half the time;
    /// 100 seconds later it is at the same point. Plain stays without white at the time of the
    /// peak.
    /// </summary>
    [Theory]
    [InlineData(MaterialKind.Flash, 0, 0, 0, 0)]
    [InlineData(MaterialKind.Flash, 1 / 4.8, 0, 0.45 / 2, 0)]
    [InlineData(MaterialKind.Flash, 100 + 1 / 2.4, 0, 0.45, 0)]
    [InlineData(MaterialKind.Plain, 1 / 2.4, 0.2, 0, 0.2)]
    [InlineData(MaterialKind.Grey, 0, 0.1, 0, 0.1)]
    public void AFlashPulsesByTheMaterialsClockAndGlossReachesEveryCorner(
        MaterialKind kind, double clock, float gloss, double whiteness, double shine)
    {
        Material.SetGlobalFloat(Material.CustomTime, (float)clock);
        var material = new Material(kind);
        if (gloss > 0) material.SetFloat(Material.Gloss, gloss);
        list.Fill(Area, Color.White, material);
        // The clock is global, so it is put back before the assertions, which could end the test.
        Material.SetGlobalFloat(Material.CustomTime, 0);

        Assert.All(list.Vertices.ToArray(), vertex =>
        {
            // Whiteness sits in the second lowest byte of Effects and shine in the highest; the
            // tolerance of 1 allows for rounding to a byte.
            Assert.Equal(whiteness * 255, (byte)(vertex.Effects >> 8), 1.0);
            Assert.Equal(shine * 255, (byte)(vertex.Effects >> 24), 1.0);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACameraDrawsWhereItsConversionsSay(bool orthographic)
    {
        var eye = new Node("Camera") { Position = new Vector3(1, 2, -10), Rotation = Maths.Euler(10, -5, 3) };
        var camera = eye.Add(new Camera { Orthographic = orthographic, Viewport = new Rect(0, 0.5f, 1, 0.5f) });
        var view = new Node("Card") { Position = new Vector3(0.5f, 1, 2) }.Add(new SpriteView { Sprite = Sprite.White });
        // This card is behind the camera and must add nothing, which leaves the 6 vertices of the
        // other.
        new Node("Behind") { Position = new Vector3(1, 40, -30) }.Add(new SpriteView { Sprite = Sprite.White });
        Frame.Draw(list);

        var corner = view.Bounds.Min.WithZ(2);
        // The converted corner must match the first vertex drawn, and both ways back must lead to
        // the same point in the world.
        var seen = camera.WorldToScreen(corner);
        Assert.Equal(6, list.Vertices.Length);
        Assert.True(Vector2.Distance(seen.XY(), list.Vertices[0].OnScreen) < 0.01f);
        Assert.True(Vector3.Distance(corner, camera.ScreenToWorld(seen)) < 0.001f);
        Assert.True(Vector3.Distance(corner, camera.ScreenToPlane(seen.XY(), 2)) < 0.001f);
    }

    [Fact]
    public void ViewsDrawByPassLayerOrderAndDistanceAndGroupsStayWhole()
    {
        new Node("Over").Add(new Camera { Orthographic = true, Depth = 1, Sees = 1 });
        new Node("Under").Add(new Camera { Orthographic = true });
        // Its layer of -9 would put it first, but the camera with the greater depth draws it, so
        // it comes last.
        View(7, layer: -9).Node.Add(new CameraLayer { Number = 1 });
        View(6, layer: 1, order: -5);
        // The group takes its place by its own order of 2; the orders 99 and -99 count only
        // between its two members, so neither passes the view with order 3.
        var group = new Node("Group").Add(new SortingGroup { Order = 2 });
        View(4, order: 99, parent: group.Node);
        View(3, order: -99, parent: group.Node);
        View(5, order: 3);
        // Of two views with equal layer and order the farther is drawn first, so the one at z = 1
        // comes before this one.
        var near = View(2, z: -1);
        View(1, z: 1);
        View(99).Enabled = false;
        View(98).Node.Active = false;
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], DrawnMarks());

        // Order 4 moves this view behind the one with 3, and destroying the group takes marks 3
        // and 4 with it.
        near.Order = 4;
        group.Node.Destroy();
        host.Step();
        Assert.Equal([1, 5, 2, 6, 7], DrawnMarks());
    }

    /// <summary>A view that is known by the red of its colour.</summary>
    static SpriteView View(int mark, int layer = 0, int order = 0, float z = 0, Node? parent = null) =>
        new Node("View", parent) { Position = new Vector3(0, 0, z) }.Add(
            new SpriteView { Sprite = Sprite.White, Layer = layer, Order = order, Color = Color.FromBytes(mark, 0, 0) });

    int[] DrawnMarks()
    {
        list.Clear();
        Frame.Draw(list);
        // A view is a quad of 6 vertices, and the lowest byte of a vertex colour is its red, which
        // holds the mark.
        return [.. list.Vertices.ToArray().Chunk(6).Select(quad => (int)(byte)quad[0].Color)];
    }

    void AssertCovers(Rect expected, Func<Vertex, bool>? counts = null)
    {
        // At least one vertex has to pass the filter, since Aggregate throws on an empty list.
        var points = list.Vertices.ToArray().Where(counts ?? (_ => true)).Select(vertex => vertex.OnScreen).ToList();
        Vector2 min = points.Aggregate(Vector2.Min), max = points.Aggregate(Vector2.Max);
        Assert.Equal(expected, Rect.Between(Vector2.Round(min), Vector2.Round(max)));
    }
}
