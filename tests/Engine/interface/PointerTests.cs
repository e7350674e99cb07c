/*
 * Checks which node the pointer reaches, which events follow, and how canvases, masks and fades
 * affect hits and drawing. Listening makes a picture that writes its events to the diary in the
 * order they come, and Expect compares those written since the last Expect. Hit tests and drawing
 * read the tree as it stands, so the tests that send no pointer events need no step.
 */
namespace Quillamander.Engine.Tests;

public class PointerTests : CanvasTest
{
    static readonly Vector2 Inside = new(100, 100);
    static readonly Vector2 Outside = new(900, 900);

    [Fact]
    public void EventsBubbleToTheNearestHandler()
    {
        var outer = Listening(canvas, "outer");
        var inner = Listening(outer, "inner");
        Picture(inner, "icon");
        host.Click(Inside);
        // The icon has no listener, so its events go up to inner and stop there: outer hears
        // nothing, not even the enter.
        Expect("inner.enter inner.down inner.up inner.click");

        inner.Require<Listener>().Enabled = false;
        host.Click(Inside);
        host.MoveTo(Outside);
        Expect("outer.enter outer.down outer.up outer.click outer.exit");
    }

    [Fact]
    public void AClickNeedsBothEndsOnOneElement()
    {
        Listening(canvas, "a");
        Listening(canvas, "b", x: 200);
        host.Press(Inside);
        host.MoveTo(new Vector2(300, 100));
        host.Release();
        // The up goes to the element that was pressed, though the pointer is now over b, and
        // neither hears a click.
        Expect("a.enter a.down a.exit b.enter a.up");
    }

    [Fact]
    public void ADragSendsOneSummedEventAStepAndCancelsTheClick()
    {
        var page = Picture(canvas, "page").Add(new Dragged(diary)).Node;
        Listening(page, "button");
        host.Press(Inside);
        host.MoveTo(Inside + new Vector2(3, 0));
        host.Release();
        // Three units are too few to count as a drag, so the click stands.
        Expect("button.enter button.down button.up button.click");

        host.Press(Inside);
        Input.QueueMove(Inside + new Vector2(30, 0));
        host.MoveTo(Inside + new Vector2(60, 0));
        host.Release();
        // The two moves of 30 arrive in one step and are summed to 60. The button handles no drag,
        // so the page above it does, and the button gets its up as the drag takes over, with no
        // click after the release.
        Expect("button.down button.up drag60");
    }

    [Fact]
    public void TransparentImagesBlockButDisabledOnesAndLabelsDoNot()
    {
        var below = Picture(canvas, "below");
        var above = Picture(canvas, "above").Require<Image>();
        Area(canvas, "words").Add<Label>();
        above.Color = Color.Clear;
        // A fully transparent image is still hit, and the label lying over it is passed by.
        Assert.Equal(above.Node, Pointer.HitTest(Inside));
        above.Enabled = false;
        Assert.Equal(below, Pointer.HitTest(Inside));
        canvas.Add(new FadeGroup { BlocksPointer = false });
        Assert.Null(Pointer.HitTest(Inside));
    }

    [Fact]
    public void ANestedCanvasIsHitAndDrawnAtItsOwnDepth()
    {
        var raised = Picture(canvas, "raised");
        raised.Require<Image>().Color = Color.Black;
        var nested = raised.Add(new Canvas { Depth = 1 });
        var later = Picture(canvas, "later");
        Assert.Equal(raised, Pointer.HitTest(Inside));
        // The last vertex drawn belongs to the topmost picture, so it has to agree with the hit
        // test.
        Assert.Equal(0xFF000000, Drawn()[^1].Color);

        nested.Depth = -1;
        Assert.Equal(later, Pointer.HitTest(Inside));
        Assert.Equal(0xFFFFFFFF, Drawn()[^1].Color);
    }

    [Fact]
    public void AMarkOverNeighboursComesAfterItsParentsNeighboursWithTheFadeAndClipOfItsPlace()
    {
        var row = Area(canvas, "row", 0, 0, 400, 200).Add(new FadeGroup { Alpha = 0.5f }).Node;
        var first = Picture(row, "first").Add<Mask>().Node;
        var mark = Picture(first, "mark", 100, 0, 200, 200).Add<OverNeighbours>().Node;
        mark.Require<Image>().Color = Color.Black;
        var second = Picture(row, "second", 200, 0);
        Picture(second, "inner");
        Picture(canvas, "later", 0, 300);

        var colours = Drawn().Chunk(6).Select(quad => quad[0].Color).ToArray();
        // The order is first, second, inner, mark, later: the mark waits for its parent's
        // neighbours but not for what follows the row. Colours are multiplied by alpha, so white
        // at half is 0x80808080 and black 0x80000000.
        Assert.Equal([0x80808080, 0x80808080, 0x80808080, 0x80000000, 0xFFFFFFFF], colours);
        var marked = Drawn().Chunk(6).ElementAt(3).Select(vertex => vertex.OnScreen).ToList();
        // The mark spans 100 to 300, but the mask on its parent ends at 200 and still clips it.
        Assert.Equal(200, marked.Max(point => point.X), 0.01f);
    }

