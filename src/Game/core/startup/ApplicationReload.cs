namespace Quillamander.Game;

/// <summary>The soft restart: takes everything down in order, all but the sound, and runs start-up again.</summary>
public sealed class ApplicationReload : Manager<ApplicationReload>
{
    const float LongestPingWait = 5;
    const int FramesForDisconnect = 2;
    const int FramesForHandOver = 3;

    bool awaitingPong;

    /// <summary>The sound system that the new start-up adopts.</summary>
    public AudioSystem audioSystem { get; private set; } = null!;

    protected override bool YieldsToLiveInstance => true;

    protected override void OnWake()
    {
        if (instance == this) Node.KeepAcrossScenes();
        else Node.DestroyNow();
    }

    protected override void OnFirstFrame() => Run(Reload());

    static Node[] ListManagers()
    {
        Component?[] managers =
        [
            Main.instance, GUIManager.instance, PlayerController.instance, StageController.instance,
            StageController.instance?.myAnimator, LevelManager.Instance, PacketHandler.instance,
        ];
        return [.. managers.Where(manager => manager.IsAlive()).Select(manager => manager!.Node)];
    }

    IEnumerator<Wait> Reload()
    {
        while (Loading.instance.IsAlive()) yield return Wait.Frame;
        var listDisableDestroy = ListManagers();
        yield return Wait.For(Run(reload_closeNetwork()));
        yield return Wait.For(Run(reload_disableGameobjects(listDisableDestroy)));
        reload_destroyGameobjects(listDisableDestroy);
        yield return Wait.Frame;

        // The connecting window may have been holding the time when its owner went.
        Time.Scale = 1;
        Scenes.Load(0);
        for (int i = 0; i < FramesForHandOver; i++) yield return Wait.Frame;
        Node.Destroy();
    }

    /// <summary>The server answers a ping only after it has stored what came before, so the answer means that nothing is lost.</summary>
    IEnumerator<Wait> reload_closeNetwork()
    {
        // What waits for the periodic save goes first, or the new start-up loads a profile without it.
        PlayerController.instance.IfAlive()?.sendUnsavedChanges();
        var session = PacketHandler.instance;
        awaitingPong = true;
        session.sendPing(0, _ => awaitingPong = false);
        for (float waited = 0; awaitingPong && waited < LongestPingWait; waited += Time.UnscaledDelta) yield return Wait.Frame;

        NetworkClient.instance?.onHold = true;
        session.disconnect();
        session.Node.KeepAcrossScenes();
        session.Node.Active = false;
        for (int i = 0; i < FramesForDisconnect; i++) yield return Wait.Frame;
    }

    IEnumerator<Wait> reload_disableGameobjects(Node[] managers)
    {
        // Both hang below a manager, and must not fall silent with it.
        var database = Database.instance;
        database.Node.KeepAcrossScenes();
        audioSystem = AudioSystem.instance;
        audioSystem.Node.KeepAcrossScenes();

        // The game scene goes dark first and as a whole: its objects lean on the managers.
        foreach (var root in World.Current.Roots.Where(root => root.Name == GameScene.Name).ToArray()) root.Active = false;
        foreach (var manager in managers) manager.Active = false;

        while (!database.allJobsDone()) yield return Wait.Frame;
        database.Node.DestroyNow();
    }

    static void reload_destroyGameobjects(Node[] managers)
    {
        AudioSystem.instance = null;
        foreach (var manager in managers) manager.Destroy();
        Loc.instance = null;
    }
}
