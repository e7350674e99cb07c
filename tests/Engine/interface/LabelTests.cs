/*
 * Checks how labels wrap, shrink, align, colour and link their text, both by asking the label and
 * by reading the vertices drawn. Say adds a new label of 200 by 200 at the canvas's bottom left on
 * each call, and earlier labels stay and are drawn too.
 */
namespace Quillamander.Engine.Tests;

public class LabelTests : CanvasTest
{
    [Theory]
    [InlineData("one", 1, false)]
    [InlineData("one\ntwo", 2, false)]
    [InlineData("dancing dancing", 2, false)]
    [InlineData("dancing-dancing", 2, false)]
    [InlineData("/dancing/dancing", 2, false)]
    [InlineData("4096/4096/4096/4096", 2, true)]
    [InlineData("dancing                 ", 1, false)]
    [InlineData("dancingdancing", 2, true)]
    [InlineData("a\nb\nc\nd\ne\nf", 6, true)]
    public void LinesBreakBetweenWords(string text, int lines, bool overflows)
    {
        var label = Say(text);
        // Overflows is set when a word has to be split, as with the slashed numbers, which do not
        // break at a slash, and when the lines are too tall, as with six of them. Trailing spaces
        // do not count.
        Assert.Equal((lines, overflows), (label.LineCount, label.Overflows));
    }

    [Fact]
    public void TextShrinksRatherThanSplitAWordButNotBelowItsLeastSize()
    {
        var label = Say("dancingdancing", new TextStyle { MinSize = 20 });
        Assert.Equal((1, false), (label.LineCount, label.Overflows));
        Assert.InRange(label.ShownSize, 21, 35);

        label.Text += label.Text;
        // Twice as many letters would need a size below 20, so the shrinking stops there and the
        // overflow is reported.
        Assert.Equal((20, true), (label.ShownSize, label.Overflows));
        label.Text = "ok";
        Assert.Equal(36, label.ShownSize);
    }

    [Theory]
    [InlineData(Align.TopLeft, 0, 1)]
    [InlineData(Align.Center, 0.5f, 0.5f)]
    [InlineData(Align.BottomRight, 1, 0)]
    public void TextGathersAtItsAlignment(Align align, float x, float y)
    {
        var label = Say("H", new TextStyle { Align = align });
        // One letter takes about 28 by 44, so its centre lies (14, 22) in from a corner and can
        // move by 200 - 28 and 200 - 44.
        Assert.InRange(Vector2.Distance(DrawnBounds().Center, new Vector2(14, 22) + new Vector2(172 * x, 156 * y)), 0, 2);
        Assert.InRange(Vector2.Distance(label.TextArea.Center, DrawnBounds().Center), 0, 2);

        label.Text = "H\nHHHH";
        Assert.InRange(Vector2.Distance(label.Measure(), label.TextArea.Size), 0, 0.01f);
        Assert.InRange(label.TextArea.Center.X - DrawnBounds().Center.X, -2, 2);
    }

    [Fact]
    public void ColourTagsNestAndAnInvisibleLetterKeepsItsWidth()
    {
        var label = Say("<color=#FF0000>a<color=#00FF0000>b</color>c</color>d");
        // Alpha is in the top byte and red in the lowest, so 0xFF0000FF is opaque red. The
        // transparent b adds no quad, hence three for four letters. This has to come before the
        // second Say, whose label would be drawn as well.
        Assert.Equal([0xFF0000FF, 0xFF0000FF, 0xFFFFFFFF], Drawn().Chunk(6).Select(letter => letter[0].Color));
        Assert.Equal(Say("abcd").Measure(), label.Measure());
    }

    [Theory]
    [InlineData("1 < 2 > 0")]
    [InlineData("<color=red>x")]
    [InlineData("<link=>")]
    [InlineData("<color=#FF0000")]
    public void WhatIsNoTagIsShownAsItStands(string text) => Assert.Equal(text.Length, Say(text).Layout.LetterCount);

    [Fact]
    public void ALinkIsFoundUnderItsOwnLettersOnly()
    {
        var label = Say("plain\n<link=\"https://example.org/?a=b\">link</link>");
        // The two lines are centred about y 100, so 80 lies in the lower one and 120 in the upper;
        // x 10 is left of the word.
        Assert.Equal("https://example.org/?a=b", label.LinkAt(new Vector2(100, 80)));
        Assert.Null(label.LinkAt(new Vector2(100, 120)));
        Assert.Null(label.LinkAt(new Vector2(10, 80)));
    }

    [Fact]
    public void AnUnchangedLabelAllocatesNothing()
    {
        canvas.Add<ColumnLayout>();
        Say("<link=\"id\">Some words that wrap</link>", new TextStyle { Outline = 0.1f }).Node.Add<TextFit>();
        var list = new DrawList();
        // The first pass pays for buffers and compiling, so that only steady work falls between
        // the two readings.
        StepAndDraw();
        long before = GC.GetAllocatedBytesForCurrentThread();
        StepAndDraw();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void StepAndDraw()
        {
            host.Step(2);
            Frame.Draw(list);
        }
    }

    [Fact]
    public void ACopyHasALayoutOfItsOwn()
    {
        var label = Say("one");
        Assert.NotSame(label.Layout, label.Node.Copy(canvas).Require<Label>().Layout);
    }

    [Fact]
    public void AWorldLabelIsCentredOnItsNodeInWorldUnits()
    {
        var label = Say("HH");
        var expected = DrawnBounds();
        label.Enabled = false;
        // The scale cancels the conversion to world units, so the same letters must cover the
        // bounds taken from the plain label.
        label.Node.Add(new WorldLabel { Text = "HH" }).Node.LocalScale = new Vector3(Sprite.UnitsPerWorldUnit);
        var drawn = DrawnBounds();
        Assert.InRange(Vector2.Distance(expected.Min, drawn.Min) + Vector2.Distance(expected.Max, drawn.Max), 0, 0.01f);
    }

    Label Say(string text, TextStyle? style = null) =>
        Area(canvas, "label").Add(new Label { Text = text, Style = style ?? TextStyle.Plain });
}
