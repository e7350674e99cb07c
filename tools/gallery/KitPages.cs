/*
 * Builds two pages out of the kit's widgets, with sample texts and no game behind them. Window
 * shows a tabbed window with a scrolling list, whose rows come from UpgradeRow. Widgets shows
 * buttons, controls, a speech bubble and a counter, then works them with simulated input. Both
 * open a HeadlessHost, put their widgets on the canvas from Backdrop, and step the host before
 * snapping.
 */
using static Quillamander.Game.ResLoad;

namespace Quillamander.Dev;

/// <summary>Every widget of the kit.</summary>
static class KitPages
{
    public static void Window(Studio studio)
    {
        using var host = new HeadlessHost();
        var window = Backdrop().Window(default, 1000, 1700);
        window.Title.Saying("Dance Upgrades");
        var tabs = window.Content.Tabs().Top(110, 0, Space.M, Space.M);
        tabs.Tab(default, MenuImage.Button_ScoreTab);
        tabs.Tab(default, MenuImage.Button_CoinTab);
        tabs.Tab(default).Label.Saying("Skills");

        var list = window.Content.Well().Stretch(0, 106, 0, 160).ScrollList().Stretch(Space.S, Space.S, Space.XS, Space.S);
        // Counts through the enum's numeric values, so the icons between these two must stay
        // contiguous and carry the prefix that UpgradeRow cuts off.
        for (var icon = MenuImage.DancePower_BlockScore; icon <= MenuImage.DancePower_StarScore; icon++)
            UpgradeRow(list.Content, icon);

        window.Content.Button(default, Hue.Coral).Place(Align.BottomLeft, Space.L).Label.Saying("Not now");
        window.Content.IconButton(MenuImage.Icon_Ad, default).Place(Align.BottomRight, -Space.L).Label.Saying("Watch");
        host.Step(2);
        studio.Snap("kit-window");
    }

    public static void Widgets(Studio studio)
    {
        using var host = new HeadlessHost();
        var canvas = Backdrop();
        Buttons(canvas.Box().Top(560, Space.M));
        var window = canvas.Window(default, 1000, 900, closable: false).Place(Align.Bottom, 0, 380);
        window.Title.Saying("Controls");
        var field = Controls(window.Content.Column(Space.S));

        var bubble = canvas.Bubble().Place(Align.BottomLeft, Space.L, 150, 520, 190);
        bubble.Body().Stretch(36).Saying("Swap two pieces to make a row of <color=#CF3530>three</color>!");
        var counter = canvas.Plank().Place(Align.BottomRight, -Space.L, Space.L, 440, 170).Pill().Sized(300, 72);
        counter.Number().Stretch(Space.XL, 0, Space.S, 0).Saying("12.5K");
        counter.Icon(MenuImage.Coin).Place(Align.Left, -Space.M);
        counter.Tooltip().Text = "Your coins so far";

        // The step comes first because the click and the pointer move below read the widgets'
        // world rectangles. The click puts the typing into the field, and the pointer goes to the
        // counter last so that it still rests there, over the tooltip's owner, when the picture is
        // taken.
        host.Step();
        host.Click(field.Node.Rect.World.Center);
        host.Type("DISCO-2");
        host.MoveTo(counter.Node.Rect.World.Center);
        studio.Snap("kit-controls");
    }

    static Node Backdrop()
    {
        // The sky goes in first, and the rays at 40 percent opacity let it show through; callers
        // add their widgets after both.
        var canvas = new Node("Gallery").Canvas("Canvas");
        canvas.Sheet(Palette.Sky);
        canvas.Rays(2600).Tinted(Color.White.WithAlpha(0.4f));
        return canvas;
    }

    static void UpgradeRow(Node list, MenuImage icon)
    {
        // Read before the new row is added, so the first row is number 0. All sample values follow
        // from it: row 0 shows +15%, 3/10 and 1.25K, and row 4 shows +75%, 7/10 and 29.25K. Row 1
        // gets the gold card, and rows from number 4 on have a disabled button.
        int number = list.Children.Count;
        var row = (number == 1 ? list.GoldCard() : list.Card()).Sized(0, 200);
        row.Well().Place(Align.Left, 20, 6, 148, 148).Icon(icon, 124);
        // Turns DancePower_BlockScore into BlockScore; a name shorter than the prefix would throw
        // here.
        row.Strong().Aligned(Align.Left).Top(50, 18, 186, 270).Saying(icon.ToString()["DancePower_".Length..]);
        row.Caption().Aligned(Align.Left).Top(42, 68, 186, 270).Saying($"Joy <color=#2B8727>+{(number + 1) * 15}%</color>");
        var bar = row.Bar(Hue.Gold).Bottom(48, 34, 184, 280);
        bar.Filling.Fill = (number + 3) / 10f;
        bar.Label.Saying($"{number + 3}/10");
        var buy = row.PriceButton(MenuImage.Coin, Loc.ID.loc_none, width: 240, height: 140).Place(Align.Right, -20, 4);
        buy.Label.Saying("Upgrade");
        buy.Price.Saying($"{number * 7 + 1}.25K");
        buy.Button.Interactable = number < 4;
    }

    static void Buttons(Node area)
    {
        var wide = area.Grid(246, 124).Top(270);
        foreach (var hue in Enum.GetValues<Hue>()) wide.Button(default, hue).Label.Saying(hue.ToString());
        var round = area.Grid(Space.Target, Space.Target, Space.XS).Top(220, 300);
        // Shifts the hue by one and wraps at seven, so glyph 0 gets hue 1, glyph 6 gets hue 0 and
        // glyph 7 gets hue 1 again. A hue numbered above 6 would appear among the wide buttons but
        // not here.
        foreach (var glyph in Enum.GetValues<Glyph>()) round.RoundButton(glyph, (Hue)(((int)glyph + 1) % 7));
    }

    /// <summary>
    /// Fills the column from top to bottom and returns the text field, because Widgets has to click
    /// it and type into it later.
    /// </summary>
    static TextField Controls(ColumnLayout column)
    {
        column.Heading().Sized(800, 64).Saying("Outlined <color=#FFC531>and rich</color>");
        // The height of 0 is only a start: FitHeight takes it from the wrapped text.
        column.Body().Sized(800, 0).FitHeight().Saying(
            "Body text wraps, shrinks to fit and can hold a <link=\"rules\"><color=#0080FF>link to follow</color></link>.");
        column.Divider(600);
        // Set returns the bar, which lets the label follow in the same chain. Fill and text are
        // separate values, and 0.7 is chosen to agree with 35/50.
        column.Bar(Hue.Green, 700).Set(bar => bar.Filling.Fill = 0.7f).Label.Saying("35/50");
        column.Slider(0, 10).Value = 4;
        var field = column.Field();
        var prices = column.Row(Space.L).Sized(800, 160);
        prices.PriceButton(MenuImage.Diamond, hue: Hue.Plum).Price.Saying("150");
        prices.RoundButton(KitArt.Menu(MenuImage.Mission_Challenges), Hue.Sky, 150).Badge().Number().Points(36).Saying("3");
        return field;
    }
}
