using Raylib_cs;
using SkiaSharp;

namespace Quillamander.Desktop;

/// <summary>Draws into a picture file instead of the window.</summary>
public static class Photo
{
    /// <summary>The drawing as a PNG file; none if the graphics card has no room for it.</summary>
    public static byte[]? Take(Renderer renderer, Action<DrawList> draw, int height)
    {
        var target = Raylib.LoadRenderTexture(Window.WidthFor(height), height);
        if (!Raylib.IsRenderTextureValid(target)) return null;
        try
        {
            Raylib.BeginTextureMode(target);
            renderer.Draw(draw, new Rect(0, 0, target.Texture.Width, height), patience: null);
            Raylib.EndTextureMode();
            return Encode(target.Texture);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    static unsafe byte[] Encode(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        Raylib.ImageFlipVertical(ref image);
        using var pixels = new SKPixmap(
            new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Opaque), (nint)image.Data);
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        Raylib.UnloadImage(image);
        return png.ToArray();
    }
}
