namespace Quillamander.Engine;

/// <summary>A run of vertices that one draw call can take; it ends where the next batch starts.</summary>
/// <param name="Tints">The material of a tint mask, whose mask is <paramref name="MaskTexture"/>.</param>
public readonly record struct Batch(int FirstVertex, uint Texture, uint MaskTexture = 0, Material? Tints = null);
