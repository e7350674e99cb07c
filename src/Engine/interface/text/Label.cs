namespace Quillamander.Engine;

/// <summary>A text in the interface, set in its node's rectangle. The pointer passes through it unless told otherwise.</summary>
public sealed class Label : Graphic, IText
{
    TextLayout layout = new();
    TextLayout? measure;

    public Label() => BlocksPointer = false;

    public string Text { get; set; } = "";

    public TextStyle Style { get; set; } = TextStyle.Plain;

    /// <summary>The text does not fit its rectangle even at its smallest size.</summary>
    public bool Overflows => Layout.Overflows;

    /// <summary>The size at which the text is drawn, after shrinking.</summary>
    public float ShownSize => Layout.FontSize;

    public int LineCount => Layout.LineCount;

    /// <summary>Where the lines lie on the screen; empty without text.</summary>
    public Rect TextArea
    {
        get
        {
            var area = Layout.Area;
            return area.IsEmpty ? default : Node.Rect.ToWorld(new Rect(TopLeft + area.Min, area.Size));
        }
    }

    internal TextLayout Layout => layout.Update(Text, Style, Node.Rect.Size);

    Vector2 TopLeft => new(Node.Rect.Local.X, Node.Rect.Local.Max.Y);

    /// <summary>The room that the text wants when its lines may be so wide; 0 sets no limit.</summary>
    public Vector2 Measure(float width = 0) => (measure ??= new TextLayout()).Update(Text, Style, new Vector2(width, 0)).Extent;

    /// <summary>The room that other words want on one line in this text's style, at a size of their own.</summary>
    public Vector2 Measure(string words, float size) =>
        (measure ??= new TextLayout()).Update(words, Style with { Size = size, Wraps = false }, Vector2.Zero).Extent;

    /// <summary>The id of the link under a point of the screen, or none.</summary>
    public string? LinkAt(Vector2 point) => Layout.LinkAt(Node.ToLocal(point.WithZ()).XY() - TopLeft);

    protected internal override void OnCopied() => (layout, measure) = (new TextLayout(), null);

    protected override void Draw(DrawList list, Rect area) => Layout.Draw(list, TopLeft, Color, Material ?? list.DefaultMaterial);
}
