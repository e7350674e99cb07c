namespace Quillamander.Engine;

/// <summary>How a text is set. Sizes are in canvas units.</summary>
public sealed record TextStyle
{
    public static readonly TextStyle Plain = new();

    public Font Font { get; init; } = Font.Bold;

    public float Size { get; init; } = 36;

    /// <summary>A text too large for its box shrinks as far as this; by default it never shrinks.</summary>
    public float MinSize { get; init; } = float.PositiveInfinity;

    public Align Align { get; init; } = Align.Center;

    public bool Wraps { get; init; } = true;

    /// <summary>Whether colour and link tags are obeyed or shown as they stand.</summary>
    public bool IsRich { get; init; } = true;

    /// <summary>The width of the outline as a share of the size.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far the outline reaches down beyond its width, as a share of the size.</summary>
    public float Shadow { get; init; }
}