    [Fact]
    public void AMaskConfinesHitsAndDrawing()
    {
        var mask = Area(canvas, "mask", 50, 50, 100, 100).Add<Mask>().Node;
        // Placed from the mask's corner at 50, the picture covers 0 to 400, so (300, 100) lies
        // inside it yet outside the mask.
        var picture = Picture(mask, "picture", -50, -50, 400, 400);
        Assert.Equal(picture, Pointer.HitTest(Inside));
        Assert.Null(Pointer.HitTest(new Vector2(300, 100)));
        Assert.Equal(new Rect(50, 50, 100, 100), DrawnBounds());
    }

    [Fact]
    public void AGapLetsThePointerThroughACoverWhereItsNodeIsShown()
    {
        var below = Picture(canvas, "below", 0, 0, 400, 400);
        var cover = Picture(canvas, "cover", 0, 0, 400, 400);
        var hole = Area(canvas, "hole", 50, 50, 100, 100);
        cover.Add(new PointerGap { Over = hole });
        // The hole spans 50 to 150, so the first point passes through the cover and the second
        // does not. The hole is no child of the cover; only its area and whether it is active
        // count.
        Assert.Equal((below, cover), (Pointer.HitTest(Inside), Pointer.HitTest(new Vector2(300, 300))));

        hole.Active = false;
        Assert.Equal(cover, Pointer.HitTest(Inside));
    }

    [Fact]
    public void FadesMultiplyDownTheTreeAndIntoNestedCanvases()
    {
        canvas.Add(new FadeGroup { Alpha = 0.5f });
        var nested = Area(canvas, "nested").Add(new Canvas { Depth = 1 }).Node;
        Picture(nested, "picture").Add(new FadeGroup { Alpha = 0.4f });
        // The alpha byte is 0.5 * 0.4 * 255 = 51, and a fade applies to the image on its own node
        // too.
        Assert.All(Drawn(), vertex => Assert.Equal(51u, vertex.Color >> 24));
    }

    [Fact]
    public void APressSelectsAControlUntilAPressElsewhereOrUntilItHides()
    {
        var button = Picture(canvas, "button").Add<Button>();
        host.Click(Inside);
        Assert.True(Pointer.IsOverInterface);
        Assert.Equal(button.Node, Pointer.Selected);
        // The press alone takes the selection away, before any release.
        host.Press(Outside);
        Assert.False(Pointer.IsOverInterface);
        Assert.Null(Pointer.Selected);

        host.Release();
        host.Click(Inside);
        button.Node.Active = false;
        Assert.Null(Pointer.Selected);
    }

    [Fact]
    public void AClickablePointAvoidsCoversAndInnerButtons()
    {
        var target = Listening(canvas, "target");
        Picture(target, "inner", 0, 0, 200, 120).Add<Button>();
        var cover = Picture(canvas, "cover", 0, 0, 120, 200);
        // The inner button takes the lower 120 and the cover the left 120, so only the corner from
        // (120, 120) to (200, 200) is free and the target's centre would miss.
        host.Click(Pointer.ClickablePoint(target)!.Value);
        Assert.Contains("target.click", diary);

        // The cover grows about its centre at (60, 100), reaching from -440 to 560 across, and so
        // hides the whole target.
        cover.Rect.Size = new Vector2(1000);
        Assert.Null(Pointer.ClickablePoint(target));
    }

    [Fact]
    public void AnElementDestroyedWhilePressedHearsNoMore()
    {
        var doomed = Listening(canvas, "doomed");
        host.Press(Inside);
        doomed.DestroyNow();
        host.Release();
        // The release brings the destroyed node neither an up nor a click, nor does it hear an
        // exit.
        Expect("doomed.enter doomed.down");
    }

    Node Listening(Node parent, string name, float x = 0) => Picture(parent, name, x).Add(new Listener(diary)).Node;

    sealed class Listener(List<string> diary) : Component, IPointerDown, IPointerUp, IPointerClick, IPointerEnter, IPointerExit
    {
        public void OnPointerDown(PointerEvent pointer) => diary.Add($"{Node.Name}.down");
        public void OnPointerUp(PointerEvent pointer) => diary.Add($"{Node.Name}.up");
        public void OnPointerClick(PointerEvent pointer) => diary.Add($"{Node.Name}.click");
        public void OnPointerEnter(PointerEvent pointer) => diary.Add($"{Node.Name}.enter");
        public void OnPointerExit(PointerEvent pointer) => diary.Add($"{Node.Name}.exit");
    }

    sealed class Dragged(List<string> diary) : Component, IPointerDrag
    {
        public void OnPointerDrag(PointerEvent pointer) => diary.Add($"drag{pointer.Delta.X}");
    }
}
