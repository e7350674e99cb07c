/*
 * Draws a 128-pixel PNG face from an id alone, so equal ids get equal pictures. Later shapes cover
 * earlier ones, so the fur comes first, then cheeks, eyes and mouth.
 */
using SkiaSharp;

namespace Quillamander.Game;

/// <summary>Paints the picture of a local identity: a little face whose colours and ears follow from its id.</summary>
static class Avatar
{
    const int Size = 128;

    static readonly SKColor Ink = SKColor.Parse("#3A2140");

    public static byte[] Png(string id)
    {
        // The mask clears the sign bit that an overflowing hash may set, so both remainders below
        // stay non-negative. Traits of 725 give hue 5 and, from 725 / 360 = 2, ears of radius 14.
        int traits = id.Aggregate(17, (hash, digit) => hash * 31 + digit) & int.MaxValue;
        float hue = traits % 360;
        float earSize = 12 + traits / 360 % 12;

        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        var canvas = surface.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear(SKColor.FromHsl((hue + 160) % 360, 70, 86));
        // Ears and head are both drawn larger and darker first, then at true size, which leaves a
        // 4-pixel rim around the joint shape and none between them.
        foreach (float outline in (float[])[4, 0])
        {
            var fur = SKColor.FromHsl(hue, 75, outline > 0 ? 34 : 62);
            Pair(30, 36, earSize + outline, fur);
            Pair(0, 76, 44 + outline, fur);
        }
        Pair(29, 86, 8, SKColors.White.WithAlpha(90));
        Pair(17, 68, 7, Ink);
        Pair(15, 65, 2.5f, SKColors.White);
        (paint.Color, paint.Style, paint.StrokeWidth, paint.StrokeCap) = (Ink, SKPaintStyle.Stroke, 4, SKStrokeCap.Round);
        canvas.DrawArc(new SKRect(50, 72, 78, 98), 25, 130, useCenter: false, paint);

        using var picture = surface.Snapshot();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();

        void Pair(float fromMiddle, float y, float radius, SKColor color)
        {
            paint.Color = color;
            canvas.DrawCircle(Size / 2 - fromMiddle, y, radius, paint);
            canvas.DrawCircle(Size / 2 + fromMiddle, y, radius, paint);
        }
    }
}
