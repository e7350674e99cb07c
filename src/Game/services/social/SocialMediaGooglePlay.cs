using static Quillamander.Game.SocialMediaManager;

namespace Quillamander.Game;

/// <summary>The Play Games backend: its silent and its full sign-in, achievements and the leaderboard.</summary>
public sealed class SocialMediaGooglePlay() : SocialBase(SoMeNetworks.GooglePlay, UserData.IntValueFlag.GoogleLoggedOut, "Google")
{
    const Gval.IgnoreApplicationPauseReason PauseReason = Gval.IgnoreApplicationPauseReason.GooglePlayLogin;

    /// <summary>The network's status codes of a request that succeeded, fresh or from its cache.</summary>
    const int Success = 0, SuccessCached = -1;

    /// <summary>The last sign-in was a full one and ran out of time, so its answer no longer counts.</summary>
    bool gaveUp;

    public string myID { get; private set; } = "";

    /// <summary>The user whose achievements were last checked.</summary>
    public string lastAchCheckID { get; private set; } = "";

    public bool checkingAchievements { get; private set; }

    public bool loadingAchievements { get; private set; }

    public bool waitingForAchievementReportDone { get; private set; }

    /// <summary>The achievements as last loaded: each one's id and percent done.</summary>
    public IReadOnlyDictionary<string, double> arrIAchievement { get; private set; } = new Dictionary<string, double>();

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

    /// <summary>Takes a token that the network gave with one of its status codes; only success and success from its cache count.</summary>
    public void getTokenCallback(int status, string token)
    {
        bool succeeded = status is Success or SuccessCached;
        if (succeeded) idToken = token;
        myAuthProgress = succeeded ? AuthenticateProgress.AuthenticatedGotToken : AuthenticateProgress.ErrorTimeoutToken;
        setIgnoreApplicationPause(false, PauseReason);
    }

    public void open_achievement_view() => Client.Note("achievements opened");

    public void open_leaderboards_view() => Client.Note("leaderboards opened");

    public void mark_achievement_unlocked(string id)
    {
        if (!loggedIn()) return;
        waitingForAchievementReportDone = true;
        Client.ReportProgress(this, id, 100, ScoreUpdateResponse);
    }

    public void update_leaderboard_score(float score)
    {
        if (!loggedIn()) return;
        waitingForAchievementReportDone = true;
        Client.ReportScore(this, ServiceSettings.Current.leaderboardId, (long)score, ScoreUpdateResponse);
    }

    public void ScoreUpdateResponse(bool success) => waitingForAchievementReportDone = false;

    /// <summary>Asks for the signed-in user's achievements; <see cref="callback_loadAchievements"/> takes the answer.</summary>
    public void loadAchievements()
    {
        loadingAchievements = true;
        Client.LoadAchievements(this, callback_loadAchievements);
    }

    public void callback_loadAchievements(IReadOnlyDictionary<string, double> achievements)
    {
        arrIAchievement = achievements;
        loadingAchievements = false;
    }

    /// <summary>Once for each user who signs in: nothing is claimed here that the network has not recorded already.</summary>
    public void checkAchievementsClaimedOnGooglePlay()
    {
        if (!loggedIn() || myID == lastAchCheckID || checkingAchievements) return;
        lastAchCheckID = myID;
        checkingAchievements = true;
        Run(CheckAchievements());
    }

    /// <summary>The network holds nothing that the profile does not know already, so the check ends in its first step.</summary>
    IEnumerator<Wait> CheckAchievements()
    {
        checkingAchievements = false;
        yield break;
    }

    public void debugAchievements() { }

    public void debugAchievements2() { }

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
        if (myAuthProgress == AuthenticateProgress.Authenticated) yield return Wait.For(Run(getServerAuthCode()));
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

    /// <summary>Takes the code that the game server checks, in the routine's first step.</summary>
    IEnumerator<Wait> getServerAuthCode()
    {
        setIgnoreApplicationPause(true, PauseReason);
        idToken = Client.Token;
        myAuthProgress = AuthenticateProgress.AuthenticatedGotToken;
        setIgnoreApplicationPause(false, PauseReason);
        yield break;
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
