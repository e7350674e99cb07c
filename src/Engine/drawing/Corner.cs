namespace Quillamander.Engine;

/// <summary>
/// A corner of a free shape: where it is, its colour, and its place in the picture (0 to 1 from the bottom left).
/// </summary>
public readonly record struct Corner(Vector3 Position, Color Color, Vector2 Uv = default);
