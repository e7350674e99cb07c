using Raylib_cs;
using SkiaSharp;

namespace Quillamander.Dev;

/// <summary>What a gallery page takes its pictures with: the real renderer, drawing into files.</summary>
sealed class Studio(string folder, int height) : IDisposable
{
    readonly Renderer renderer = new(cacheFolder: null);
    readonly RenderTexture2D target = Raylib.LoadRenderTexture(Window.WidthFor(height), height);

    /// <summary>Saves the running world as it stands, as NAME.png.</summary>
    public void Snap(string name) => Snap(name, Frame.Draw);

    /// <summary>Saves whatever is put into a draw list, as NAME.png.</summary>
    public void Snap(string name, Action<DrawList> draw)
    {
        int failures = renderer.Pictures.Failures;
        Raylib.BeginTextureMode(target);
        renderer.Draw(draw, new Rect(0, 0, target.Texture.Width, target.Texture.Height), patience: null);
        Raylib.EndTextureMode();
        string path = Path.Combine(folder, $"{name}.png");
        Save(path);
        Console.WriteLine($"{path} ({renderer.DrawCalls} draw calls)");
        if (renderer.Pictures.Failures > failures) throw new InvalidDataException($"A picture of {name} could not be painted.");
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(target);
        renderer.Dispose();
    }

    unsafe void Save(string path)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        using var pixels = new SKPixmap(
            new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Opaque), (nint)image.Data);
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        Raylib.UnloadImage(image);
        File.WriteAllBytes(path, png.AsSpan());
    }
}
