using Raylib_cs;

namespace Quillamander.Dev;

/// <summary>The real window and renderer, driven as fast as they will go.</summary>
sealed class BenchWindow : IDisposable
{
    const int FloorLayers = 3;
    const int FloorSprites = 400;
    const int FloorSpriteSide = 56;

    readonly Window window = new(Benchmark.WindowHeight);

    public BenchWindow()
    {
        Renderer = new Renderer(cacheFolder: null);
        window.Show();
    }

    public Renderer Renderer { get; }

    /// <summary>Draws and shows the running world.</summary>
    public void Draw()
    {
        Renderer.Draw(Frame.Draw, window.Letterbox.Viewport, GameLoop.Patience);
        window.Present();
    }

    /// <summary>What this machine needs for a bare frame of a few full-screen layers and some sprites, without the engine.</summary>
    public Samples MeasureFloor(int frames)
    {
        var (width, height) = window.Letterbox;
        Texture2D layer = Texture(width, height), sprite = Texture(FloorSpriteSide, FloorSpriteSide);
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        var samples = new Samples(frames, () =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            for (int i = 0; i < FloorLayers; i++) Raylib.DrawTexture(layer, 0, 0, Raylib_cs.Color.White);
            for (int i = 0; i < FloorSprites; i++)
                Raylib.DrawTexture(sprite, i * 37 % (width - FloorSpriteSide), i * 91 % (height - FloorSpriteSide), Raylib_cs.Color.White);
            Raylib.EndDrawing();
        });
        Raylib.UnloadTexture(layer);
        Raylib.UnloadTexture(sprite);
        return samples;
    }

    public void Dispose()
    {
        Renderer.Dispose();
        window.Dispose();
    }

    static Texture2D Texture(int width, int height)
    {
        var image = Raylib.GenImageGradientRadial(width, height, 0, Raylib_cs.Color.Orange, Raylib_cs.Color.Blank);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
