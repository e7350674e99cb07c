/*
 * Runs start-up as one coroutine, initLoad, whose stages each finish before the next begins:
 * database, texts, init scene, second database load, server, game scene, fade-out. With networking
 * on, GoOnline waits for the server, applies the stored configs, asks for consent if the profile
 * has no age, and starts the services. Each stage reports to loadDone, which drives the bar. The
 * status line is shared between the connecting text and a social sign-in, with waitingForSignIn
 * deciding who may write. The node and its canvas are kept across scene changes separately, so
 * each is destroyed separately at the end.
 */
namespace Quillamander.Game;

/// <summary>Start-up: from the loading screen through the database and the server to the game scene. It exists only while that runs.</summary>
public sealed partial class Loading : Manager<Loading>
{
    const float DebugConnectDelay = 5;
    const float SignInGrace = 20;

    public Node canvas = null!;
    public KitBar slider = null!;
    public ClipPlayer logos = null!;

    /// <summary>What fades away at the end, in turn: the title with the bar, then the picture behind it.</summary>
    public FadeGroup[] curtains = [];
    public LocalizationUIElement uiStatusText = null!;
    public Node audioListener = null!;

    /// <summary>Logs how long each step took, and does not wait for the title's animation.</summary>
    public bool printLoadTimes;

    /// <summary>The server has registered a new account during this start-up.</summary>
    public bool newAccountCreated;

    /// <summary>The age in the received profile, or the one chosen in the consent window; 0 for none yet.</summary>
    public int userAge;

    /// <summary>
    /// The sign-in that holds the status line, or None. While it is set, the connecting text is not
    /// written, and initLoad delays the reveal of the game for up to SignInGrace seconds.
    /// </summary>
    SoMeNetworks waitingForSignIn;

    static FeaturesAsset Features => Settings.instance.features;

    /// <summary>Full stops of which only <paramref name="num"/> show, so that a line keeps its width while they cycle.</summary>
    public static string getDotsText(int num, int maxDots) =>
        $"{new string('.', num)}<color=#00000000>{new string('.', maxDots - num)}</color>";

    public void setLoadingText(string? text)
    {
        uiStatusText.text = text ?? "";
        uiStatusText.Node.Active = !string.IsNullOrEmpty(text);
    }

    /// <summary>
    /// Lets a social sign-in take or release the status line, and says whether it did. Only another sign-in's hold keeps it
    /// from releasing the line.
    /// </summary>
    public bool showLinkAccountText(SoMeNetworks network, bool enable)
    {
        bool isHeld = waitingForSignIn != SoMeNetworks.None;
        // Taking a held line fails even for the network that holds it. Releasing a line that
        // nobody holds succeeds.
        if (enable ? isHeld : isHeld && waitingForSignIn != network) return false;
        if (Features.showLoginToGoogleTextInLoadingScreen)
        {
            // Leaves before the hold is set, so with the text switched on, just these two networks
            // can take the line. With it switched off, others can hold it too, without a text.
            if (enable && network is not (SoMeNetworks.Facebook or SoMeNetworks.GooglePlay)) return false;
            var name = network == SoMeNetworks.Facebook ? Loc.ID.button_facebook : Loc.ID.button_googlePlay;
            setLoadingText(enable ? $"Signing in to {Loc.getString(name)}" : null);
        }
        waitingForSignIn = enable ? network : SoMeNetworks.None;
        return true;
    }

    protected override void OnWake()
    {
        canvas.KeepAcrossScenes();
        Node.KeepAcrossScenes();
        // After a soft restart the earlier sound system is still alive. It is adopted, and the
        // listener that came with this loading screen is removed.
        if (ApplicationReload.instance is { } reload)
        {
            audioListener.DestroyNow();
            AudioSystem.overrideInstance(reload.audioSystem);
        }
        else
        {
            audioListener.KeepAcrossScenes();
        }
    }

