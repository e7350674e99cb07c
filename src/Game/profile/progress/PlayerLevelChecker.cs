namespace Quillamander.Game;

/// <summary>Keeps a part of the interface hidden, grey or faint until the player has reached a level.</summary>
public sealed class PlayerLevelChecker : Component
{
    /// <summary>How the part looks while it is locked.</summary>
    public enum DisableType { NONE, HIDE, GREYSCALE, TRANSPARENCY }

    const float LockedAlpha = 60 / 255f;

    /// <summary>The level that unlocks the part; 1 stands for having finished the tutorial level.</summary>
    public int playerLevelNeeded;

    public DisableType disableType;

    /// <summary>The part to lock, when it is not this component's own node.</summary>
    public Node? gameObjectToDisable;

    public Image[] extraImagesToDisable = [];

    /// <summary>The command that is sent, with <see cref="arg"/>, on unlocking.</summary>
    public Loc.ID eventOnActivation;

    public string arg = "";

    /// <summary>Leaves the part clickable while it is locked.</summary>
    public bool ignoreMDMCStatus;

    public bool deactivated { get; private set; }

    bool IsLevelReached => PlayerController.instance is { } player && playerLevelNeeded switch
    {
        1 => player.allTutorialsCompleted || player.isTutorialCompleted(Loc.ID.tutorial_event_tutorial_level),
        > 1 => player.getHighestReachedStageNumber() >= playerLevelNeeded,
        _ => false,
    };

    public void checkPlayerLevel()
    {
        if (!this.IsAlive()) return;
        if (!IsLevelReached) deactivateGameObject();
        else if (deactivated) activateGameObject();
    }

    public void activateGameObject()
    {
        deactivated = false;
        StopListening();
        setGameObjectState(true);
        if (eventOnActivation != Loc.ID.loc_none) EventHandler.instance?.eventReceivedTarget(eventOnActivation, arg, Node, true);
    }

    public void deactivateGameObject()
    {
        if (!deactivated) Lock();
    }

    /// <summary>Gives the part its unlocked or its locked look.</summary>
    public void setGameObjectState(bool state)
    {
        if (!Node.IsAlive()) return;
        var target = gameObjectToDisable ?? Node;
        foreach (var part in extraImagesToDisable.Select(image => image.Node).Prepend(target))
        {
            if (disableType == DisableType.HIDE) part.Active = state;
            else if (disableType == DisableType.GREYSCALE) setGrayscale(state, part);
            else if (disableType == DisableType.TRANSPARENCY) setTransparency(state, part);
        }

        if (disableType is not (DisableType.GREYSCALE or DisableType.TRANSPARENCY)) return;
        if (!ignoreMDMCStatus) target.Get<MouseDownMethodCall>()?.Enabled = state;
        if (disableType == DisableType.TRANSPARENCY) target.Get<NotificationListener>()?.Enabled = state;
    }

    protected override void OnEnable()
    {
        if (!PlayerController.instance.IsAlive()) return;

        // Whoever has just shown a locked part has undone its hiding, so the lock is put on afresh.
        if (IsLevelReached) checkPlayerLevel();
        else Lock();
    }

    protected override void OnFirstFrame() => checkPlayerLevel();

    protected override void OnDestroy() => StopListening();

    static void setGrayscale(bool state, Node part) =>
        part.Get<Image>()?.Material = state ? null : ResLoad.instance.generalConfigsAsset.grayscaleMat;

    static void setTransparency(bool state, Node part) =>
        part.Get<Image>()?.Color = Color.White.WithAlpha(state ? 1 : LockedAlpha);

    void Lock()
    {
        deactivated = true;
        StopListening();
        PlayerController.instance?.playerProgressEvent += checkPlayerLevel;
        setGameObjectState(false);
    }

    void StopListening() => PlayerController.instance?.playerProgressEvent -= checkPlayerLevel;
}
