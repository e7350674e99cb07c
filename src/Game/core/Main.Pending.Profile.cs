/*
 * Adds run-wide state to Main, Loading and GlobalController, and lets the last of them change
 * scenes by name.
 */
namespace Quillamander.Game;

public partial class Main : Manager<Main>
{
    public static bool quitting { get; set; }

    public static void doApplicationReload() { }
    public void showConnectingToServerPopup() { }
}

public partial class Loading : Manager<Loading>
{
    public int userAge;
}

public partial class GlobalController
{
    public readonly List<Gval.GLOBALTYPE> savedSpecialBlocks = [];
    public readonly List<Square.Obstacle> savedObstacles = [];
    public BoostersHandler? boostersHandler;

    /// <summary>
    /// Looked up in the running world at each use; a stored reference would keep the lists of a
    /// world that is no longer current.
    /// </summary>
    public static GlobalController instance => World.Current.Shared<GlobalController>();
    public bool isAdAvailable => false;

    public void changeScene(string sceneName) => Scenes.Load(sceneName);
}
