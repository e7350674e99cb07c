/*
 * Plays the handing over of a won chest. openChest stores the boosters and runs openChestCor,
 * which hides the panel, sends the map to the player's stage, flies the chest to the middle and
 * gives it to the panel. openingChest stays true from the call until the sequence ends.
 */
namespace Quillamander.Game;

/// <summary>The hedgehogs who wait where the next show-off starts, and hand their chest to the mystery chest panel.</summary>
public sealed class MapHedgehogs : Component
{
    const Gval.GUIPANEL Slot = Gval.GUIPANEL.MysteryChestPanel;
    /// <summary>
    /// Seconds after which the chest is put in the middle anyway, as it would be at a speed of 0.
    /// </summary>
    const float LongestFlight = 2;

    static readonly Vector3 ScaleInTheMiddle = new(0.5f, 0.5f, 1);

    public Node? chest;

    /// <summary>Units a second.</summary>
    public float chestAnimSpeedToMid;

    public BoostersAsset.Booster[] permanentBoosters = [];
    public bool openingChest;

    public void openChest(BoostersAsset.Booster[] permanentBoosters)
    {
        (openingChest, this.permanentBoosters) = (true, permanentBoosters);
        Run(openChestCor());
    }

    /// <summary>Hides the panel while the chest flies to the middle, then has the panel open it.</summary>
    public IEnumerator<Wait> openChestCor()
    {
        var panel = GUIPanels.Opened<MysteryChestPanel>(Slot);
        if (panel == null || !chest.IsAlive()) yield return Wait.Frame;
        panel?.defaultClosedView.Active = false;
        GUIPanels.instance.setPanelHidden(Slot);
        yield return Wait.Seconds(1);

        var (map, player) = (MapControllerV2.instance, PlayerController.instance);
        map.ResetMapLevels();
        // Goes to the very stage the player is on. The delay of 2 matches the wait below.
        map.MoveToPoint(player.currentStageID, player.currentTourID, startFromPrev: false, reset: false, true, delay: 2);
        chest.IfAlive()?.Active = true;
        yield return Wait.Seconds(2);

        yield return Wait.For(Run(FlyChestToMiddle()));
        yield return Wait.Seconds(2);

        GUIPanels.instance.setPanelVisible(Slot);
        // Seconds have passed since both were looked up, so either may be gone. A chest without a
        // panel is destroyed.
        if (panel.IsAlive() && chest.IsAlive()) HandChestTo(panel, chest);
        else chest.IfAlive()?.Destroy();
        openingChest = false;
    }

    static void HandChestTo(MysteryChestPanel panel, Node chest)
    {
        // The flown chest replaces the closed view that openChestCor hid, so it must have a Rig
        // below it.
        panel.chest = chest.GetBelow<Rig>()!;
        panel.defaultClosedView = panel.chest.Node;
        panel.openChest();
    }

    IEnumerator<Wait> FlyChestToMiddle()
    {
        // Keeps the chest where it is seen, while zero now means the canvas's origin, to which the
        // loop moves it.
        chest.IfAlive()?.SetParent(GUIManager.instance.overlayCanvas, keepWorld: true);
        for (float time = 0; chest.IsAlive(); time += Time.UnscaledDelta)
        {
            // One step serves units and scale alike, so at hundreds of units a second the scale is
            // reached almost at once. The time limit runs on unscaled time and so ends the flight
            // even if game time stands still.
            float step = chestAnimSpeedToMid * Time.Delta;
            chest.LocalPosition = Maths.MoveTowards(chest.LocalPosition, Vector3.Zero, step);
            chest.LocalScale = Maths.MoveTowards(chest.LocalScale, ScaleInTheMiddle, step);
            if (chest.LocalPosition.XY().Length() < 0.5f || time > LongestFlight)
            {
                (chest.LocalPosition, chest.LocalScale) = (Vector3.Zero, ScaleInTheMiddle);
                yield break;
            }
            yield return Wait.Frame;
        }
    }
}
