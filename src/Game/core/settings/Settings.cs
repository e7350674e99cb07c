namespace Quillamander.Game;

/// <summary>Holds the feature switches, and puts the game in order when a profile has come from the server.</summary>
public sealed class Settings : Manager<Settings>
{
    public readonly FeaturesAsset features = GameApp.Current.Features;

    /// <summary>True from a return to the foreground until the server has sent the profile again.</summary>
    public bool waitForReconnected;

    /// <summary>The profile is in place: tells the sign-ins how they stand, and opens the session.</summary>
    public void saveDataLoaded()
    {
        var (player, session, social) = (PlayerController.instance, PacketHandler.instance, SocialMediaManager.instance);
        if (session.googleId != 0) player.getUserData().setIntFlag(UserData.IntValueFlag.GoogleLoginTried, true);
        social?.facebook.Begin(session.facebookId);
        social?.gplay.Begin(session.googleId);
        player._sessionOpen = true;
        Analytics.accountInfo(session.facebookId > 0, session.googleId > 0, false);
    }

    /// <summary>The profile has come again. After a return from the background, that starts a new session.</summary>
    public void reconnectedToServer()
    {
        if (!waitForReconnected) return;
        waitForReconnected = false;
        var player = PlayerController.instance;
        Analytics.session.startTicks = PacketHandler.instance.getTicksServer();
        player?._sessionOpen = true;
        Analytics.sendNow();
        GUIManager.instance?.checkOfflineTimer();
        GUIPanels.Opened<MysteryChestPanel>(Gval.GUIPANEL.MysteryChestPanel)?.checkTimer();
        if (player != null && player.isWeeklyMissionsResetNeeded()) player.resetWeeklyMissionsForNewWeek();
    }
}
