namespace Quillamander.Game;

// Changing between the stage and the world map.
public sealed partial class GUIManager
{
    const float MapDelayAfterBoss = 1;

    /// <summary>The seconds for which the live map stays while the hero enters a stage.</summary>
    const float MapLinger = 0.5f;

    public bool mapActive;

    /// <summary>Whether the map that is being opened follows a won dance-off.</summary>
    public bool fromboss;

    /// <summary>The scrolling map's way back; the live map has its own.</summary>
    public Node mapBackButton = null!;

    /// <summary>The sky behind every page of the live map, which shows between two pages as they slide.</summary>
    public readonly Sprite DONOTREMOVETHIS = Sprite.Named("map/sky");

    /// <summary>The map's canvas, until the map reports that it is gone.</summary>
    public Node? map;

    /// <summary>Opens or closes the map; not during the celebration after a boss.</summary>
    public void setMapActive(bool active, bool frob)
    {
        if (Board.bossWinEvent || (active && (map.IsAlive() || HasDelayed(loadMapAfterDelay)))) return;
        fromboss = frob;
        if (active) OpenMap();
        else CloseMap();
    }

    public void loadMapAfterDelay()
    {
        BuildMap();
        bool isFirstStage = Player is { currentTourID: 0, currentStageID: 0 };
        if (isFirstStage || fromboss) IMapController.Current?.CameFromBoss(isFirstStage);
    }

    /// <summary>Brings the stage's music and opponent back once the map is gone.</summary>
    /// <remarks>Gulper stays away: the board calls him when it needs him, and the stage waits while he shows.</remarks>
    public void mapDestroyed(bool backButton)
    {
        // When the whole scene goes, the display is switched off before the map is destroyed.
        if (Main.quitting || map == null || !IsLive) return;
        map = null;
        if (MainCamera.instance.IsAlive())
        {
            if (Stage.FrenzyMode) AudioSystem.instance.setFrenzyMute(false);
            if (Stage.FrenzyMode || Stage.isAutoMatchEnabled()) AudioSystem.instance.setAutoMatcherMute(false);
        }
        Stage.enemy.IfAlive()?.Node.Active = true;
    }

    void OpenMap()
    {
        GUIPanels.instance.closeAllPanels(false);
        hideGratzWords();
        // A chosen booster card flies over the stage to where its effect shows, which the map covers: it would pause and
        // shrink over the map's stages instead.
        flyingBooster.IfAlive()?.Destroy();
        if (bottomPanelScript.menuButtonsRect.Active) bottomPanelScript.hideMenuButtons();
        if (fromboss) After(MapDelayAfterBoss, loadMapAfterDelay);
        else BuildMap();
        mapActive = true;
    }

    void BuildMap()
    {
        map = MapTemplates.Canvas.Create(overlayCanvas.Parent);
        mapBackButton.Active = MapControllerV2.instance.IsAlive() && !fromboss;
    }

    void CloseMap()
    {
        if (MapControllerV2.instance.IsAlive() && !map.IsAlive()) return;
        CancelDelayed(loadMapAfterDelay);
        if (yamc.instance is { } live) live.Node.Parent?.Destroy(live.fromBoss || live.backButton ? 0 : MapLinger);
        else map?.Destroy();
        mapBackButton.Active = mapActive = false;
        setDiamondsVisible(false);
        if (Stage.FrenzyMode) Stage.setAutoMatchState(true, false);
    }
}
