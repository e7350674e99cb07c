namespace Quillamander.Game.Tests;

/// <summary>The whole game, launched any number of times on one data folder, with networking on.</summary>
public abstract class OnlineTest : IDisposable
{
    readonly TemporaryFolder folder = new();
    TestGame? game;

    protected static PacketHandler Session => PacketHandler.instance;

    protected static PlayerController Player => PlayerController.instance;

    protected TestGame Game => game!;

    protected HeadlessHost Host => Game.Host;

    public virtual void Dispose()
    {
        Quit();
        folder.Dispose();
    }

    protected string PathOf(string file) => Path.Combine(folder.Path, file);

    /// <summary>Quits the game if it is running, and starts it anew.</summary>
    protected void Launch(bool finishStartUp = true)
    {
        Quit();
        game = TestGame.Launching(switches: features => features.networking = true, dataFolder: folder.Path);
        if (finishStartUp) game.FinishStartUp();
    }

    protected void Quit()
    {
        game?.Dispose();
        game = null;
    }

    protected void ChangeSettings(Func<Deployment, Deployment> change) =>
        DataFiles.WriteJson(PathOf(Deployment.FileName), change(Deployment.LoadOrCreate(folder.Path)));

    /// <summary>Returns once the server has stored every change so far.</summary>
    protected void SaveAndWait()
    {
        bool stored = false;
        Player.getUserData().changes.flush(true);
        Assert.True(Session.sendPing(0, _ => stored = true));
        Host.RunUntil(() => stored);
    }

    /// <summary>Runs until the periodic save has sent a change, so that a whole period passes before the next one.</summary>
    protected void AwaitPeriodicSave()
    {
        var changes = Player.getUserData().changes;
        bool sent = false;
        void OnSent(PacketSaveChange packet) => sent = true;
        changes.Flushed += OnSent;
        Player.updateCoins(1, updateUI: false, sendEvent: false);
        Host.RunUntil(() => sent);
        changes.Flushed -= OnSent;
    }

    /// <summary>A loss is noticed on another thread, in real time.</summary>
    protected void AwaitLostConnection()
    {
        Assert.True(
            SpinWait.SpinUntil(() => NetworkClient.instance.conThreaded is not { HasEnded: false }, TimeSpan.FromMinutes(1)));
        Host.RunUntil(() => !Session.canSendPackets());
    }
}
