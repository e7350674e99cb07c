namespace Quillamander.Engine;

/// <summary>The widths of a sprite's four rims, in canvas units.</summary>
public readonly record struct Slice(float Left, float Top, float Right, float Bottom)
{
    public bool IsNone => this == default;
}
