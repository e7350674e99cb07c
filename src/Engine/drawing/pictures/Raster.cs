using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillamander.Engine;

/// <summary>The premultiplied RGBA pixels of a picture at one resolution, top row first, kept outside the managed heap.</summary>
/// <param name="fullSize">The size of the whole picture in pixels.</param>
/// <param name="held">The pixels that are held, in the whole picture's coordinates; a gutter lies outside the picture.</param>
sealed class Raster(SKSizeI fullSize, SKRectI held) : IDisposable
{
    readonly SKBitmap bitmap = new(held.Width, held.Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public SKSizeI FullSize => fullSize;

    public SKRectI Held => held;

    public Span<byte> Bytes => bitmap.GetPixelSpan();

    /// <summary>Paints the whole of a picture.</summary>
    public static Raster Paint(Picture picture, SKSizeI size)
    {
        var raster = new Raster(size, SKRectI.Create(size));
        using var canvas = new SKCanvas(raster.bitmap);
        canvas.Clear();
        canvas.Scale(size.Width / picture.Size.X, size.Height / picture.Size.Y);
        picture.Paint(canvas);
        return raster;
    }

    /// <summary>
    /// A copy of a whole picture without its empty margins. A gutter of one pixel repeats the edge, so that tiles join without
    /// a seam and neighbours in an atlas do not bleed in.
    /// </summary>
    public Raster Trimmed()
    {
        var kept = SKRectI.Intersect(SKRectI.Inflate(InkBounds(), 1, 1), held);
        var copy = new Raster(fullSize, SKRectI.Inflate(kept, 1, 1));
        for (int y = 0; y < copy.Held.Height; y++)
        {
            var from = Row(Math.Clamp(copy.Held.Top + y, kept.Top, kept.Bottom - 1))[kept.Left..kept.Right];
            var to = copy.Row(y);
            from.CopyTo(to[1..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }
        return copy;
    }

    /// <summary>Where the picture is once these pixels lie at a spot of a texture.</summary>
    public Placement PlaceAt(uint texture, SKPointI spot, SKSizeI textureSize, int gutter)
    {
        Vector2 full = new(fullSize.Width, fullSize.Height), texels = new(textureSize.Width, textureSize.Height);
        var ink = SKRectI.Inflate(held, -gutter, -gutter);
        var covered = new Rect(new Vector2(ink.Left, full.Y - ink.Bottom) / full, new Vector2(ink.Width, ink.Height) / full);
        var origin = new Vector2(spot.X - held.Left, spot.Y - held.Top + full.Y);
        return new Placement(texture, covered, origin / texels, new Vector2(full.X, -full.Y) / texels);
    }

    public void Dispose() => bitmap.Dispose();

    Span<uint> Row(int y) => MemoryMarshal.Cast<byte, uint>(Bytes).Slice(y * held.Width, held.Width);

    SKRectI InkBounds()
    {
        var ink = new SKRectI(held.Width, held.Height, 0, 0);
        for (int y = 0; y < held.Height; y++)
        {
            var row = Row(y);
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0) continue;
            int end = row.LastIndexOfAnyExcept(0u) + 1;
            ink = new SKRectI(Math.Min(ink.Left, first), Math.Min(ink.Top, y), Math.Max(ink.Right, end), y + 1);
        }
        return ink.Right == 0 ? new SKRectI(0, 0, 1, 1) : ink;
    }
}
