/*
 * Drives buttons, scroll views, sliders, text fields, tooltips and images through a headless
 * host's pointer and keys, then checks their state and drawn bounds. Handlers write to the diary,
 * and Expect compares what was written since the last Expect. Scroller builds the view that the
 * scrolling tests share, whose content can travel 400 units.
 */
namespace Quillamander.Engine.Tests;

public class ControlTests : CanvasTest
{
    static readonly Vector2 Middle = new(100, 100);

    [Fact]
    public void AButtonSinksInTheDrawingOnlyAndIsDeafWhenNotInteractable()
    {
        var button = Picture(canvas, "button", 50, 50).Add<Button>();
        button.Clicked += () => diary.Add("click");
        host.Press(Middle);
        host.RunFor(0.5);
        // The drawing sinks 8 units, from 50 to 42, while the node's rectangle stays put.
        Assert.Equal((42, 50), (DrawnBounds().Y, button.Node.Rect.World.Y));
        host.Release();
        Expect("click");

        button.Interactable = false;
        host.Click(Middle);
        Expect("");
    }

    [Fact]
    public void AScrollViewFollowsADragGlidesOnAndStopsAtTheEnd()
    {
        var view = Scroller();
        view.Scrolled += _ => diary.Add("scrolled");
        host.Drag(new Vector2(100, 20), new Vector2(100, 180));
        // Position starts at 1, the top. Dragging up by 160 of the 400 units gives 0.6, and the
        // glide may already have taken it lower.
        Assert.InRange(view.Position, 0.5f, 0.6f);
        host.RunFor(3);
        Assert.Equal((0, 0), (view.Position, MathF.Round(view.Content.Rect.World.Y)));
        Assert.NotEmpty(diary);

        diary.Clear();
        view.Vertical = false;
        host.Drag(new Vector2(100, 180), new Vector2(100, 20));
        host.Scroll(Middle, 1);
        Expect("");
    }

    [Fact]
    public void TheWheelTheBarAndCodeAllScroll()
    {
        var view = Scroller();
        host.Scroll(Middle, -1);
        host.RunFor(1);
        Assert.Equal(1 - 150 / 400f, view.Position, 0.005f);

        host.Drag(view.Bar!.Thumb.Position.XY(), new Vector2(190, 900));
        Assert.Equal(1, view.Position);
        view.Reveal(Area(view.Content, "part", 0, 100, 50, 50));
        // The part begins 100 above the content's bottom, so bringing its lower edge to the view's
        // lower edge gives 100 / 400.
        Assert.Equal(0.25f, view.Position, 0.001f);

        view.Content.Rect.Height = 150;
        host.Step();
        // Content shorter than the view rests against the view's top, and the bar hides because
        // there is nothing to scroll.
        Assert.Equal((200, false), (view.Content.Rect.World.Max.Y, view.Bar.Node.Active));
    }

    [Fact]
    public void ASliderSnapsClampsAndReportsOnlyChanges()
    {
        var node = Picture(canvas, "slider");
        var slider = node.Add(new Slider { Min = 10, Max = 20, WholeNumbers = true, Bar = node.Require<Image>() });
        slider.Changed += value => diary.Add($"{value}");
        // At x 1 of 200 the value is 10.05, which snaps to the 10 it already has, so nothing is
        // reported. At x 63 it is 13.15 and snaps to 13.
        host.Click(new Vector2(1, 100));
        host.Click(new Vector2(63, 100));
        Assert.Equal(0.3f, slider.Bar!.Fill, 0.001f);
        host.Drag(new Vector2(63, 100), new Vector2(1000, 100));
        Expect("13 20");
    }

