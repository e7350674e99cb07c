namespace Quillamander.Game;

/// <summary>The slot for a promotion.</summary>
public sealed class PromotionalPanel : StaticPanel;
