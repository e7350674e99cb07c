namespace Quillamander.Game;

/// <summary>The slot for a page of achievements.</summary>
public sealed class AchievementsPanel : StaticPanel;
