namespace Quillamander.Engine;

/// <summary>A text in the world. It is measured in canvas units, as sprites are: a size of 100 is one world unit.</summary>
public sealed class WorldLabel : WorldView, IText
{
    static readonly Matrix4x4 ToWorldUnits = Matrix4x4.CreateScale(1 / Sprite.UnitsPerWorldUnit);

    TextLayout layout = new();

    public WorldLabel() => IsLit = false;

    public string Text { get; set; } = "";

    public TextStyle Style { get; set; } = TextStyle.Plain;

    /// <summary>The box around the node in which the text wraps and shrinks; with none it aligns on the node.</summary>
    public Vector2 Box { get; set; }

    /// <summary>Where its lines lie about its node, with y up, in its own units: a hundred to a world unit.</summary>
    public Rect Area
    {
        get
        {
            var area = layout.Update(Text, Style, Box).Area;
            return area with { X = area.X - Box.X / 2, Y = area.Y + Box.Y / 2 };
        }
    }

    /// <summary>The text does not fit its box even at its smallest size.</summary>
    public bool Overflows => layout.Update(Text, Style, Box).Overflows;

    protected internal override void OnCopied() => layout = new TextLayout();

    protected override void Draw(DrawList list)
    {
        list.Transform = ToWorldUnits * list.Transform;
        layout.Update(Text, Style, Box).Draw(list, new Vector2(-Box.X, Box.Y) / 2, Color, Material);
    }
}
