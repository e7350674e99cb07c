using System.Runtime.InteropServices;

namespace Quillamander.Engine;

/// <summary>A corner of a triangle as the host draws it.</summary>
/// <param name="Position">Screen x and y, each multiplied by the perspective divisor, and that divisor.</param>
/// <param name="Uv">The place in the texture, from its top left.</param>
/// <param name="Color">Bytes of red, green, blue and alpha, premultiplied.</param>
/// <param name="Effects">Bytes of greyness, whiteness, how much the triangle hides of what is behind it, and gloss.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector2 Uv, uint Color, uint Effects)
{
    public Vector2 OnScreen => Position.XY() / Position.Z;
}
