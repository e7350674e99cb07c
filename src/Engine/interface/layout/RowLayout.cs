namespace Quillamander.Engine;

/// <summary>Places children from left to right.</summary>
public sealed class RowLayout() : LineLayout(along: 0);
