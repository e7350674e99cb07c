/*
 * Checks the building blocks of the interface on a bare canvas, without starting the game. The
 * host is stepped where layout has to settle before sizes or clicks are tested.
 */
namespace Quillamander.Game.Tests;

public sealed class KitTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the host exists before the canvas is built.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly Node canvas = new Node("Scene").Canvas("Canvas");

    public void Dispose() => host.Dispose();

    [Fact]
    public void PartsStandWhereTheirWordsSay()
    {
        // The card spans x 100 to 500 and y 200 to 500, with y growing upwards. The top strip
        // therefore starts at 500 - 10 - 50 = 440 and is 400 - 10 - 30 = 360 wide.
        var card = canvas.Card().Place(Align.BottomLeft, 100, 200, 400, 300);
        Assert.Equal(new Rect(110, 440, 360, 50), card.Box().Top(50, 10, left: 10, right: 30).Rect.World);
        Assert.Equal(new Rect(110, 210, 360, 50), card.Box().Bottom(50, 10, left: 10, right: 30).Rect.World);
        Assert.Equal(new Rect(110, 230, 50, 260), card.Box().Left(50, 10, top: 10, bottom: 30).Rect.World);
        Assert.Equal(new Rect(440, 230, 50, 260), card.Box().Right(50, 10, top: 10, bottom: 30).Rect.World);
        Assert.Equal(new Rect(430, 420, 60, 60), card.Box().Sized(60).Place(Align.TopRight, -10, -20).Pivot().Rect.World);
        // The insets are left, top, right, bottom: y is 200 + 40 and the height 300 - 20 - 40. The
        // pivot must not move the rectangle.
        Assert.Equal(new Rect(110, 240, 360, 240), card.Box().Stretch(10, 20, 30, 40).Pivot(Align.TopLeft).Rect.World);
    }

    [Fact]
    public void APriceShrinksToStayOnItsButtonAndCentresWithoutItsIcon()
    {
        var button = canvas.PriceButton(ResLoad.MenuImage.Coin);
        button.Price.text = "999.99MM";
        host.Step();
        var face = button.Node.Rect.World;
        Assert.False(button.Price.Node.Require<Label>().Overflows);
        Assert.True(face.X < button.Icon.Node.Rect.World.X && button.Price.Node.Rect.World.Max.X < face.Max.X);

        button.Icon.Hidden();
        host.Step();
        Assert.Equal(face.Center.X, button.Price.Node.Rect.World.Center.X, 0.01f);
    }

    [Fact]
    public void AButtonFarDownAListCanBeClickedOnceItIsRevealed()
    {
        int clicked = -1;
        var list = canvas.Window(default).Content.ScrollList();
        // The lambda's own `i` gives each button its number, so `clicked` tells which one was hit.
        var buttons = Enumerable.Range(0, 20).Select(i => list.Content.Button(default).OnClick(() => clicked = i)).ToList();
        host.Step();
        Assert.Null(Pointer.ClickablePoint(buttons[15].Node));

        list.Reveal(buttons[15].Node);
        host.Click(Pointer.ClickablePoint(buttons[15].Node)!.Value);
        Assert.Equal(15, clicked);
    }

    [Fact]
    public void EveryHueAndGlyphHasItsPictures()
    {
        // Pictures of hues and glyphs go into one list, so a picture shared between any two of
        // them fails, whatever their kind.
        var hues = Enum.GetValues<Hue>().SelectMany(hue => new[] { KitArt.Button(hue), KitArt.Round(hue), KitArt.Fill(hue) });
        Assert.Distinct(hues.Concat(Enum.GetValues<Glyph>().Select(KitArt.Icon)));
    }
}
