namespace Quillamander.Game;

/// <summary>The one way into the game, for the window and for the headless host alike.</summary>
public sealed class GameApp
{
    /// <summary>The game of the running world.</summary>
    public static GameApp Current => World.Current.Shared<GameApp>();

    /// <summary>The three-part version, such as "1.0.0".</summary>
    public static string Version { get; } = typeof(GameApp).Assembly.GetName().Version!.ToString(3);

    /// <summary>True once start-up is over and the player has the game scene.</summary>
    public static bool IsPlaying => Scenes.Current == GameScene.Name && !Loading.instance.IsAlive();

    /// <summary>The folder that holds everything the game writes.</summary>
    public string DataFolder
    {
        get => field ?? throw new InvalidOperationException("The game has not been started.");
        private set;
    }

    /// <summary>
    /// The switches of this run. A host that wants others than the shipped ones sets them before the first step.
    /// </summary>
    public FeaturesAsset Features { get; } = Content.Json<FeaturesAsset>("data/features.json");

    /// <summary>Where the server is. A host that plays with networking on sets it before the first step.</summary>
    public Deployment Deployment { get; set; } = new();

    /// <summary>Why start-up stopped, for the player; the host is asked to close and to tell them.</summary>
    public string? Refusal { get; private set; }

    /// <summary>Stops the game for a reason that the player must mend, such as a damaged file.</summary>
    public void Refuse(string reason)
    {
        Refusal = reason;
        Log.Error(reason);
        World.Current.QuitRequested = true;
    }

    /// <summary>Starts the game in the running world; the loading scene comes up with the next step.</summary>
    public static void Start(string dataFolder)
    {
        Prepare(dataFolder);
        Scenes.Load(0);
    }

    /// <summary>
    /// Brings up the texts, the sound and the global managers at once, with no start-up and no game scene: enough to show or
    /// test one thing alone.
    /// </summary>
    public static void StartManagersOnly(string dataFolder)
    {
        Prepare(dataFolder);
        Loc.instantiate(TranslationSource.Table).loadLang(1);
        AudioSystem.Template.Create().KeepAcrossScenes();
        InitScene.Template.Create().KeepAcrossScenes();
    }

    static void Prepare(string dataFolder)
    {
        Current.DataFolder = Directory.CreateDirectory(dataFolder).FullName;
        Platform.Template.Create();
        Scenes.Register(LoadingScene.Template, InitScene.Template, GameScene.Template);
    }
}