    protected override void OnFirstFrame()
    {
        // The clock of the first step starts here, so the time before the first frame is not
        // counted in it.
        timeEnterState = Time.SinceLaunch;
        Run(initLoad());
    }

    protected override void OnUpdate() => slider.Filling.Fill = ShownProgress;

    protected override void OnPause(bool paused)
    {
        // Acts on a return to the foreground while start-up has a network client but no live
        // player controller yet.
        if (paused || NetworkClient.instance is not { } transport || PlayerController.instance.IsAlive()) return;
        transport.onHold = false;
        transport.timeSinceLastConnectTry = ConnectingText.Patience;
        transport.checkingNetworkStatus = false;
        Main.instance.updateRequiredPopup?.Destroy();
        Main.instance.updateRequiredPopup = null;
        PacketHandler.instance.applicationResumed();
        PacketHandler.instance.gatewayList.loadBalancerDelay = 1;
    }

    static void loadTranslations()
    {
        string? stored = Database.instance.settingsDevice.get((int)Database.KeyValueDevice.Language);
        var watch = new PerfCounter();
        var table = Loc.instantiate(TranslationSource.Table);
        table.LoadStoredLanguage(stored);
        Log.Info($"Texts loaded in {watch.millis()} ms");
        // With no stored choice, the language that was loaded is saved, so the next start finds
        // it.
        if (string.IsNullOrEmpty(stored)) Database.instance.setLanguageId(table.loadedLang);
    }

    IEnumerator<Wait> initLoad()
    {
        logos.Play();
        var database = new Node("db").Add<Database>();
        database.Node.KeepAcrossScenes();
        yield return Through(database.load1());
        // A refused database ends start-up here: no further step is reported, and the loading node
        // is not destroyed.
        if (database.Refusal is { } refusal)
        {
            GameApp.Current.Refuse(refusal);
            yield break;
        }
        if (Main.quitting) yield break;
        loadDone(LoadProgress.LoadDatabase1);

        loadTranslations();
        loadDone(LoadProgress.LoadTranslations);
        yield return Through(LoadScene(InitScene.Name, LoadProgress.InitSceneLoadDone, holdBack: () => false));
        yield return Through(database.load2());
        loadDone(LoadProgress.LoadDatabase2);

        // Without networking the server step counts as done at once, so the bar gains its 0.2
        // without a wait, and no consent window or service start takes place.
        if (Features.networking) yield return Through(GoOnline());
        else loadDone(LoadProgress.AccountCreated);
        loadDone(LoadProgress.PluginsInitialized);

        // The loaded game scene is held back until the logo animation ends, unless load times are
        // being printed.
        yield return Through(LoadScene(GameScene.Name, LoadProgress.MainSceneLoadDone, () => !printLoadTimes && logos.IsPlaying()));
        // Ends as soon as the sign-in releases the line. After 20 seconds the hold is dropped
        // below and the game is revealed anyway.
        for (float left = SignInGrace; left > 0 && waitingForSignIn != SoMeNetworks.None; left -= Time.Delta) yield return Wait.Frame;
        waitingForSignIn = SoMeNetworks.None;

        // From here both belong to the registry's node. ApplicationReload detaches them again
        // before it switches the managers off.
        database.Node.SetParent(ResLoad.instance.Node, keepWorld: true);
        AudioSystem.instance.Node.SetParent(ResLoad.instance.Node, keepWorld: true);
        yield return Through(RevealGame());
        Node.Destroy();
        if (printLoadTimes) LogLoadTimes();
    }

    /// <summary>Reports <paramref name="loaded"/> when the scene is ready, and the step after it when the scene is up.</summary>
    IEnumerator<Wait> LoadScene(string name, LoadProgress loaded, Func<bool> holdBack)
    {
        var load = Scenes.LoadInBackground(name);
        // Keeps the scene from coming up by itself, so that loading and activation can be reported
        // as two steps and holdBack can delay the second.
        load.AllowActivation = false;
        while (load.Progress < SceneLoad.Ready) yield return Wait.Frame;
        loadDone(loaded);

        while (holdBack()) yield return Wait.Frame;
        load.AllowActivation = true;
        while (!load.IsDone) yield return Wait.Frame;
        // Relies on the enum listing each scene's activated step directly after its load step.
        loadDone(loaded + 1);
    }

