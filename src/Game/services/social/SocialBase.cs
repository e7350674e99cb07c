using System.Text;
using static Quillamander.Game.SocialMediaManager;

namespace Quillamander.Game;

/// <summary>
/// One network's sign-in. It gets a token from the network; the game server then either links that identity to this account or
/// names the account that owns it, and the game restarts as that one.
/// </summary>
public abstract class SocialBase(SoMeNetworks network, UserData.IntValueFlag loggedOutFlag, string attributionMethod) : Component
{
    public readonly SocialMediaAccount myAccount = new();

    protected AuthenticateProgress myAuthProgress;
    protected bool authenticationCoroutineRunning;

    PacketSomeLogin? packetReply;

    /// <summary>The request as it was sent; it holds the password proposed for the account that owns the identity.</summary>
    public PacketSomeLogin? packetRequest { get; set; }

    public string idToken { get; protected set; } = "";

    /// <summary>The ticks of the last ping that the server echoed to this backend.</summary>
    public long waitingForPing { get; private set; }

    /// <summary>The network's client.</summary>
    protected LocalSocialNetwork Client => Platform.instance.Network(network);

    /// <summary>What outlives a soft restart, which makes the backends anew.</summary>
    protected ProcessState Process => World.Current.Shared<ProcessStates>().Of(network);

    protected static UserData Profile => PlayerController.instance.getUserData();

    public AuthenticateProgress authProgress() => myAuthProgress;

    public void setAuthProgress(AuthenticateProgress prog) => myAuthProgress = prog;

    public SoMeNetworks someNetwork() => network;

    public bool initDone() => Process._initOK;

    public bool alreadyRegistered() => myAccount.databaseId != 0;

    public bool loggedIn() => Process._loggedIn || (alreadyRegistered() && !myAccount.loggedOut);

    public abstract void logOut();

    public void callbackPingReceived(long ticks) => waitingForPing = ticks;

    /// <summary>Takes over how the link stands in the profile and on the server, and lets the start logic run.</summary>
    public void Begin(long linkId)
    {
        (myAccount.databaseId, myAccount.loggedOut) = (linkId, Profile.getIntFlag(loggedOutFlag));
        Enabled = true;
    }

    /// <summary>The button: signs out when signed in, else starts a sign-in.</summary>
    public void authenticate()
    {
        if (authenticationCoroutineRunning) return;
        if (loggedIn())
        {
            logOut();
        }
        else if (PacketHandler.instance.canSendPackets())
        {
            myAuthProgress = AuthenticateProgress.NotStarted;
            startAuthProcess();
        }
    }

    public void handleSomeLogin(PacketSomeLogin packet)
    {
        if (packet.statusCode == PacketHandledStatus.Ongoing) return;
        bool verified = packet.statusCode == PacketHandledStatus.Ok;
        myAuthProgress = verified ? AuthenticateProgress.AuthenticatedTokenVerified : AuthenticateProgress.ErrorValidateFail;
        if (verified) packetReply = packet;
        DropPendingRequest();
    }

    protected void startAuthProcess() => Run(_authenticate());

    protected abstract IEnumerator<Wait> _authenticate();

    /// <summary>The identity has just been linked to the running account.</summary>
    protected virtual void OnLinked() { }

    /// <summary>Waits while the progress stays as it is, and ends it in a time-out after the limit in game time.</summary>
    protected Wait Through(AuthenticateProgress step)
    {
        return Wait.For(Run(Watch(Time.Now + StepLimit)));

        IEnumerator<Wait> Watch(double limit)
        {
            while (myAuthProgress == step)
            {
                if (Time.Now > limit) myAuthProgress = AuthenticateProgress.ErrorTimeout;
                else yield return Wait.Frame;
            }
        }
    }

