namespace Quillamander.Engine;

/// <summary>One character of a text, with the colour and link that its tags gave it.</summary>
record struct Letter(char Character, Color? Color, string? Link)
{
    /// <summary>The start of its baseline, from the top left of its text's box.</summary>
    public Vector2 Pen { get; set; }
}
