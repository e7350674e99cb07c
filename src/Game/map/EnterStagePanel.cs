namespace Quillamander.Game;

/// <summary>The window that opens on the map before a stage: the stage's name, a tip, and the way in.</summary>
public sealed class EnterStagePanel : GUIPanelBase
{
    public const string ShowOffArgument = "show_off";

    public LocalizationUIElement title = null!, enterButtonText = null!;
    public Node tipsRect = null!;
    public Node nextTipButton = null!;

    public int targetStageID, targetTourID;
    public bool isShowOff;

    static PlayerController Player => PlayerController.instance;

    public override void init()
    {
        if (GuideSystem.instance is { } guides && guides.showEnterStageTip(tipsRect, Gval.TIP_ELEMENT.NONE) > 1)
            nextTipButton.Active = true;
    }

    public override void show(string arg)
    {
        if (arg != ShowOffArgument) return;
        isShowOff = true;
        enterButtonText.Show(Loc.ID.ui_text_continue);
    }

    /// <summary>
    /// Closed without going in, the pin walks back to the stage that the player is on. Going in, that is the stage picked,
    /// and the map is on its way out.
    /// </summary>
    public override void closing() => IMapController.Current?.ReturnHome();

    public override void destroyed() { }

    protected override void OnFirstFrame()
    {
        if (isShowOff)
        {
            title.Show(Loc.ID.ui_text_show_off);
            return;
        }
        if (IMapController.Current?.playerPointer.target is not { } button) return;
        (targetStageID, targetTourID) = (button.stageID, button.tourID);
        if (ToursAsset.NextStageIsTutorialLevel)
        {
            title.Show(Loc.ID.ui_text_tutorial);
            return;
        }
        title.id = Loc.ID.loc_none;
        title.text = $"{Loc.getString(Loc.ID.button_MAP_level_button)} {StageNumber}";
    }

    int StageNumber => targetTourID * ToursAsset.StagesPerTour + targetStageID + 1;

    /// <summary>Sets the stage to play, lets the map start it, and closes every panel.</summary>
    public void enterStage()
    {
        if (isShowOff)
        {
            Player.isShowOffOnGoing = true;
            int start = ResLoad.instance.ascendLimitsAsset.RestartPosition(Player.currentTourID) + Player.showOffStagePassCount;
            (Player.currentTourID, Player.currentStageID) = Math.DivRem(start, ToursAsset.StagesPerTour);
            ResetEnemiesPassed();
        }
        else
        {
            Player.isShowOffOnGoing = false;
            (Player.currentStageID, Player.currentTourID) = (targetStageID, targetTourID);
            if (StageNumber >= Player.getHighestReachedStageNumber()) ResetEnemiesPassed();
        }
        IMapController.Current?.EnterStage();
        GUIPanels.instance.closeAllPanels(false);
    }

    public void nextTipClicked() => GuideSystem.instance?.replaceTipWithNext(tipsRect.Children.FirstOrDefault());

    static void ResetEnemiesPassed() =>
        EventHandler.instance.eventReceivedTarget(Loc.ID.event_reset_enemies_pass_count, "", null, force: true);
}
