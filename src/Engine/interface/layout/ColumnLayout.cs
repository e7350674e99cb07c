namespace Quillamander.Engine;

/// <summary>Places children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(along: 1);
