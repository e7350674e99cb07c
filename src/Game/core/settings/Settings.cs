namespace Quillamander.Game;

/// <summary>Holds the feature switches, and puts the game in order when a profile has come from the server.</summary>
public partial class Settings : Manager<Settings>
{
    public readonly FeaturesAsset features = GameApp.Current.Features;

    /// <summary>True from a return to the foreground until the server has sent the profile again.</summary>
    public bool waitForReconnected;
}
