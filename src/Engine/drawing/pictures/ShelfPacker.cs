using SkiaSharp;

namespace Quillamander.Engine;

/// <summary>Hands out rectangles of an atlas, side by side on shelves of similar height.</summary>
sealed class ShelfPacker(SKSizeI size)
{
    readonly List<(int Top, int Height, int Used)> shelves = [];
    int usedHeight;

    public SKSizeI Size => size;

    /// <summary>The top left corner of a free rectangle, or none if the atlas is full.</summary>
    public SKPointI? Take(int width, int height)
    {
        int shelfHeight = RoundedUp(height);
        int index = shelves.FindIndex(shelf => shelf.Height == shelfHeight && shelf.Used + width <= size.Width);
        if (index < 0)
        {
            if (width > size.Width || usedHeight + shelfHeight > size.Height) return null;
            index = shelves.Count;
            shelves.Add((usedHeight, shelfHeight, 0));
            usedHeight += shelfHeight;
        }
        var (top, _, used) = shelves[index];
        shelves[index] = (top, shelfHeight, used + width);
        return new SKPointI(used, top);
    }

    /// <summary>Two shelf heights to the octave: 16, 24, 32, 48, 64 and so on.</summary>
    static int RoundedUp(int height)
    {
        int power = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(height, 16));
        return power > 16 && height <= power * 3 / 4 ? power * 3 / 4 : power;
    }
}
