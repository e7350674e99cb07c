using static Quillamander.Game.SocialMediaManager;

namespace Quillamander.Game;

/// <summary>The Play Games backend: its silent and its full sign-in, achievements and the leaderboard.</summary>
public sealed class SocialMediaGooglePlay() : SocialBase(SoMeNetworks.GooglePlay, UserData.IntValueFlag.GoogleLoggedOut, "Google")
{
    const Gval.IgnoreApplicationPauseReason PauseReason = Gval.IgnoreApplicationPauseReason.GooglePlayLogin;

    /// <summary>The last sign-in was a full one and ran out of time, so its answer no longer counts.</summary>
    bool gaveUp;

    public string myID { get; private set; } = "";

    /// <summary>Always runs, signed in or not.</summary>
    public override void logOut()
    {
        EndSession();
        myID = "";
    }

    public void gplay_authCallback(bool success)
    {
        setIgnoreApplicationPause(false, PauseReason);
        if (gaveUp) return;
        Process._loggedIn = success;
        if (!success)
        {
            myAuthProgress = AuthenticateProgress.ErrorWrongPass;
            return;
        }
        myID = Client.UserId;

        // A link that was never signed out of is trusted; the game's own login still needs its password.
        bool trusted = alreadyRegistered() && !myAccount.loggedOut;
        myAuthProgress = trusted ? AuthenticateProgress.AuthenticatedTokenVerified : AuthenticateProgress.Authenticated;
    }

    public void getTokenCallback(bool succeeded, string token)
    {
        if (succeeded) idToken = token;
        myAuthProgress = succeeded ? AuthenticateProgress.AuthenticatedGotToken : AuthenticateProgress.ErrorTimeoutToken;
        setIgnoreApplicationPause(false, PauseReason);
    }

    public void open_achievement_view() => Client.Note("achievements opened");

    public void open_leaderboards_view() => Client.Note("leaderboards opened");

    public void mark_achievement_unlocked(string id)
    {
        if (loggedIn()) Client.ReportProgress(id, 100);
    }

    public void update_leaderboard_score(float score)
    {
        if (loggedIn()) Client.ReportScore(ServiceSettings.Current.leaderboardId, (long)score);
    }

    protected override void OnFirstFrame()
    {
        if (Process._loggedIn)
        {
            // Only its own account switch carries a sign-in through a soft restart.
            if (alreadyRegistered() && Process._applicationReloaded) SetLoggedOut(false);
            else logOut();
        }
        else if (!myAccount.loggedOut)
        {
            if (alreadyRegistered()) Run(SignInSilently());
            else TryOnce();
        }
        Process._applicationReloaded = false;
    }

    protected override IEnumerator<Wait> _authenticate()
    {
        if (Loading.instance is { } loading)
        {
            if (!loading.showLinkAccountText(someNetwork(), true)) yield break;
            yield return Wait.Frame;
        }
        authenticationCoroutineRunning = true;
        yield return loginToGooglePlay();
        gaveUp = myAuthProgress == AuthenticateProgress.ErrorTimeout;
        if (myAuthProgress == AuthenticateProgress.Authenticated) getTokenCallback(true, Client.Token);
        yield return Wait.For(Run(VerifyOrSignOut()));
        Loading.instance?.showLinkAccountText(someNetwork(), false);
        authenticationCoroutineRunning = false;
    }

    /// <summary>The one automatic sign-in in the life of a profile that has no link.</summary>
    void TryOnce()
    {
        if (!Settings.instance.features.tryGoogleLoginOnce || !PlayerController.instance.IsAlive()) return;
        if (!PacketHandler.instance.canSendPackets() || Profile.getIntFlag(UserData.IntValueFlag.GoogleLoginTried)) return;
        Profile.setIntFlag(UserData.IntValueFlag.GoogleLoginTried, true);
        Profile.changes.flush(true);
        startAuthProcess();
    }

    IEnumerator<Wait> SignInSilently()
    {
        authenticationCoroutineRunning = true;
        yield return loginToGooglePlay();
        authenticationCoroutineRunning = false;
    }

    Wait loginToGooglePlay()
    {
        if (!initDone()) Client.Initialise(this, null);
        Process._initOK = true;
        gaveUp = false;
        myAuthProgress = AuthenticateProgress.Connecting;
        setIgnoreApplicationPause(true, PauseReason);
        Client.SignIn(this, ["profile"], result => gplay_authCallback(!result.Cancelled));
        return Through(AuthenticateProgress.Connecting);
    }
}
