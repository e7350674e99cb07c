namespace Quillamander.Game;

/// <summary>Tells the player that a show-off lies ahead.</summary>
public sealed class ShowOffPanel : StaticPanel;
