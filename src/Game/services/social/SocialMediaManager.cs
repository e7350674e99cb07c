namespace Quillamander.Game;

/// <summary>Holds the two sign-in backends, and runs what they share: asking the game server what a token means.</summary>
public sealed class SocialMediaManager : Manager<SocialMediaManager>
{
    /// <summary>The seconds that each step of a sign-in may take.</summary>
    public const float StepLimit = 10;

    const int FramesBeforePing = 4;

    public SocialMediaGooglePlay gplay = null!;
    public SocialMediaFacebook facebook = null!;

    /// <summary>Values 1 to 4 mean that a sign-in is under way; those above 5 are errors.</summary>
    public enum AuthenticateProgress
    {
        NotStarted,
        Initializing,
        Connecting,
        Authenticated,
        AuthenticatedGotToken,
        AuthenticatedTokenVerified,
        Error,
        ErrorWrongPass,
        ErrorTimeout,
        ErrorTimeoutToken,
        ErrorTimeoutValidating,
        ErrorValidateFail,
        ErrorGetTokenFail,
    }

    /// <summary>The game account's link to one network.</summary>
    public sealed class SocialMediaAccount
    {
        /// <summary>The social id that the server named when it confirmed the link.</summary>
        public string accountId = "";
        public bool loggedOut;

        /// <summary>The server's id of the link; 0 when there is none.</summary>
        public long databaseId;
    }

    /// <summary>Where a routine leaves its yes or no.</summary>
    public sealed class BoolRef
    {
        public bool value;
    }

    /// <summary>The backends stay disabled until the profile has come and says how they stand.</summary>
    public static void AddTo(Node node) => node.Add(new SocialMediaManager
    {
        facebook = node.Add(new SocialMediaFacebook { Enabled = false }),
        gplay = node.Add(new SocialMediaGooglePlay { Enabled = false }),
    });

    /// <summary>Announces a network's own dialog, so that leaving the game for it does not close the session.</summary>
    public static void setIgnoreApplicationPause(bool enable, Gval.IgnoreApplicationPauseReason reason) =>
        PlayerController.instance?.ignoreApplicationPause(enable, reason);

    /// <summary>Sends the backend's token and waits for the verdict, which the backend's progress then shows.</summary>
    public static IEnumerator<Wait> sendSomeLoginToServer(SocialBase impl)
    {
        var alive = new BoolRef();
        yield return Wait.For(impl.Run(waitServerConnectionAlive(impl, StepLimit, alive)));
        if (alive.value)
        {
            if (!PacketHandler.instance.sendSomeLogin(impl.someNetwork(), impl.idToken, impl.handleSomeLogin)) yield break;
            impl.packetRequest = PacketHandler.instance.currentSomeLogin;
            double limit = Time.Unscaled + StepLimit;
            while (impl.authProgress() == AuthenticateProgress.AuthenticatedGotToken && Time.Unscaled < limit) yield return Wait.Frame;
        }
        if (impl.authProgress() == AuthenticateProgress.AuthenticatedGotToken) impl.setAuthProgress(AuthenticateProgress.ErrorTimeoutValidating);
    }

    public void open_achievement_view() => gplay.open_achievement_view();

    public void mark_achievement_unlocked(string id) => gplay.mark_achievement_unlocked(id);

    public void open_leaderboards_view() => gplay.open_leaderboards_view();

    public void update_user_multiplayer_score(float score) => gplay.update_leaderboard_score(score);

    /// <summary>Sends one ping through the backend and sets the result when the server echoes it in time.</summary>
    public static IEnumerator<Wait> waitServerConnectionAlive(SocialBase impl, float maxTimeSeconds, BoolRef ret)
    {
        ret.value = false;
        double limit = Time.Unscaled + maxTimeSeconds;
        for (int i = 0; i < FramesBeforePing; i++) yield return Wait.Frame;
        while (!PacketHandler.instance.canSendPackets() && Time.Unscaled < limit) yield return Wait.Frame;

        long ticks = Tools.getTicks();
        PacketHandler.instance.sendPing(ticks, impl.callbackPingReceived);
        while (impl.waitingForPing != ticks && Time.Unscaled < limit) yield return Wait.Frame;
        ret.value = impl.waitingForPing == ticks;
    }
}
