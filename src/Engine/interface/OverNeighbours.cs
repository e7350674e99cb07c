namespace Quillamander.Engine;

/// <summary>
/// Draws its node after the neighbours of its parent instead of before them, with the clip, tint and material of the place
/// where it stands: a mark on the corner of one of a row of buttons then lies over the next button, not under it.
/// </summary>
public sealed class OverNeighbours : Component;