    IEnumerator<Wait> GoOnline()
    {
        if (Features.waitAtStartBeforeConnectingToServer) yield return Wait.RealSeconds(DebugConnectDelay);
        var session = PacketHandler.instance;
        session.startConnecting();
        yield return Through(WaitForServer(session));
        yield return Through(applySettingsFromDatabase());
        if (Analytics.versionInteger == 0) Analytics.setVersionInteger(GameApp.Version);
        loadDone(LoadProgress.AccountCreated);

        // An age of 0 means that the profile holds none, and that alone brings up the consent
        // window.
        userAge = PacketHandlerEvents.peekUserAgeFromSaveData(session.events.unhandledSaveData!);
        if (userAge == 0) yield return Through(showAcceptPoliciesPopup());
        yield return Through(StartServices(session.userId));
    }

    /// <summary>There is no time-out: without its profile the game has nothing to show.</summary>
    IEnumerator<Wait> WaitForServer(PacketHandler session)
    {
        float waited = 0;
        ConnectingText? line = null;
        while (!session.canSendPackets() || !session.clientConfigsReceived)
        {
            waited += ConnectingText.FrameTime;
            // Until a line exists, this tests whether 10 seconds have passed. From then on Advance
            // decides when to redraw, and it adds the details after 10 seconds more.
            if (line?.Advance(refreshOnProgress: true) ?? waited >= ConnectingText.Patience)
            {
                line ??= new ConnectingText();
                // The line keeps advancing while a sign-in holds the status text, so its dots and
                // timing are current once the hold ends.
                if (waitingForSignIn == SoMeNetworks.None) setLoadingText(line.Text);
            }
            Main.instance.checkNeedToUpdate(canvas);
            yield return Wait.Frame;
        }
    }

    static IEnumerator<Wait> applySettingsFromDatabase()
    {
        // Applies one config per frame. The copy lets the stored list change between frames
        // without breaking the loop.
        foreach (var config in Database.instance.listClientconfig.ToArray())
        {
            PacketHandler.instance.applyClientConfig(config);
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> showAcceptPoliciesPopup()
    {
        var window = ConsentTemplate.Template.Create<AcceptPolicies>(canvas);
        // The window destroys itself when accepted. Its age is copied on every pass because it
        // can't be read afterwards, so userAge keeps the last value seen, which is at least 1.
        while (window.IsAlive())
        {
            userAge = window.Age;
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Starts the services one at a time with a frame between them, so that their work does not all
    /// fall into one frame.
    /// </summary>
    IEnumerator<Wait> StartServices(long userId)
    {
        Main.initRewardedVideo(userId);
        yield return Wait.Frame;
        Analytics.init(userId);
        yield return Wait.Frame;
        if (newAccountCreated) yield return Wait.Frame;
        newAccountCreated = false;
        InstallAttribution.instance.init(userId);
        yield return Wait.Frame;
        SocialMediaManager.instance.facebook.tryInit();
        yield return Wait.Frame;
    }

    IEnumerator<Wait> RevealGame()
    {
        foreach (var curtain in curtains)
        {
            // Alpha falls by the frame's time, so a curtain that starts at 1 takes one second. The
            // clamp at 0 ends the loop, and the next curtain starts after that.
            for (; curtain.Alpha > 0; curtain.Alpha = MathF.Max(0, curtain.Alpha - Time.Delta)) yield return Wait.Frame;
        }
        canvas.Destroy();
    }

    /// <summary>
    /// Runs a routine as its own coroutine and gives a wait that lasts until it has finished.
    /// </summary>
    Wait Through(IEnumerator<Wait> routine) => Wait.For(Run(routine));
}
