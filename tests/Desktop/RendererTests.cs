/*
 * Renders two coloured bands with different gloss settings and compares the colours read back from
 * the middle of each. One renderer serves the three drawings, so the material's gloss is what
 * differs between them.
 */
using SkiaSharp;

namespace Quillamander.Desktop.Tests;

/// <summary>Draws with the graphics device on a virtual display, and reads back what it drew.</summary>
public sealed class RendererTests
{
    const int Height = 480;

    [Fact]
    public void AGlossySurfaceShinesWhereItIsLightAndHardlyWhereItIsDark()
    {
        using var display = new VirtualDisplay();
        using var window = new Window();
        using var renderer = new Renderer(cacheFolder: null);
        var matte = Draw(renderer, gloss: null);
        var unglossed = Draw(renderer, gloss: 0);
        var glossy = Draw(renderer, gloss: 0.5f);

        Assert.Equal(matte, unglossed);
        // Red is left out because the light orange starts at 242 of 255 and has no room to rise by
        // 15; green starts at 160 and blue at 60.
        Assert.InRange(glossy.Light.Green - matte.Light.Green, 15, 60);
        Assert.InRange(glossy.Light.Blue - matte.Light.Blue, 15, 60);
        // The limit of 12 is for the three channels together, and the dark band may not get
        // darker.
        Assert.InRange(Brightness(glossy.Dark) - Brightness(matte.Dark), 0, 12);
    }

    static int Brightness(SKColor colour) => colour.Red + colour.Green + colour.Blue;

    /// <summary>Draws two bands, a light orange above an ink, and reads the middle of each.</summary>
    static (SKColor Light, SKColor Dark) Draw(Renderer renderer, float? gloss)
    {
        Color light = Color.Hex("#F2A03C"), dark = Color.Hex("#3A2140");
        var material = new Material(MaterialKind.Plain);
        if (gloss is { } share) material.SetFloat(Material.Gloss, share);
        var png = Photo.Take(renderer, list =>
        {
            // Screen coordinates count upwards, so the rectangle that starts at half height is the
            // upper band. Picture rows count downwards, so it is read at a quarter of the height.
            list.Fill(new Rect(0, Screen.Height / 2, Screen.Width, Screen.Height / 2), light, material);
            list.Fill(new Rect(0, 0, Screen.Width, Screen.Height / 2), dark, material);
        }, Height);
        using var picture = SKBitmap.Decode(png);
        int x = picture.Width / 2;
        return (picture.GetPixel(x, picture.Height / 4), picture.GetPixel(x, picture.Height * 3 / 4));
    }
}
