/*
 * Builds composite controls from the kit's surfaces, texts and boxes, then adds a component that
 * holds references to the pieces it drives. Bar is the base: CoveredBar lays a lid over one, and
 * Slider stretches one under a handle. Later children draw over earlier ones, so the order of
 * creation matters.
 */
namespace Quillamander.Game;

// Bars, sliders, fields and tooltips.
public static partial class Kit
{
    /// <summary>
    /// One template shared by every tooltip; the text has no id, so it stays blank until code sets
    /// it.
    /// </summary>
    static readonly Template TooltipNote = new("Kit/Tooltip", note =>
    {
        note.Add(new Image { Sprite = KitArt.Named("tooltip") });
        note.Text(default, TextStyles.Caption with { Size = 36 }, Palette.Cream).Stretch(32, 22, 32, 30);
    });

    /// <summary>An empty progress bar.</summary>
    public static KitBar Bar(this SceneObject parent, Hue hue = Hue.Green, float width = 400, float height = 52)
    {
        var bar = parent.KitSurface("Track").Sized(width, height).Named("Bar").Node.Add<KitBar>();
        bar.Filling = bar.Surface(KitArt.Fill(hue), "Filling").Stretch(6).Set(image => image.Fill = 0);
        bar.Label = bar.Number().Points(32);
        return bar;
    }

    /// <summary>An empty bar for code that counts what is missing.</summary>
    public static CoveredBar CoveredBar(this SceneObject parent, Hue hue = Hue.Green, float width = 400, float height = 52)
    {
        var bar = parent.Bar(hue, width, height).Set(bar => bar.Filling.Fill = 1);
        var lid = bar.Surface(KitArt.Named("cover"), "Cover").Stretch(4).Set(image => image.Fill = 1);
        // Mirrors the lid, so its fill runs from the opposite end to the filling's.
        lid.Node.LocalScale = new Vector3(-1, 1, 1);
        // The label was made before the lid, which would otherwise cover it.
        bar.Label.Node.MakeLastSibling();
        return bar.Node.Add(new CoveredBar { Lid = lid, Label = bar.Label });
    }

    public static Slider Slider(this SceneObject parent, float min, float max, float width = 640)
    {
        const float Overhang = 26;
        var area = parent.Sheet(Color.Clear).Named("Slider").Sized(width, Space.Target);
        // Negative margins push the bar past the area's ends: at width 640 it is 692 wide, and 96
        // - 22 - 22 leaves it 52 high.
        var bar = area.Bar(Hue.Sky).Stretch(-Overhang, 22, -Overhang, 22);
        var handle = area.Picture(KitArt.Round(Hue.Gold)).Sized(Space.Target).Named("Handle");
        return area.Node.Add(new Slider { Min = min, Max = max, Bar = bar.Filling, Handle = handle.Node });
    }

    public static TextField Field(this SceneObject parent, Loc.ID placeholder = default, float width = 700)
    {
        var field = parent.KitSurface("Field").Sized(width, 116);
        var line = field.Box("Line").Stretch(Space.M, Space.S, Space.M, Space.XS);
        // Clips typed text that outgrows the line.
        line.Add<Mask>();
        var hint = line.Body(placeholder).Tinted(Palette.SoftInk.WithAlpha(0.7f)).Node.Require<Label>();
        var style = TextStyles.Strong with { Size = 48 };
        // A bare label with no localization element, since its text comes from the player.
        var label = line.Box("Typed").Stretch(Space.XS).Add(new Label { Style = style, Color = Palette.Ink });
        var caret = label.Sheet(Palette.Coral).Named("Caret").Place(Align.Left, 0, 0, 5, 56);
        return field.Node.Add(new TextField { Label = label, Caret = caret, Placeholder = hint, MaxLength = 24 });
    }

    /// <summary>Gives a part a note that shows while the pointer is on it. Set its text from code.</summary>
    public static Tooltip Tooltip(this SceneObject part) => NodeOf(part).Add(new Tooltip { View = TooltipNote });
}
