using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillamander.Engine;

/// <summary>
/// Keeps every picture in textures at about the resolution at which it is seen. Resolutions come in levels half an octave apart;
/// one that is missing is painted in the background, and the nearest at hand stands in for it meanwhile.
/// </summary>
public sealed partial class PictureStore(ITextures textures, string? cacheFolder) : IPictureSource, IDisposable
{
    const int LongestSide = 4096;
    const int LowestLevel = -12;

    /// <summary>
    /// Pictures of more square units than this are backdrops: slow to paint, and costly to keep in fine detail.
    /// </summary>
    const float BackdropArea = 500 * 500;

    /// <summary>The least texels to a pixel. More than one keeps edges crisp when they fall between pixels.</summary>
    const float GlyphDetail = 1.3f, SpriteDetail = 1.15f, BackdropDetail = 0.95f;

    /// <summary>
    /// A coarser level is made only once it has been wanted for this many frames, and not for every shrinking thing.
    /// </summary>
    const int FramesBeforeCoarser = 8;

    readonly Dictionary<(Picture, bool Alone), Entry> entries = [];
    readonly BlockingCollection<(Rendition Rendition, Raster? Raster)> painted = [];
    readonly RasterCache cache = new(cacheFolder);
    readonly Painters painters = new();
    int frame;
    int underway;
    int missing;
    long newestMissingOrder;
    long composedFrom;
    bool exact;

    /// <summary>Pixels of the target to one screen unit.</summary>
    public float PixelScale { get; set; } = 1;

    /// <summary>The number of pictures that could not be painted.</summary>
    public int Failures { get; private set; }

    /// <summary>The number of frames drawn with a picture left out, because no rendition of it was at hand to stand in.</summary>
    public int FramesWithGaps { get; private set; }

    /// <summary>Refills the list by <paramref name="draw"/>, again if need be once its new pictures are painted.</summary>
    /// <param name="patience">How long a picture with no pixels yet may hold up the frame; none waits for a perfect frame.</param>
    public void Compose(DrawList list, Action<DrawList> draw, TimeSpan? patience)
    {
        frame++;
        composedFrom = Stopwatch.GetTimestamp();
        exact = patience == null;
        ReleaseUnused();
        while (painted.TryTake(out var result)) Accept(result);
        do
        {
            missing = 0;
            list.Clear();
            draw(list);
        }
        while (missing > 0 && AwaitPainters(patience));
        if (missing > 0) FramesWithGaps++;
    }

    public bool TryPlace(Picture picture, float magnification, bool alone, out Placement placement)
    {
        var entry = EntryOf(picture, alone);
        int level = LevelFor(picture, magnification);
        var best = entry.Nearest(level);
        bool suits = best != null && best.Level - level is 0 or 1;
        if (!suits && (best == null || best.Level < level || exact || entry.FramesOversized(frame) > FramesBeforeCoarser))
        {
            var ordered = entry.Find(level) ?? Order(entry, level);
            if (best == null || exact) NoteMissing(ordered);
        }
        best?.LastUsed = frame;
        placement = best?.Placement ?? default;
        return best != null;
    }

    public void Expect(Picture picture, float magnification, bool alone)
    {
        if (exact) return;
        var entry = EntryOf(picture, alone);
        int level = LevelFor(picture, magnification);
        if (entry.Renditions.Count == 0) Order(entry, level);
        entry.Nearest(level)?.LastUsed = frame;
    }

    /// <summary>
    /// Paints the backdrops into the disk cache in the background, so that none is painted in the middle of play.
    /// </summary>
    public void PrepareBackdrops() =>
        painters.Start(Sprite.AllNames.Select(name => (Action)(() => Prepare(name))).Prepend(WarmUp));

    /// <summary>The RGBA pixels of a picture, for use outside a frame.</summary>
    public byte[] Pixels(Picture picture, int width, int height)
    {
        using var raster = cache.Get(picture, new SKSizeI(width, height), whole: true);
        return raster.Bytes.ToArray();
    }

    public void Dispose()
    {
        painters.Dispose();
        while (painted.TryTake(out var result)) result.Raster?.Dispose();
        Release(static _ => true);
        if (atlas != 0) textures.Delete(atlas);
    }

    /// <summary>The first SVG of a launch takes a hundred times longer than the rest.</summary>
    void WarmUp()
    {
        if (Sprite.AllNames.FirstOrDefault() is { } name) Raster.Paint(Sprite.Named(name), new SKSizeI(1, 1)).Dispose();
        cache.Prune();
    }

