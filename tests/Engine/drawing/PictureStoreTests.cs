/*
 * Runs a PictureStore against textures held in memory, so that tests can read back the pixels a
 * draw list would show. Draw composes sprites on a square area, and AssertShows compares the texel
 * in the middle of each quad with its sprite's own colour. Patch counts its paintings, which tells
 * a repaint from a reuse. xUnit makes a new instance for each test, so textures and folder are not
 * shared between tests.
 */
using SkiaSharp;

namespace Quillamander.Engine.Tests;

public sealed class PictureStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("quillamander-").FullName;
    readonly MemoryTextures textures = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void APictureIsTrimmedAndRepaintedWhenItIsSeenLarger()
    {
        using var store = new PictureStore(textures, null);
        var sprite = new Patch(1);
        foreach (int side in new[] { 100, 1000 })
        {
            var list = Draw(store, side, sprite);
            Vertex low = list.Vertices[0], high = list.Vertices[2];
            // The ink fills the top right quarter, so the trimmed quad runs from the middle of the
            // area to its far corner: (50, 50) to (100, 100) for side 100.
            Assert.True(Vector2.Distance(new Vector2(side / 2), low.OnScreen) < 3);
            Assert.True(Vector2.Distance(new Vector2(side), high.OnScreen) < 0.01f);
            // The ink is side / 2 wide on screen, so this asks for at least one texel a unit. The
            // painting made for side 100 would not do at 1000, where 500 are needed.
            Assert.InRange((high.Uv.X - low.Uv.X) * textures.All[list.Batches[0].Texture].Width, side / 2, side);
            AssertShows(list, sprite);
        }
    }

    [Fact]
    public void AFullAtlasStartsAfreshAndNoPictureIsMixedUp()
    {
        using var store = new PictureStore(textures, null) { PixelScale = 0.5f };
        var kept = new Patch(1);
        for (uint i = 2; i < 400; i += 2)
        {
            Patch[] shown = [kept, new(i), new(i + 1)];
            AssertShows(Draw(store, 700, shown), shown);
        }
        // The kept sprite is drawn in each of the 199 rounds beside two new ones, so a second
        // painting shows that it lost its first place in the atlas.
        Assert.True(kept.Paintings > 1);
    }

    [Fact]
    public void TheDiskCacheSparesPaintingAndSurvivesDamage()
    {
        var sprite = new Patch(1);
        Launch();
        Launch();
        Assert.Equal(1, sprite.Paintings);

        string file = Assert.Single(Directory.GetFiles(folder));
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..20]);
        Launch();
        Assert.Equal(2, sprite.Paintings);

        void Launch()
        {
            using var store = new PictureStore(textures, folder);
            AssertShows(Draw(store, 100, sprite), sprite);
        }
    }

    [Fact]
    public void ASlowPictureDoesNotHoldUpTheFrame()
    {
        // Paint waits on this event. Using variables are disposed of in reverse order, so
        // declaring it before the store makes it outlive the store.
        using var release = new ManualResetEventSlim();
        using var store = new PictureStore(textures, null);
        var sprite = new Patch(1, release);
        var list = new DrawList(store);
        store.Compose(list, list => list.Draw(sprite, new Rect(0, 0, 100, 100), Color.White), TimeSpan.FromMilliseconds(1));
        release.Set();

        Assert.True(list.Vertices.IsEmpty);
        Assert.Equal(1, store.FramesWithGaps);
        AssertShows(Draw(store, 100, sprite), sprite);
        Assert.Equal(1, store.FramesWithGaps);
    }

    static DrawList Draw(PictureStore store, float side, params Patch[] sprites)
    {
        var list = new DrawList(store);
        var area = new Rect(0, 0, side, side);
        store.Compose(list, list => Array.ForEach(sprites, sprite => list.Draw(sprite, area, Color.White)), patience: null);
        return list;
    }

    /// <summary>
    /// Sprites must be given in the order they were drawn, one quad of six vertices each. Sprite i
    /// is in the last batch that begins at or before vertex 6 * i. Vertices 0 and 2 are opposite
    /// corners, so their mean is the quad's centre.
    /// </summary>
    void AssertShows(DrawList list, params Patch[] sprites)
    {
        for (int i = 0; i < sprites.Length; i++)
        {
            var (width, height, pixels) = textures.All[list.Batches.Last(batch => batch.FirstVertex <= 6 * i).Texture];
            var texel = (list.Vertices[6 * i].Uv + list.Vertices[6 * i + 2].Uv) / 2 * new Vector2(width, height);
            int at = 4 * ((int)texel.Y * width + (int)texel.X);
            Assert.Equal(sprites[i].Ink, new SKColor(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]));
        }
    }

    /// <summary>Empty but for its top right quarter, which has a colour of its own.</summary>
    sealed class Patch(uint number, ManualResetEventSlim? release = null) : Sprite
    {
        public int Paintings { get; private set; }

        public SKColor Ink => new(0xFF000000 | number);

        public override Vector2 Size => new(100);

        internal override byte[] Fingerprint() => BitConverter.GetBytes(number);

        internal override void Paint(SKCanvas canvas)
        {
            release?.Wait();
            Paintings++;
            using var paint = new SKPaint { Color = Ink };
            canvas.DrawRect(50, 0, 50, 50, paint);
        }
    }

    sealed class MemoryTextures : ITextures
    {
        uint last;

        public Dictionary<uint, (int Width, int Height, byte[] Pixels)> All { get; } = [];

        public uint Create(int width, int height)
        {
            All[++last] = (width, height, new byte[4 * width * height]);
            return last;
        }

        public void Write(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
        {
            var (stride, _, texels) = All[texture];
            // Source rows are packed, but the texture's rows are stride texels apart: at x 2, y 1
            // and stride 8 the first row lands at byte 40.
            for (int row = 0; row < height; row++)
                pixels.Slice(4 * row * width, 4 * width).CopyTo(texels.AsSpan(4 * ((y + row) * stride + x)));
        }

        public void Delete(uint texture) => Assert.True(All.Remove(texture));
    }
}
