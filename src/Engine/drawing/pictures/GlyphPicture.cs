using SkiaSharp;

namespace Quillamander.Engine;

/// <summary>One letter in white at the font's design size, fattened by an outline if it has one.</summary>
sealed class GlyphPicture : Picture
{
    /// <summary>Room for the soft edge, even when the letter is drawn very small.</summary>
    const float Margin = Font.DesignSize / 12;

    readonly SKPath shape;
    readonly float outline;

    public GlyphPicture(SKPath shape, float outline)
    {
        this.shape = shape;
        this.outline = outline;
        var box = SKRect.Inflate(shape.Bounds, outline + Margin, outline + Margin);
        Box = new Rect(box.Left, -box.Bottom, box.Width, box.Height);
    }

    /// <summary>Where the picture lies around the pen, y up.</summary>
    public Rect Box { get; }

    public override Vector2 Size => Box.Size;

    internal override void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.Translate(-Box.X, Box.Max.Y);
        lock (shape)
        {
            canvas.DrawPath(shape, paint);
            if (outline <= 0) return;
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 2 * outline;
            canvas.DrawPath(shape, paint);
        }
    }
}
