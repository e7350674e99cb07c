namespace Quillamander.Engine;

/// <summary>A colour that tints everything lit before the cameras that use it.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
}
