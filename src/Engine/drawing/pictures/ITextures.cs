namespace Quillamander.Engine;

/// <summary>The host's textures: RGBA, smoothly filtered and clamped at their edges. Main thread only.</summary>
public interface ITextures
{
    /// <returns>A number other than 0.</returns>
    uint Create(int width, int height);

    void Write(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels);

    void Delete(uint texture);
}
