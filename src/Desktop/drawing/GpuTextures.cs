/*
 * Creates, fills and deletes textures of four bytes per pixel, each known by the id that Create
 * returns and the caller keeps.
 */
using Raylib_cs;

namespace Quillamander.Desktop;

/// <summary>Textures on the graphics device.</summary>
sealed unsafe class GpuTextures : ITextures
{
    const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    public uint Create(int width, int height)
    {
        // Null reserves storage only, so the content is undefined until Write fills it.
        uint id = Rlgl.LoadTexture(null, width, height, Format, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = Format };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return id;
    }

    public void Write(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        // Nothing compares lengths here: pixels must hold width * height * 4 bytes.
        fixed (byte* start = pixels) Rlgl.UpdateTexture(texture, x, y, width, height, Format, start);
    }

    public void Delete(uint texture) => Rlgl.UnloadTexture(texture);
}
