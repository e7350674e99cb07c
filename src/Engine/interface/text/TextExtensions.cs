namespace Quillamander.Engine;

/// <summary>Shortcuts to the parts of a text's style that change while it is shown.</summary>
public static class TextExtensions
{
    extension(IText text)
    {
        public float FontSize
        {
            get => text.Style.Size;
            set => text.Style = value == text.Style.Size ? text.Style : text.Style with { Size = value };
        }

        public Align Align
        {
            get => text.Style.Align;
            set => text.Style = value == text.Style.Align ? text.Style : text.Style with { Align = value };
        }
    }
}
