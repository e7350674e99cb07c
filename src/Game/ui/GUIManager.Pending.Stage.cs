/*
 * Wires the GUIManager to the canvas and keeps the little interface state that a stage needs.
 * AddPending comes first, since it sets midPanel and showOffIndicator; after that the boss button
 * and the darkened grid are plain flags, and only the targets text and the hedgehogs' bubble reach
 * real views.
 */
namespace Quillamander.Game;

public partial class GUIManager
{
    public Node midPanel = null!;
    public Node? weakness, speechbubble;
    public float bossDifficulty_lastUpdate, coinsGenPerHour;
    public bool popupActive;

    bool bossButtonShown, gridDarkened;

    public bool guiCurtainsEnabled => false;

    /// <summary>Stands in for the heads-up display, so that a stage can be played.</summary>
    public static void AddPending(GameLayers layers)
    {
        var gui = layers.DefaultCanvas.Add<GUIManager>();
        // The handler must already be under the canvas, so the stage's parts have to be built
        // before this runs.
        gui.midPanel = layers.DefaultCanvas.GetBelow<MatchTargetHandler>()!.Node;
        // TrackerTemplates.ShowOff builds the indicator hidden, and a search without includeHidden
        // would miss it.
        gui.showOffIndicator = layers.DefaultCanvas.GetBelow<ShowOffIndicator>(includeHidden: true)!;
        layers.Scene.Add<GUIPanels>();
        layers.Scene.Add<EventHandler>();
    }

    public bool isBossButtonActive() => bossButtonShown;
    public void SetBossButton(bool active) => bossButtonShown = active;
    public bool isGridDarkened() => gridDarkened;
    public void showGridDarkElement() => gridDarkened = true;
    public void playGridDarkenDisappearAnim() => gridDarkened = false;
    public void updateTargetsLeftText(int targetsLeft) => LevelManager.Instance.matchTargetHandler.targetsLeftText.text = $"{targetsLeft}";
    /// <summary>
    /// The bubble is looked up anew at each call, even while hidden; with none on the canvas the
    /// call throws.
    /// </summary>
    public void showHHBubble(int state) => Node.GetBelow<HedgehogBubble>(includeHidden: true)!.Show(state);
    public string GetDifficulty() => "";
    public void updateEnemiesLeftText() { }
    public void hideGratzWords() { }
    public void openGuiCurtains(bool fast) { }
    public void setDiamondsVisible(bool visible) { }
}
