namespace Quillamander.Game;

// Texts. Each fills its parent until it is placed, and follows the language when it is given an id.
public static partial class Kit
{
    public static LocalizationUIElement Text(this SceneObject parent, Loc.ID id, TextStyle style, Color color)
    {
        var node = parent.Box(id == Loc.ID.loc_none ? "Text" : id.ToString());
        node.Add(new Label { Style = style, Color = color });
        return node.Add(new LocalizationUIElement { id = id });
    }

    /// <summary>The largest outlined text.</summary>
    public static LocalizationUIElement Title(this SceneObject parent, Loc.ID id = default) =>
        parent.Text(id, TextStyles.Title, Color.White);

    /// <summary>White outlined text, for coloured and dark grounds.</summary>
    public static LocalizationUIElement Heading(this SceneObject parent, Loc.ID id = default) =>
        parent.Text(id, TextStyles.Heading, Color.White);

    /// <summary>One white outlined line for an amount or a time.</summary>
    public static LocalizationUIElement Number(this SceneObject parent) => parent.Text(default, TextStyles.Number, Color.White);

    /// <summary>The name of a thing, in heavy ink.</summary>
    public static LocalizationUIElement Strong(this SceneObject parent, Loc.ID id = default) =>
        parent.Text(id, TextStyles.Strong, Palette.Ink);

    public static LocalizationUIElement Body(this SceneObject parent, Loc.ID id = default) =>
        parent.Text(id, TextStyles.Body, Palette.Ink);

    /// <summary>Small print under a name.</summary>
    public static LocalizationUIElement Caption(this SceneObject parent, Loc.ID id = default) =>
        parent.Text(id, TextStyles.Caption, Palette.SoftInk);

    /// <summary>An outlined text in the world rather than on a canvas; a size of 100 is one world unit.</summary>
    public static LocalizationUIElement WorldText(this SceneObject parent, float size, int order = 0, Loc.ID id = default)
    {
        var node = NodeOf(parent).Child("Text");
        node.Add(new WorldLabel { Style = TextStyles.Heading with { Size = size }, Order = order });
        return node.Add(new LocalizationUIElement { id = id });
    }

    public static LocalizationUIElement Aligned(this LocalizationUIElement text, Align align) =>
        text.Restyled(style => style with { Align = align });

    public static LocalizationUIElement Points(this LocalizationUIElement text, float size) =>
        text.Restyled(style => style with { Size = size });

    /// <summary>Shrinks the text instead of wrapping it.</summary>
    public static LocalizationUIElement OneLine(this LocalizationUIElement text) =>
        text.Restyled(style => style with { Wraps = false });

    /// <summary>What the text says until code sets it.</summary>
    public static LocalizationUIElement Saying(this LocalizationUIElement text, string words) =>
        text.Set(_ => text.Node.Require<IText>().Text = words);

    /// <summary>Makes the box as high as the text, for use in a column.</summary>
    public static LocalizationUIElement FitHeight(this LocalizationUIElement text) => text.Set(_ => text.Node.Add<TextFit>());

    /// <summary>Makes the box as wide as the text, for use in a row.</summary>
    public static LocalizationUIElement FitWidth(this LocalizationUIElement text, float widest = Screen.Width) =>
        text.OneLine().Set(_ => text.Node.Add(new TextFit { FitsWidth = true, MaxWidth = widest }));

    static LocalizationUIElement Restyled(this LocalizationUIElement text, Func<TextStyle, TextStyle> change)
    {
        var label = text.Node.Require<IText>();
        label.Style = change(label.Style);
        return text;
    }
}