    [Fact]
    public void AFieldEditsAtItsCaretOnlyWhileSelected()
    {
        var label = Picture(canvas, "field", width: 800).Add<Label>();
        var caret = Area(label.Node, "caret").Add<Image>();
        var field = label.Node.Add(new TextField { Label = label, Caret = caret, MaxLength = 12 });
        field.Submitted += diary.Add;
        host.Type("unheard");
        host.Click(Middle);
        host.Type("a\t\U0001F600c</link>");
        host.Click(new Vector2(5, 100));
        // The click put the caret before the a, so Backspace and Left do nothing and Right steps
        // past it. The tab and the emoji were not taken, so c comes next.
        foreach (var key in new[] { Key.Backspace, Key.Left, Key.Right }) host.Strike(key);
        host.Type("b");
        // Delete takes the c, End goes past the tag, the second Delete finds nothing and Backspace
        // takes the tag's last character. The next typing restores it, and of 12345 only 123 fits
        // within 12 characters.
        foreach (var key in new[] { Key.Delete, Key.End, Key.Delete, Key.Backspace }) host.Strike(key);
        host.Type(">12345");
        host.Strike(Key.Enter);
        Expect("ab</link>123");

        host.Click(new Vector2(900, 900));
        host.Strike(Key.Backspace);
        Assert.Equal(12, field.Text.Length);
    }

    [Fact]
    public void ATooltipStaysOnTheScreenAndGoesWithThePointerOrItsOwner()
    {
        var view = new Template("Note", note => note.Add<Image>().Node.Child("Text").Add<Label>().Node.Rect.Stretch(9, 9, 9, 9));
        var owner = Picture(canvas, "owner", 0, Screen.Height - 200);
        owner.Add(new Tooltip { Text = "A note that is a good deal wider than its owner", View = view });
        host.MoveTo(owner.Position.XY());
        var label = Assert.Single(host.World.FindAll<Label>());
        var area = label.Node.Rect.World;
        // The owner touches the left and top edges of the screen, so the wider note has to be kept
        // inside and hang below it.
        Assert.True(area.X > 0 && area.Max.Y < owner.Rect.World.Y && !label.Overflows);
        Assert.Null(Pointer.HitTest(area.Center));

        host.MoveTo(Middle);
        Assert.Empty(host.World.FindAll<Label>());
        host.MoveTo(owner.Position.XY());
        owner.DestroyNow();
        host.Step();
        Assert.Empty(host.World.FindAll<Label>());
    }

    [Fact]
    public void AnOpenTooltipSaysItsNewWordsAtOnce()
    {
        var view = new Template("Note", note => note.Add<Image>().Node.Child("Text").Add<Label>().Node.Rect.Stretch(9, 9, 9, 9));
        var owner = Picture(canvas, "owner", 0, Screen.Height - 200);
        var tooltip = owner.Add(new Tooltip { Text = "Short", View = view });
        host.MoveTo(owner.Position.XY());

        tooltip.Text = "A note that has been written again, and longer";
        host.Step();
        var label = Assert.Single(host.World.FindAll<Label>());
        Assert.Equal(tooltip.Text, label.Text);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void AnImageKeepsItsProportionsFillsAndMayShowNothing()
    {
        var image = Picture(canvas, "image", width: 400).Require<Image>();
        (image.KeepAspect, image.Fill) = (true, 0.25f);
        // The white sprite is square, so it is 200 wide and centred in the 400, from x 100; a
        // quarter of it is 50.
        Assert.Equal(new Rect(100, 0, 50, 200), DrawnBounds());
        image.Sprite = null;
        Assert.Empty(Drawn());
    }

    ScrollView Scroller()
    {
        var node = Picture(canvas, "view");
        // A bottom of -400 and a height of 600 put the content's top at 200, level with the view's
        // top.
        var content = Area(node, "content", 0, -400, 200, 600);
        var bar = Picture(node, "bar", 180, 0, 20, 200);
        var view = node.Add(new ScrollView { Content = content, Bar = bar.Add(new ScrollBar { Thumb = bar.Child("thumb") }) });
        host.Step();
        return view;
    }
}
