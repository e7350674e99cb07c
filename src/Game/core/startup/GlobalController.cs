namespace Quillamander.Game;

/// <summary>Keeps what outlives a board or a scene, and hands out the rewards of videos.</summary>
public sealed class GlobalController : Manager<GlobalController>
{
    const string Placement = "DefaultRewardedVideo";

    /// <summary>The special pieces that are carried over to the next board.</summary>
    public readonly List<Gval.GLOBALTYPE> savedSpecialBlocks = [];

    /// <summary>The reward layers that are carried over to the next board.</summary>
    public readonly List<Square.Obstacle> savedObstacles = [];

    /// <summary>Hidden until the video client has started.</summary>
    public Node rewardedVideoEvents = null!;

    AdToWatch? currentAdToWatch;

    /// <summary>The reward that was promised for a video.</summary>
    public sealed record AdToWatch(Gval.AD_TYPE adType, string arg);

    /// <summary>The stage's camera.</summary>
    public static Camera? activeCamera { get => field.IfAlive(); set; }

    /// <summary>The booster offer or the booster in force, if there is one.</summary>
    public BoostersHandler? boostersHandler { get => field.IfAlive(); set; }

    public bool isAdAvailable => RewardedVideoClient.instance is { IsAvailable: true };

    /// <summary>Makes the buttons that lead to a video look and act available, or not.</summary>
    public void setAdsAvailableUI(params ReadOnlySpan<Node> buttons)
    {
        foreach (var button in buttons)
        {
            button.Get<Image>()?.Material = isAdAvailable ? null : ResLoad.instance.generalConfigsAsset.grayscaleMat;
            button.Get<MouseDownMethodCall>()?.Enabled = isAdAvailable;
        }
    }

    /// <summary>Shows a video for a reward, if one is ready, and says whether it did.</summary>
    public bool watchAd(Gval.AD_TYPE adType, string arg)
    {
        if (!isAdAvailable) return false;
        currentAdToWatch = new AdToWatch(adType, arg);
        RewardedVideoClient.instance.Show(Placement);
        return true;
    }

    /// <summary>The video was watched to its end. Its reward is handed out once; a shop offer only while the shop is open.</summary>
    public void userRewardedFromAd(string placement)
    {
        var ad = currentAdToWatch;
        currentAdToWatch = null;
        switch (ad?.adType)
        {
            case Gval.AD_TYPE.VENDOR:
                GUIPanels.Opened<ShopPanel>(Gval.GUIPANEL.ShopPanel)?.handlePurchase();
                break;
            case Gval.AD_TYPE.BOOSTER_REROLL:
                GUIManager.instance?.handleReroll();
                break;
        }
    }

    public static bool wasAdStarted(bool started, string error)
    {
        if (!started) Log.Warning($"The video did not start. {error}");
        return started;
    }

    /// <summary>The end of a video changes nothing: the reward and the closing carry what follows.</summary>
    public static void adEnded() { }

    public void changeScene(string sceneName)
    {
        if (sceneName == GameScene.Name) Scenes.Load(sceneName);
        Scenes.Loaded -= OnSceneLoaded;
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    void OnSceneLoaded(string sceneName)
    {
        if (sceneName == GameScene.Name) GUIManager.instance.RefreshGUI();
    }
}
