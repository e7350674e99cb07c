namespace Quillamander.Game;

/// <summary>The application: its account, the back key, and the windows that cover the game while the server cannot be reached.</summary>
public sealed partial class Main : Manager<Main>
{
    /// <summary>The update-required window while it is shown.</summary>
    public Node? updateRequiredPopup;

    static Main() => World.Started += () => (account, quitting) = (new Jobs.AccountData(), false);

    /// <summary>The selected local account.</summary>
    public static Jobs.AccountData account { get; set; } = new();

    public static bool quitting { get; set; }

    protected override bool YieldsToLiveInstance => true;

    /// <summary>Starts a soft restart.</summary>
    public static void doApplicationReload() => new Node("Application reload").Add<ApplicationReload>();

    public static void quit() => World.Current.QuitRequested = true;

    /// <summary>The client starts once, but a soft restart brings another user and a new, still hidden, event object.</summary>
    public static void initRewardedVideo(long userId)
    {
        var client = RewardedVideoClient.instance;
        client.UserId = $"{userId}";
        client.Age = Loading.instance.userAge;
        if (!client.IsInitialised) client.Initialise(ServiceSettings.Current.rewardedVideoKey);
        GlobalController.instance.rewardedVideoEvents.Active = true;
    }

    /// <summary>Shows the update-required window, or brings it to the front, when the server speaks another version.</summary>
    public void checkNeedToUpdate(Node parent)
    {
        var session = PacketHandler.instance;
        if (session.server_versionLast == 0 || session.server_versionLast == session.networkVersion()) return;
        if (!updateRequiredPopup.IsAlive()) updateRequiredPopup = ShowUpdateRequired(parent);
        updateRequiredPopup.MakeLastSibling();
    }

    protected override void OnWake()
    {
        if (instance != this)
        {
            Node.DestroyNow();
            return;
        }
        Node.KeepAcrossScenes();
        Analytics.StartTracking();
    }

    protected override void OnUpdate()
    {
        UpdateConnectingWindow();
        if (Input.Struck == Key.Back) AskToQuit();
    }

    protected override void OnPause(bool paused)
    {
        if (RewardedVideoClient.instance is { IsInitialised: true } video) video.SetPaused(paused);
        if (!paused) SocialMediaManager.instance?.facebook.activateApp();
    }

    static void AskToQuit()
    {
        if (GUIManager.instance is not { } gui || EventHandler.instance is not { } dispatcher) return;
        if (dispatcher.isTutorialWithBlockingEventActive || Platform.instance.IsModalOpen) return;
        gui.showPopup(GUIPopup.POPUPTYPE.CONFIRM_QUIT, QuitIfConfirmed, parent: gui.overlayCanvas);
    }

    static bool QuitIfConfirmed(string answer, Node? window)
    {
        if (answer == PopupAnswers.Confirm) quit();
        return true;
    }

    static Node ShowUpdateRequired(Node parent)
    {
        var popup = GUIPopup.Create(parent);
        popup.externallyManagedPopup = true;
        popup.init(
            GUIPopup.POPUPTYPE.UPDATE_AVAILABLE,
            OpenStorePage,
            headerText: Loc.getString(Loc.ID.ui_txt_update_available_header),
            noteText: Loc.getString(Loc.ID.ui_txt_update_available_body),
            acceptButtonText: Loc.getString(Loc.ID.ui_txt_update_available_button));
        if (Settings.instance.features.networking) NetworkClient.instance.onHold = true;
        return popup.Node;
    }

    static bool OpenStorePage(string answer, Node? window)
    {
        Platform.instance.OpenPage(ServiceSettings.Current.storeAddress);
        return false;
    }
}
