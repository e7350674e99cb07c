using SkiaSharp;

namespace Quillamander.Engine;

// Small pictures share one atlas, which starts afresh when it is full. Large ones have their own textures while in use.
public sealed partial class PictureStore
{
    const int AtlasHeight = 4096;

    /// <summary>A target of more pixels than this to the screen unit gets an atlas of double width.</summary>
    const float LargeTargetScale = 0.6f;

    /// <summary>
    /// If the atlas fills again within this many frames, one screen needs more than it holds and emptying it is no use.
    /// </summary>
    const int FramesBetweenEmptyings = 120;

    const int FramesKeptUnused = 30 * Time.StepsPerSecond;
    const int FramesBetweenSweeps = 30;

    readonly List<Rendition> resident = [];
    ShelfPacker? packer;
    uint atlas;
    int emptiedAt = -FramesBetweenEmptyings;
    long ownBytes;

    SKSizeI AtlasSize => new(PixelScale > LargeTargetScale ? AtlasHeight : AtlasHeight / 2, AtlasHeight);

    /// <summary>Textures of their own may take as much memory as the atlas before the idle ones have to go.</summary>
    long OwnBytesAllowed => 4L * AtlasSize.Width * AtlasSize.Height;

    void Accept((Rendition Rendition, Raster? Raster) result)
    {
        var rendition = result.Rendition;
        using var raster = result.Raster;
        underway--;
        (rendition.IsReady, rendition.LastUsed) = (true, frame);
        if (raster == null)
        {
            Failures++;
            Log.Error($"The picture {rendition.Entry.Picture} stays empty.");
            return;
        }

        var size = raster.Held.Size;
        var spot = rendition.Entry.Alone ? null : FindRoomInAtlas(size);
        uint texture = spot == null ? textures.Create(size.Width, size.Height) : atlas;
        textures.Write(texture, spot?.X ?? 0, spot?.Y ?? 0, size.Width, size.Height, raster.Bytes);
        int gutter = rendition.Entry.Alone ? 0 : 1;
        rendition.Placement = raster.PlaceAt(texture, spot ?? default, spot == null ? size : packer!.Size, gutter);
        ownBytes += rendition.OwnBytes = spot == null ? raster.Bytes.Length : 0;
        resident.Add(rendition);
    }

    SKPointI? FindRoomInAtlas(SKSizeI size)
    {
        int width = AtlasSize.Width;
        if (size.Width > width / 2 || size.Height > width * 3 / 16 || size.Width * size.Height > width * width / 24) return null;
        if (packer?.Take(size.Width, size.Height) is { } spot) return spot;
        if (frame - emptiedAt < FramesBetweenEmptyings) return null;
        EmptyAtlas();
        return packer!.Take(size.Width, size.Height);
    }

    void EmptyAtlas()
    {
        Release(static rendition => rendition.OwnBytes == 0);
        if (packer?.Size != AtlasSize)
        {
            if (atlas != 0) textures.Delete(atlas);
            atlas = textures.Create(AtlasSize.Width, AtlasSize.Height);
        }
        if (packer != null) emptiedAt = frame;
        packer = new ShelfPacker(AtlasSize);
    }

    void ReleaseUnused()
    {
        if (ownBytes == 0 || (frame % FramesBetweenSweeps != 0 && !exact)) return;
        ReleaseOwnUnusedSince(frame - (ownBytes > OwnBytesAllowed ? FramesBetweenSweeps : FramesKeptUnused));
    }

    void ReleaseOwnUnusedSince(int cutoff) => Release(rendition => rendition.OwnBytes > 0 && rendition.LastUsed < cutoff);

    void Release(Predicate<Rendition> doomed)
    {
        foreach (var rendition in resident)
        {
            if (!doomed(rendition)) continue;
            var entry = rendition.Entry;
            entry.Renditions.Remove(rendition);
            if (entry.Renditions.Count == 0) entries.Remove((entry.Picture, entry.Alone));
            if (rendition.OwnBytes > 0) textures.Delete(rendition.Placement.Texture);
            ownBytes -= rendition.OwnBytes;
        }
        resident.RemoveAll(doomed);
    }
}
