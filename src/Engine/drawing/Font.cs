using SkiaSharp;

namespace Quillamander.Engine;

/// <summary>One weight of the typeface. Measures are in ems: multiply them by the font size.</summary>
public sealed class Font
{
    /// <summary>The size at which letters are measured and described.</summary>
    internal const float DesignSize = 128;

    /// <summary>Outline widths are rounded to this, at the design size, so that similar labels share their letters.</summary>
    const int OutlineStep = 2;

    public static readonly Font Bold = new("OpenSans-Bold.ttf");
    public static readonly Font ExtraBold = new("OpenSans-ExtraBold.ttf");

    readonly SKFont face;
    readonly Dictionary<char, float> advances = [];
    readonly Dictionary<int, GlyphPicture?> glyphs = [];

    Font(string file)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "fonts", file);
        var typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {file} is missing.", path);
        face = new SKFont(typeface, DesignSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        Ascent = -face.Metrics.Ascent / DesignSize;
        Descent = face.Metrics.Descent / DesignSize;
        CapHeight = face.Metrics.CapHeight / DesignSize;
    }

    /// <summary>The room a line needs above its baseline.</summary>
    public float Ascent { get; }

    /// <summary>The room a line needs below its baseline, as a positive number.</summary>
    public float Descent { get; }

    /// <summary>The height of a capital letter.</summary>
    public float CapHeight { get; }

    /// <summary>How far the pen moves after a letter.</summary>
    public float Advance(char letter)
    {
        if (advances.TryGetValue(letter, out float advance)) return advance;
        return advances[letter] = char.IsControl(letter) ? 0 : face.MeasureText(letter.ToString()) / DesignSize;
    }

    public bool Has(char letter) => face.ContainsGlyph(letter);

    /// <summary>The picture of a letter with an outline given in ems; none for a blank.</summary>
    internal GlyphPicture? Glyph(char letter, float outline)
    {
        int steps = (int)MathF.Ceiling(Maths.Clamp01(outline) * DesignSize / OutlineStep);
        int key = steps << 16 | letter;
        if (glyphs.TryGetValue(key, out var glyph)) return glyph;
        var shape = char.IsControl(letter) ? null : face.GetGlyphPath(face.GetGlyph(letter));
        return glyphs[key] = shape is { IsEmpty: false } ? new GlyphPicture(shape, steps * OutlineStep) : null;
    }
}
