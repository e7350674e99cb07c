/*
 * Checks that a sprite registered through Frame.KeepReady is announced to the picture source on
 * each Frame.Draw, though nothing in the scene draws it.
 */
namespace Quillamander.Engine.Tests;

public sealed class KeptReadyTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Expectations pictures = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ASpriteKeptReadyIsAskedForEachFrameAtItsShownSizeWhileNothingShowsIt()
    {
        var sprite = Sprite.White;
        Frame.KeepReady(sprite, sprite.Size * new Vector2(2, 3));
        Frame.KeepReady(sprite, sprite.Size * new Vector2(4, 1));

        for (int frame = 0; frame < 2; frame++) Frame.Draw(new DrawList(pictures));

        // One entry a frame although two sizes were asked for. The factors are (2, 3) and (4, 1),
        // and the largest on either axis, 4, is the magnification passed on.
        Assert.Equal([(sprite, 4f), (sprite, 4f)], pictures.Expected);
        Assert.Empty(pictures.Placed);
    }

    /// <summary>Notes what a draw list asks of it, and has no pixels.</summary>
    sealed class Expectations : IPictureSource
    {
        public List<(Picture, float)> Expected { get; } = [];
        public List<Picture> Placed { get; } = [];

        public bool TryPlace(Picture picture, float magnification, bool alone, out Placement placement)
        {
            // Refusing the picture is enough, since the test wants this list to stay empty.
            Placed.Add(picture);
            placement = default;
            return false;
        }

        public void Expect(Picture picture, float magnification, bool alone) => Expected.Add((picture, magnification));
    }
}
