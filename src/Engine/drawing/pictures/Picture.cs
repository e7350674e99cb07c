using SkiaSharp;

namespace Quillamander.Engine;

/// <summary>Anything that can be turned into pixels at any resolution.</summary>
public abstract class Picture
{
    /// <summary>Width and height in canvas units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>Bytes that change whenever the picture does, or none for a picture too cheap to keep on disk.</summary>
    internal virtual byte[]? Fingerprint() => null;

    /// <summary>Paints from (0, 0), the top left, to <see cref="Size"/>. Called on a worker thread.</summary>
    internal abstract void Paint(SKCanvas canvas);
}
