/*
 * Paints by clearing the whole canvas to opaque white, so the result is uniform at any size.
 */
using SkiaSharp;

namespace Quillamander.Engine;

/// <summary>The picture behind every flat colour.</summary>
sealed class WhiteSprite : Sprite
{
    public WhiteSprite() => Name = "white";

    public override Vector2 Size => new(UnitsPerWorldUnit);

    internal override void Paint(SKCanvas canvas) => canvas.Clear(SKColors.White);
}
