using Raylib_cs;

namespace Quillamander.Dev;

/// <summary>The real window and renderer, driven as fast as they will go.</summary>
sealed class BenchWindow : IDisposable
{
    const int FloorLayers = 3;
    const int FloorSprites = 400;
    const int FloorSpriteSide = 56;

    /// <summary>How long after a change its frames are watched for a stutter.</summary>
    const double SettleSeconds = 1.5;

    readonly Window window = new(Benchmark.WindowHeight);
    readonly Texture2D layer = Texture(Window.WidthFor(Benchmark.WindowHeight), Benchmark.WindowHeight);
    readonly Texture2D sprite = Texture(FloorSpriteSide, FloorSpriteSide);

    /// <param name="cacheFolder">Where painted pictures are kept between windows, if anywhere.</param>
    public BenchWindow(string? cacheFolder = null)
    {
        Renderer = new Renderer(cacheFolder);
        window.Show();
    }

    public Renderer Renderer { get; }

    /// <summary>The most draw calls that a frame of the last <see cref="MeasureFrames"/> took.</summary>
    public int MostDrawCalls { get; private set; }

    /// <summary>Steps the world and draws each step, for some game seconds.</summary>
    public void Play(HeadlessHost host, double seconds)
    {
        for (int i = 0; i < seconds * Time.StepsPerSecond; i++)
        {
            host.Step();
            Draw();
        }
    }

    /// <summary>
    /// The longest whole frame, step and drawing, from the one in which <paramref name="change"/> happens until the world
    /// has run on for a while.
    /// </summary>
    public double WorstFrame(HeadlessHost host, Action change)
    {
        var frames = new Samples(0);
        frames.Measure(() => { change(); host.Step(); Draw(); });
        for (int i = 1; i < SettleSeconds * Time.StepsPerSecond; i++) frames.Measure(() => { host.Step(); Draw(); });
        return frames.MostMs;
    }

    /// <summary>Times whole frames of the running world, each after <paramref name="step"/>, by turns with bare ones.</summary>
    public (Samples Frames, Samples Floor) MeasureFrames(int count, Action step)
    {
        MostDrawCalls = 0;
        var samples = Samples.Take(count, () => { step(); Draw(); }, DrawFloor);
        return (samples[0], samples[1]);
    }

    /// <summary>Draws and shows the running world.</summary>
    public void Draw()
    {
        Renderer.Draw(Frame.Draw, window.Letterbox.Viewport, GameLoop.Patience);
        window.Present();
        MostDrawCalls = Math.Max(MostDrawCalls, Renderer.DrawCalls);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(layer);
        Raylib.UnloadTexture(sprite);
        Renderer.Dispose();
        window.Dispose();
    }

    /// <summary>A bare frame of a few full-screen layers and some sprites, drawn without the engine.</summary>
    void DrawFloor()
    {
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        for (int i = 0; i < FloorLayers; i++) Raylib.DrawTexture(layer, 0, 0, Raylib_cs.Color.White);
        int across = layer.Width - sprite.Width, down = layer.Height - sprite.Height;
        for (int i = 0; i < FloorSprites; i++) Raylib.DrawTexture(sprite, i * 37 % across, i * 91 % down, Raylib_cs.Color.White);
        Raylib.EndDrawing();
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
