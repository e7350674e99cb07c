namespace Quillamander.Game;

/// <summary>The feature switches, read from content/data/features.json. They never change while the game runs.</summary>
public sealed class FeaturesAsset
{
    /// <summary>The profile lives on a server. Off, the game runs alone and keeps no progress.</summary>
    public bool networking;
    public bool waitAtStartBeforeConnectingToServer;
    public bool showLoginToGoogleTextInLoadingScreen;

    /// <summary>Rewarded videos are offered, for a booster reroll and for the vendor's free item.</summary>
    public bool showAdsEnabled;
    public bool limitMovesOnlyInBoss;
    public bool showTutorial;
    public bool skipTutorialLevel;
    public bool showGuide;
    public bool AllowHedgehogBubbles;

    /// <summary>After a boss, the map moves on to the next stage by itself.</summary>
    public bool AutomaticallyMoveToNext;

    /// <summary>The map is one scrolling strip instead of a page for each tour.</summary>
    public bool scrollingMap;
    public bool facebookPlugin;
    public bool tryGoogleLoginOnce;
    public bool RegisterForNotifications;
    public bool analyticsLiveMode;
    public bool disable_ipv4;
    public bool disable_ipv6;

    /// <summary>The settings offer the cards, the diagnostics and a wipe of the profile.</summary>
    public bool testArea;

    /// <summary>Connect to the test server on the local network.</summary>
    public bool lanNetworking;

    /// <summary>Connect to the fixed test server, whatever the name lookup says.</summary>
    public bool officeServerTest;
}
