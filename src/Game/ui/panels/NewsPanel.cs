namespace Quillamander.Game;

/// <summary>The slot for news.</summary>
public sealed class NewsPanel : StaticPanel;
