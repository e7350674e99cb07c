namespace Quillamander.Game;

/// <summary>The directions in which a cell counts its run; <see cref="NONE"/> means both.</summary>
public enum FindSeparating { NONE, HORIZONTAL, VERTICAL }
