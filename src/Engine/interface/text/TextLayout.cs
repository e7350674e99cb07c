using System.Runtime.InteropServices;

namespace Quillamander.Engine;

/// <summary>Sets a text in a box and draws it. It sets it again only when the text, style or box has changed.</summary>
sealed class TextLayout
{
    /// <summary>From one baseline to the next, as a share of the size.</summary>
    const float LineHeight = 1.22f;

    const float ShrinkStep = 0.95f;
    const float Tolerance = 0.01f;
    const float UnderlineDrop = 0.17f;
    const float UnderlineWidth = 0.07f;

    readonly List<Letter> letters = [];
    readonly List<(int Start, int End, float Width)> lines = [];
    string text = "";
    TextStyle style = TextStyle.Plain;
    Vector2 box = new(float.NaN);
    bool splitsWord;

    /// <summary>The size after shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>The room that the lines take.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>Where the lines lie, from the top left of the box with y up: the cells of the letters, not their ink.</summary>
    public Rect Area { get; private set; }

    /// <summary>The text sticks out of the box, or a word had to be split, even at the smallest size.</summary>
    public bool Overflows { get; private set; }

    public int LineCount => lines.Count;

    public int LetterCount => letters.Count;

    /// <param name="newBox">An axis of no length sets no limit.</param>
    public TextLayout Update(string newText, TextStyle newStyle, Vector2 newBox)
    {
        if (newText == text && newStyle == style && newBox == box) return this;
        (text, style, box) = (newText, newStyle, newBox);
        RichText.Parse(text, style.IsRich, letters);
        BreakLines(style.Size);
        while (Overflows && FontSize > MathF.Max(style.MinSize, 1)) BreakLines(MathF.Max(style.MinSize, FontSize * ShrinkStep));
        PlaceLetters();
        return this;
    }

    public void Draw(DrawList list, Vector2 topLeft, Color color, Material? material)
    {
        if (style.Outline > 0)
        {
            if (style.Shadow > 0) DrawOutline(list, topLeft - new Vector2(0, style.Shadow * FontSize), color, material);
            DrawOutline(list, topLeft, color, material);
        }
        foreach (ref readonly var letter in CollectionsMarshal.AsSpan(letters))
        {
            var (pen, ink) = (topLeft + letter.Pen, InkOf(letter, color));
            list.DrawGlyph(style.Font, letter.Character, pen, FontSize, ink, 0, material);
            if (letter.Link == null) continue;
            var underline = new Rect(pen.X, pen.Y - UnderlineDrop * FontSize, WidthOf(letter), UnderlineWidth * FontSize);
            list.Fill(underline, ink, material);
        }
    }

    /// <summary>The id of the link at a point, measured from the top left of the box.</summary>
    public string? LinkAt(Vector2 point)
    {
        foreach (var letter in letters)
        {
            var cell = new Rect(letter.Pen.X, letter.Pen.Y - BelowBaseline, WidthOf(letter), LineHeight * FontSize);
            if (letter.Link != null && cell.Contains(point)) return letter.Link;
        }
        return null;
    }

    /// <summary>The x of the gap before a letter, within the box; one past the last letter is the end of the text.</summary>
    public float GapBefore(int index) =>
        letters.Count == 0 ? box.X * style.Align.Fraction().X
        : index < letters.Count ? letters[index].Pen.X
        : letters[^1].Pen.X + WidthOf(letters[^1]);

    /// <summary>Capitals stand in the middle of their line, which is where the eye expects a short label.</summary>
    float BelowBaseline => (LineHeight - style.Font.CapHeight) * FontSize / 2;

    float WidthOf(in Letter letter) => style.Font.Advance(letter.Character) * FontSize;

    static Color InkOf(in Letter letter, Color color) => letter.Color is { } own ? own.WithAlpha(own.A * color.A) : color;

    void DrawOutline(DrawList list, Vector2 topLeft, Color color, Material? material)
    {
        foreach (ref readonly var letter in CollectionsMarshal.AsSpan(letters))
        {
            // Outlines overlap, so they fade ahead of the letters lest they show through as a dark smear.
            float alpha = InkOf(letter, color).A;
            var ink = style.OutlineColor.WithAlpha(style.OutlineColor.A * alpha * alpha * list.Tint.A);
            list.DrawGlyph(style.Font, letter.Character, topLeft + letter.Pen, FontSize, ink, style.Outline * FontSize, material);
        }
    }

    void BreakLines(float size)
    {
        (FontSize, splitsWord) = (size, false);
        lines.Clear();
        float limit = style.Wraps && box.X > 0 ? box.X + Tolerance : float.PositiveInfinity, widest = 0;
        for (int start = 0; start < letters.Count; start = lines[^1].End)
        {
            int end = EndOfLine(start, limit);
            lines.Add((start, end, VisibleWidth(start, end)));
            widest = MathF.Max(widest, lines[^1].Width);
        }
        Extent = new Vector2(widest, lines.Count * LineHeight * size);
        // The air above the first line and below the last may stick out.
        float inkHeight = Extent.Y - (LineHeight - 1) * size;
        Overflows = splitsWord || (box.X > 0 && widest > box.X + Tolerance) || (box.Y > 0 && inkHeight > box.Y + Tolerance);
    }

    int EndOfLine(int start, float limit)
    {
        float width = 0;
        int lastBreak = start;
        for (int i = start; i < letters.Count; i++)
        {
            char character = letters[i].Character;
            if (character == '\n') return i + 1;
            width += WidthOf(letters[i]);
            if (width > limit && character != ' ' && i > start)
            {
                splitsWord |= lastBreak == start;
                return lastBreak == start ? i : lastBreak;
            }
            // A path breaks after a slash as a compound word does after its hyphen, where a letter comes before it.
            bool joins = character is '-' or '/' && i > start && char.IsLetter(letters[i - 1].Character);
            if (character == ' ' || joins) lastBreak = i + 1;
        }
        return letters.Count;
    }

    float VisibleWidth(int start, int end)
    {
        while (end > start && char.IsWhiteSpace(letters[end - 1].Character)) end--;
        float width = 0;
        for (int i = start; i < end; i++) width += WidthOf(letters[i]);
        return width;
    }

    void PlaceLetters()
    {
        var place = style.Align.Fraction();
        var all = CollectionsMarshal.AsSpan(letters);
        float baseline = (Extent.Y - box.Y) * (1 - place.Y) + BelowBaseline;
        float left = float.PositiveInfinity, right = float.NegativeInfinity, top = baseline - BelowBaseline;
        foreach (var (start, end, width) in lines)
        {
            baseline -= LineHeight * FontSize;
            float x = (box.X - width) * place.X;
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x + width));
            foreach (ref var letter in all[start..end])
            {
                letter.Pen = new Vector2(x, baseline);
                x += WidthOf(letter);
            }
        }
        float bottom = baseline - BelowBaseline;
        Area = lines.Count == 0 ? default : new Rect(left, bottom, right - left, top - bottom);
    }
}
