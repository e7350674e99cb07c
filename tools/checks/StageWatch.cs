namespace Quillamander.Dev;

/// <summary>
/// Keeps the number of the stage being played: the player's stage when its board was set up. A won stage moves the player on
/// at once, while its celebration and its coins are still on the screen, so the player's stage may already be the next one.
/// </summary>
sealed class StageWatch
{
    /// <summary>What tells one stage of the tours from another: its tables are its own.</summary>
    (int[], object?, Gval.GLOBALTYPE[])? played;

    int number;

    public IEnumerable<InterfaceFault> Faults()
    {
        if (StageController.instance is not { IsLive: true } controller) yield break;
        var stage = controller.currentStage;
        var tables = (stage.targetAmounts, (object?)stage.stageGrid, stage.itemPredefinedColors);
        if (played is not { } known || !ReferenceEquals(known.Item1, tables.Item1) || !ReferenceEquals(known.Item2, tables.Item2)
            || !ReferenceEquals(known.Item3, tables.Item3))
            (played, number) = (tables, PlayerController.instance.getStageNumber());
        var gui = GUIManager.instance;
        if (gui.mapActive || !InterfaceCheck.IsDrawn(gui.stageText.Node)) yield break;
        string shown = gui.stageText.text, meant = DataUtils.intToString(number);
        if (shown != meant)
            yield return new InterfaceFault("stage", $"the stage label says {shown} while stage {meant} is played",
                gui.stageText.Node.Rect.World.Center);
    }
}
