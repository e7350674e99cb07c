namespace Quillamander.Game;

/// <summary>The slot for a page about a boss.</summary>
public sealed class BossInfoPanel : StaticPanel;
