namespace Quillamander.Dev;

/// <summary>The game on the headless host, in English, with a data folder of its own.</summary>
public sealed class TestGame : IDisposable
{
    readonly bool ownsFolder;

    /// <summary>
    /// Boots into the game scene. Networking, the tutorial and the guide are off unless <paramref name="switches"/> sets them.
    /// </summary>
    /// <param name="dataFolder">A folder to use and leave behind, for a test that launches twice.</param>
    public TestGame(int seed = 1, Action<FeaturesAsset>? switches = null, string? dataFolder = null)
        : this(seed, switches, dataFolder, GameApp.Start)
    {
        FinishStartUp();
        Loc.instance!.loadLang(Loc.instance.getLangId(Loc.English));
        Host.Step();
    }

    TestGame(int seed, Action<FeaturesAsset>? switches, string? dataFolder, Action<string> start)
    {
        ownsFolder = dataFolder == null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("quillamander-").FullName;
        Host = new HeadlessHost(seed);
        var features = GameApp.Current.Features;
        features.networking = features.showTutorial = features.showGuide = false;
        features.skipTutorialLevel = true;
        switches?.Invoke(features);
        Host.WaitWhile(() => Database.instance is { IsWorking: true });
        if (features.networking)
        {
            Server = new BundledServer(DataFolder, port: 0);
            GameApp.Current.Deployment = Server.Deployment;
            Host.WaitWhile(() => PacketHandler.instance is { IsLive: true, IsAwaitingNetwork: true });
        }
        start(DataFolder);
    }

    /// <summary>The consent window, while it is up.</summary>
    public static AcceptPolicies? Consent => Loading.instance?.canvas.GetBelow<AcceptPolicies>();

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    /// <summary>The server, on loopback and on the simulated clock, when networking is on.</summary>
    public BundledServer? Server { get; }

    /// <summary>Only the texts, the sound and the global managers, for a test that builds what it needs itself.</summary>
    public static TestGame ManagersOnly(int seed = 1, Action<FeaturesAsset>? switches = null) =>
        new(seed, switches, null, GameApp.StartManagersOnly);

    /// <summary>The game before its first step, for a test of start-up.</summary>
    public static TestGame Launching(int seed = 1, Action<FeaturesAsset>? switches = null, string? dataFolder = null) =>
        new(seed, switches, dataFolder, GameApp.Start);

    /// <summary>Steps until the game scene takes input, answering the consent window if it comes.</summary>
    public void FinishStartUp()
    {
        Host.RunUntil(() => !ApplicationReload.instance.IsAlive() && (GameApp.IsPlaying || Consent != null));
        if (Consent is not { } consent) return;
        Click(consent.ageSlider);
        Click(consent.acceptButton);
        Host.RunUntil(() => GameApp.IsPlaying);
    }

    /// <summary>Switches to a language, by its English name, and keeps it for the next launch, as the settings do.</summary>
    public void Speak(string language)
    {
        var table = Loc.instance!;
        int id = table.getLangId(language);
        if (!table.isLangIdAvailable(id)) throw new ArgumentException($"The game has no language called {language}.");
        if (id == table.loadedLang) return;
        table.loadLang(id);
        Database.instance.setLanguageId(id);
        LocalizationUIElement.RefreshAll();
        Host.Step();
    }

    /// <summary>Clicks a control with the pointer, as soon as nothing covers it.</summary>
    public void Click(Component control)
    {
        Host.RunUntil(() => Pointer.ClickablePoint(control.Node) != null, what: $"{control} can be clicked");
        Host.Click(Pointer.ClickablePoint(control.Node)!.Value);
    }

    public void Dispose()
    {
        Host.World.Quit();
        Host.Dispose();
        Server?.Dispose();
        if (ownsFolder) Directory.Delete(DataFolder, recursive: true);
    }
}
