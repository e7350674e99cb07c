/*
 * Checks an encoded bitmap's header for its size up front, and decodes the pixels only when Paint
 * runs, afresh each time.
 */
using SkiaSharp;

namespace Quillamander.Engine;

/// <summary>A sprite made of an encoded bitmap.</summary>
sealed class BitmapSprite(byte[] bytes, Vector2 size) : Sprite
{
    const int LongestSide = 4096;

    public override Vector2 Size => size;

    public static BitmapSprite? Decode(byte[] bytes)
    {
        if (bytes.Length == 0) return null;
        var info = SKBitmap.DecodeBounds(bytes);
        // Undecodable bytes give a width of 0 and so end here too; a side of 4096 passes, 4097
        // does not.
        if (info.Width is < 1 or > LongestSide || info.Height is < 1 or > LongestSide) return null;
        return new BitmapSprite(bytes, new Vector2(info.Width, info.Height)) { Name = "bitmap" };
    }

    internal override void Paint(SKCanvas canvas)
    {
        using var image = SKImage.FromEncodedData(bytes);
        // The canvas already carries the scale to the target, so mipmaps smooth a shrunken
        // picture.
        if (image != null) canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}
