/*
 * Paints each named sprite at 48 by 48 and fails on any whose channels are all zero.
 */
namespace Quillamander.Desktop.Tests;

public sealed class ArtTests
{
    [Fact]
    public void EveryShippedPicturePaintsSomething()
    {
        const int Side = 48;
        using var store = new PictureStore(new GpuTextures(), cacheFolder: null);
        // Assert.All passes on an empty list, so the list is checked first.
        Assert.NotEmpty(Sprite.AllNames);
        Assert.All(Sprite.AllNames, name =>
            Assert.Contains(store.Pixels(Sprite.Named(name), Side, Side), channel => channel != 0));
    }
}