    void Prepare(string name)
    {
        var sprite = Sprite.Named(name);
        if (IsBackdrop(sprite)) cache.Prepare(sprite, PixelSize(sprite, LevelFor(sprite, 1)));
    }

    Entry EntryOf(Picture picture, bool alone) =>
        CollectionsMarshal.GetValueRefOrAddDefault(entries, (picture, alone), out _) ??= new Entry(picture, alone);

    static bool IsBackdrop(Picture picture) => picture.Size.X * picture.Size.Y > BackdropArea;

    int LevelFor(Picture picture, float magnification)
    {
        if (picture is WhiteSprite) return LowestLevel;
        float detail = picture is GlyphPicture ? GlyphDetail : IsBackdrop(picture) ? BackdropDetail : SpriteDetail;
        float most = LongestSide / MathF.Max(picture.Size.X, picture.Size.Y);
        float level = MathF.Ceiling(2 * MathF.Log2(MathF.Min(magnification * PixelScale * detail, most)));
        return level > LowestLevel ? (int)level : LowestLevel;
    }

    static SKSizeI PixelSize(Picture picture, int level)
    {
        var size = Vector2.Clamp(Vector2.Round(picture.Size * MathF.Pow(2, level / 2f)), Vector2.One, new Vector2(LongestSide));
        return new SKSizeI((int)size.X, (int)size.Y);
    }

    Rendition Order(Entry entry, int level)
    {
        var rendition = new Rendition(entry, level);
        entry.Renditions.Add(rendition);
        underway++;
        painters.Queue(() =>
        {
            Raster? raster = null;
            try
            {
                raster = cache.Get(entry.Picture, PixelSize(entry.Picture, level), whole: entry.Alone);
            }
            finally
            {
                painted.Add((rendition, raster));
            }
        });
        return rendition;
    }

    void NoteMissing(Rendition rendition)
    {
        missing++;
        newestMissingOrder = Math.Max(newestMissingOrder, rendition.OrderedAt);
    }

    /// <summary>
    /// Takes in pictures until all are done or patience runs out, and says whether any came. Patience counts from the newest
    /// missing picture's order, and at most from the start of the frame, which new orders of each pass would otherwise put off.
    /// </summary>
    bool AwaitPainters(TimeSpan? patience)
    {
        int before = underway;
        while (underway > 0)
        {
            var left = patience - Stopwatch.GetElapsedTime(Math.Min(newestMissingOrder, composedFrom));
            if (left <= TimeSpan.Zero || !painted.TryTake(out var result, left ?? Timeout.InfiniteTimeSpan)) break;
            Accept(result);
        }
        return underway < before;
    }

    /// <summary>One picture and the levels that there are of it.</summary>
    sealed class Entry(Picture picture, bool alone)
    {
        int oversizedSince, lastOversized = -1;

        public Picture Picture => picture;
        public bool Alone => alone;
        public List<Rendition> Renditions { get; } = [];

        public Rendition? Find(int level)
        {
            foreach (var rendition in Renditions)
            {
                if (rendition.Level == level) return rendition;
            }
            return null;
        }

        /// <summary>The coarsest finished rendition that is fine enough, or else the finest.</summary>
        public Rendition? Nearest(int level)
        {
            Rendition? best = null;
            foreach (var other in Renditions)
            {
                if (!other.IsReady) continue;
                best ??= other;
                if (best.Level < level ? other.Level > best.Level : other.Level >= level && other.Level < best.Level)
                    best = other;
            }
            return best;
        }

        /// <summary>
        /// Notes that only too fine a rendition is at hand in this frame, and says for how long that has been so.
        /// </summary>
        public int FramesOversized(int frame)
        {
            if (frame - lastOversized > 1) oversizedSince = frame;
            lastOversized = frame;
            return frame - oversizedSince;
        }
    }

    /// <summary>One picture at one level.</summary>
    sealed class Rendition(Entry entry, int level)
    {
        public Entry Entry => entry;
        public int Level => level;
        public long OrderedAt { get; } = Stopwatch.GetTimestamp();
        public bool IsReady { get; set; }
        public Placement Placement { get; set; }
        public int LastUsed { get; set; }

        /// <summary>The size of its own texture; 0 in the atlas.</summary>
        public int OwnBytes { get; set; }
    }
}
