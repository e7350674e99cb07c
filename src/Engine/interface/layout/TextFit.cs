namespace Quillamander.Engine;

/// <summary>Makes a label's node as high as its wrapped text, or as wide as its single line.</summary>
public sealed class TextFit : Layout
{
    public bool FitsWidth { get; set; }

    /// <summary>A line wider than this is left to shrink.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    Vector2 Wanted => Node.Require<Label>().Measure(FitsWidth ? 0 : Node.Rect.Width);

    protected override int Signature() => HashCode.Combine(Wanted, Node.Rect.Size);

    protected override void Arrange()
    {
        if (FitsWidth) Node.Rect.Width = MathF.Min(Wanted.X, MaxWidth);
        else Node.Rect.Height = Wanted.Y;
    }
}
