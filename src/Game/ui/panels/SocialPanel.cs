namespace Quillamander.Game;

/// <summary>The slot for a page of friends.</summary>
public sealed class SocialPanel : StaticPanel;