    /// <summary>The end of every full sign-in: takes the token, if there is one, to the server and acts on the verdict.</summary>
    protected IEnumerator<Wait> VerifyOrSignOut()
    {
        if (myAuthProgress == AuthenticateProgress.AuthenticatedGotToken && idToken.Length > 0)
        {
            packetReply = null;
            yield return Wait.For(Run(sendSomeLoginToServer(this)));
            if (myAuthProgress == AuthenticateProgress.AuthenticatedTokenVerified)
            {
                ApplyVerdict(packetRequest!, packetReply!);
                yield break;
            }
        }
        logOut();
        Client.SignOut();
        if (myAuthProgress <= AuthenticateProgress.AuthenticatedTokenVerified) myAuthProgress = AuthenticateProgress.NotStarted;
        DropPendingRequest();
    }

    protected void SetLoggedOut(bool loggedOut)
    {
        myAccount.loggedOut = loggedOut;
        Profile.setIntFlag(loggedOutFlag, loggedOut);
    }

    /// <summary>What signing out means for either network.</summary>
    protected void EndSession()
    {
        Client.SignOut();
        Process._loggedIn = false;
        idToken = "";
        myAuthProgress = AuthenticateProgress.NotStarted;
        SetLoggedOut(true);
        DropPendingRequest();
    }

    void DropPendingRequest()
    {
        var session = PacketHandler.instance;
        if (session.currentSomeLogin?.someNetwork == network) (session.currentSomeLogin, session.currentSomeLoginHandler) = (null, null);
    }

    void ApplyVerdict(PacketSomeLogin request, PacketSomeLogin reply)
    {
        InstallAttribution.instance.event_register(attributionMethod);
        Process._loggedIn = true;
        if (reply.newAccRowid == 0) accountLinked(reply);
        else accountPasswordReset(request, reply);
    }

    void accountLinked(PacketSomeLogin reply)
    {
        myAccount.accountId = reply.newPass;
        if (reply.token.Length > 0) myAccount.databaseId = long.TryParse(Encoding.ASCII.GetString(reply.token), out long link) ? link : 0;
        SetLoggedOut(false);
        var session = PacketHandler.instance;
        Analytics.accountInfo(
            network == SoMeNetworks.Facebook || session.facebookId > 0, network == SoMeNetworks.GooglePlay || session.googleId > 0, false);
        OnLinked();
    }

    /// <summary>The identity has an owner, whose password is now the one that the request proposed.</summary>
    void accountPasswordReset(PacketSomeLogin request, PacketSomeLogin reply)
    {
        bool isAnotherAccount = reply.newAccRowid != Main.account.accountId;
        Main.account = StoreAccount(reply.newAccRowid, request.newPass);
        if (isAnotherAccount)
        {
            Analytics.accountInfo(PacketHandler.instance.facebookId > 0, PacketHandler.instance.googleId > 0, true);
            Process._applicationReloaded = true;
            Main.doApplicationReload();
        }
        else
        {
            SetLoggedOut(false);
        }
    }

    static Jobs.AccountData StoreAccount(long accountId, string password)
    {
        var database = Database.instance;
        var known = database.listAccounts.Find(account => account.accountId == accountId);
        var stored = known ?? new Jobs.AccountData { accountId = accountId };
        stored.password = password;
        if (known == null) database.createAccount(stored, true);
        else database.updateAccount(stored, true);
        database.SelectAccount(accountId);
        return stored;
    }

    /// <summary>The flags of one backend that last as long as the process.</summary>
    protected sealed class ProcessState
    {
        /// <summary>The network's client is initialised.</summary>
        public bool _initOK;

        /// <summary>The player has signed in during this process.</summary>
        public bool _loggedIn;

        /// <summary>The last soft restart was this backend's account switch.</summary>
        public bool _applicationReloaded;
    }

    sealed class ProcessStates
    {
        readonly ProcessState facebook = new(), gplay = new();

        public ProcessState Of(SoMeNetworks network) => network == SoMeNetworks.Facebook ? facebook : gplay;
    }
}
