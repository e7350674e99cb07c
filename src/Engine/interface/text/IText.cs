namespace Quillamander.Engine;

/// <summary>A text that is shown, in the interface or in the world.</summary>
public interface IText
{
    /// <summary>May hold <c>&lt;color=#RRGGBB[AA]&gt;</c> and <c>&lt;link="id"&gt;</c> with their closing tags.</summary>
    string Text { get; set; }

    TextStyle Style { get; set; }

    Color Color { get; set; }

    Material? Material { get; set; }
}
