namespace Quillamander.Game;

/// <summary>The kinds of text. Each shrinks to fit its box, but never below what can be read.</summary>
public static class TextStyles
{
    public const float Smallest = 30;

    /// <summary>Running text, in ink on a light ground.</summary>
    public static readonly TextStyle Body = new() { Size = 40, MinSize = Smallest };

    public static readonly TextStyle Caption = Body with { Size = 32 };

    /// <summary>The name of a thing on a light ground.</summary>
    public static readonly TextStyle Strong = Body with { Font = Font.ExtraBold, Size = 42 };

    /// <summary>Light letters with an ink outline, which read on any ground.</summary>
    public static readonly TextStyle Heading =
        Strong with { Size = 48, Outline = 0.1f, Shadow = 0.06f, OutlineColor = Palette.Ink };

    public static readonly TextStyle Title = Heading with { Size = 64 };

    public static readonly TextStyle Number = Heading with { Size = 44, Wraps = false };
}
