/*
 * Runs the Facebook sign-in as a state machine over myAuthProgress: callbacks from the client move
 * the progress on, and _authenticate waits for each step to end before it starts the next. A
 * button press goes through initialisation, the login dialog and the server's check of the token.
 * OnFirstFrame instead settles what an earlier session left behind and may initialise the client
 * by itself. The two flags automaticLoginRunning and authenticationCoroutineRunning tell these
 * routes apart and keep a second sign-in from starting.
 */
using static Quillamander.Game.SocialMediaManager;

namespace Quillamander.Game;

/// <summary>The Facebook backend: its sign-in, and the friends that the map shows.</summary>
public sealed partial class SocialMediaFacebook() : SocialBase(SoMeNetworks.Facebook, UserData.IntValueFlag.FacebookLoggedOut, "Facebook")
{
    const Gval.IgnoreApplicationPauseReason PauseReason = Gval.IgnoreApplicationPauseReason.FacebookLogin;

    /// <summary>The initialisation that the backend started by itself, not for a button press, is running.</summary>
    bool automaticLoginRunning;

    public string userID { get; private set; } = "";
    public string userEmail { get; private set; } = "";
    public string userName { get; private set; } = "";
    public string userGender { get; private set; } = "";
    public int userAgeMin { get; private set; }

    public void tryInit()
    {
        if (!initDone() && !authenticationCoroutineRunning) tryStartInit();
    }

    public void activateApp()
    {
        if (initDone()) Client.Note("activated");
    }

    public void AppInvite() => Client.Note($"invite {ServiceSettings.Current.storeAddress}");

    public override void logOut()
    {
        if (!loggedIn()) return;
        EndSession();
        // The empty text parses to an empty reply, which resets the user's texts to "" and the
        // minimum age to 0.
        parseUserData("");
        PacketHandler.instance.listFacebookFriends = null;
        PacketHandler.instance.dictSomeIdToFacebookFriend = null;
    }

    public void HandleResult_LOGIN(SocialResult result)
    {
        // Comes before the check below, so that a late answer also ends the ignoring of pauses.
        setIgnoreApplicationPause(false, PauseReason);

        // An answer that comes after the time-out belongs to an attempt that is over.
        if (myAuthProgress != AuthenticateProgress.Connecting) return;
        if (checkResult(result).Length == 0) parsePermissions();
        else myAuthProgress = AuthenticateProgress.ErrorWrongPass;
    }

    public void HandleResult_GET_BASIC_INFO(SocialResult result)
    {
        setIgnoreApplicationPause(false, PauseReason);
        bool succeeded = checkResult(result).Length == 0;
        if (succeeded) parseUserData(result.RawReply);
        myAuthProgress = succeeded ? AuthenticateProgress.AuthenticatedGotToken : AuthenticateProgress.ErrorGetTokenFail;
    }

    protected override void OnFirstFrame()
    {
        if (!alreadyRegistered())
        {
            // A session that is left over from another game account is closed.
            Process._loggedIn |= Client.IsSignedIn;
            logOut();
        }
        else if (Client.IsSignedIn)
        {
            // Must come before the next check: after an account switch the profile may still say
            // logged out, and the session that caused the switch would be closed.
            if (Process._applicationReloaded) SetLoggedOut(false);
            if (myAccount.loggedOut) logOut();
            else GetFriends();
        }
        else if (!myAccount.loggedOut && !Process._loggedIn)
        {
            tryStartInit();
        }
        Process._applicationReloaded = false;
    }

    protected override IEnumerator<Wait> _authenticate()
    {
        // Set before tryStartInit, which would otherwise take this start for an automatic one and
        // let OnInitComplete clear the flag while this routine still runs.
        authenticationCoroutineRunning = true;
        if (!initDone()) tryStartInit();
        yield return Through(AuthenticateProgress.Initializing);
        // NotStarted means that the client is ready but has no session. With a session,
        // OnInitComplete has already moved on to AuthenticatedGotToken, and the dialog is skipped.
        if (myAuthProgress == AuthenticateProgress.NotStarted)
        {
            CallFBLogin();
            yield return Through(AuthenticateProgress.Connecting);
            // After a time-out no answer has come to lift the ignoring of pauses, so it is lifted
            // here.
            if (myAuthProgress == AuthenticateProgress.ErrorTimeout) setIgnoreApplicationPause(false, PauseReason);
        }
        yield return Wait.For(Run(VerifyOrSignOut()));
        authenticationCoroutineRunning = false;
    }

    protected override void OnLinked() => GetFriends();

    /// <summary>Why a request failed, or the empty text when it did not.</summary>
    static string checkResult(SocialResult result) =>
        result.Error.Length > 0 ? result.Error : result.Cancelled ? "cancelled" : result.RawReply.Length == 0 ? "empty reply" : "";

    void tryStartInit()
    {
        if (Client.IsInitialised) return;
        Process._initOK = false;
        myAuthProgress = AuthenticateProgress.Initializing;
        if (!authenticationCoroutineRunning) automaticLoginRunning = authenticationCoroutineRunning = true;
        Client.Initialise(this, OnInitComplete);
    }

    void OnInitComplete()
    {
        Process._initOK = true;
        activateApp();
        // Ends the wait for Initializing; parsePermissions below overwrites it when there is a
        // session, so the order matters.
        myAuthProgress = AuthenticateProgress.NotStarted;
        if (Client.IsSignedIn)
        {
            Process._loggedIn = true;
            // After a button press the friends wait for OnLinked, once the server has confirmed
            // the link.
            if (automaticLoginRunning) GetFriends();
            parsePermissions();
        }
        // A sign-in from the button clears its own running flag at the end of _authenticate.
        if (automaticLoginRunning) automaticLoginRunning = authenticationCoroutineRunning = false;
    }

    void CallFBLogin()
    {
        // Set before the request, since HandleResult_LOGIN drops an answer that finds any other
        // progress.
        myAuthProgress = AuthenticateProgress.Connecting;
        setIgnoreApplicationPause(true, PauseReason);
        Client.SignIn(this, ["public_profile", "email", "user_friends"], HandleResult_LOGIN);
    }

    void parsePermissions()
    {
        (idToken, userID) = (Client.Token, Client.UserId);
        myAuthProgress = AuthenticateProgress.AuthenticatedGotToken;
    }

    void parseUserData(string response)
    {
        var user = GraphReply.Parse(response);
        (userName, userID, userEmail, userGender) = (user["name"].Text, user["id"].Text, user["email"].Text, user["gender"].Text);
        userAgeMin = user["age_range"]["min"].Number;
    }
}
