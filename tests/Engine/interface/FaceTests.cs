using SkiaSharp;

namespace Quillamander.Engine.Tests;

/// <summary>Where a picture's face is drawn, which is what a player takes for the thing itself.</summary>
public sealed class FaceTests
{
    /// <summary>A 200 by 120 button whose face lies 10 in from its sides and top, above a lip 30 high, with round corners of 20.</summary>
    sealed class Button : Sprite
    {
        public override Vector2 Size => new(200, 120);

        internal override byte[] Fingerprint() => [];

        internal override void Paint(SKCanvas canvas) { }

        public static Button Make(bool sliced) => new()
        {
            Face = new Face(10, 10, 10, 30, 20),
            Slice = sliced ? new Slice(40, 40, 40, 50) : default,
        };
    }

    public static TheoryData<bool, Rect, Rect, float> Faces => new()
    {
        // A sliced picture keeps its rim whatever its size, and so its face keeps its margins and corners.
        { true, new Rect(0, 0, 400, 120), new Rect(10, 30, 380, 80), 20 },
        { true, new Rect(100, 50, 200, 300), new Rect(110, 80, 180, 260), 20 },
        // Where the rim does not fit, it shrinks on both axes alike, as it is drawn.
        { true, new Rect(0, 0, 90, 45), new Rect(5, 15, 80, 25), 10 },
        // A picture without a rim stretches whole.
        { false, new Rect(0, 0, 400, 60), new Rect(20, 15, 360, 40), 10 },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void A_face_lies_where_the_picture_draws_it(bool sliced, Rect area, Rect face, float radius)
    {
        var drawn = new Image { Sprite = Button.Make(sliced) }.FaceIn(area);
        Assert.Equal(face, drawn.Area);
        Assert.Equal(radius, drawn.Radius);
    }

    [Fact]
    public void A_picture_that_names_no_face_is_its_whole_box()
    {
        var area = new Rect(0, 0, 100, 50);
        Assert.Equal(new RoundedRect(area, 0), new Image { Sprite = Sprite.White }.FaceIn(area));
    }

    public static TheoryData<Vector2, float> Depths => new()
    {
        { new(50, 25), 25 },
        { new(10, 25), 10 },
        { new(95, 25), 5 },
        { new(95, 40), 20 - MathF.Sqrt(15 * 15 + 10 * 10) },
        // Out in a round corner the edge is the arc, not the box: the box's corner is 20 × (√2 − 1) outside it.
        { new(0, 0), -20 * (MathF.Sqrt(2) - 1) },
        { new(120, 25), -20 },
    };

    [Theory]
    [MemberData(nameof(Depths))]
    public void A_point_lies_as_deep_in_a_rounded_rectangle_as_its_nearest_edge(Vector2 point, float depth) =>
        Assert.Equal(depth, new RoundedRect(new Rect(0, 0, 100, 50), 20).Depth(point), 3);
}
