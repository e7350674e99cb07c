/*
 * Builds the mystery chest as an animated rig, and the panel that shows it closed and then opened.
 * Panel makes two views side by side: ClosedView in the middle with the chest, the clock and the
 * buttons, and OpenView hidden one screen to the right with the grid for the rewards. Chest is
 * public and can put the same rig on other nodes; it loads all three clips and starts the idle
 * one. The clips reach the parts of the rig by name.
 */
using static Quillamander.Game.Loc.ID;
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>The mystery chest and its panel.</summary>
public static class MysteryChestTemplates
{
    /// <summary>
    /// These have to match the names of the parts in the rig "panels/mystery_chest", since the
    /// clips find what they move by them.
    /// </summary>
    const string Box = "box", Lid = "lid", OpenLid = "lid_open", Treasure = "treasure";

    /// <summary>
    /// Each key holds a time, a width and a height. The last key equals the first, so the loop
    /// closes without a jump.
    /// </summary>
    static readonly Clip Idle = new Clip("Chest_Idle").On(Box).Stretch((0, 1, 1), (0.9, 1.02, 0.97), (1.8, 1, 1)).Loop();

    static readonly Clip Wobble = new Clip("Chest_Wobble").On(Box).Angle((0, 0), (0.08, 7), (0.2, -6), (0.32, 3), (0.42, 0));

    /// <summary>
    /// The box shakes for half a second and is squashed flat at 0.6. Between 0.62 and 0.66 the
    /// closed lid fades out while the open lid and the treasure fade in, so the squash covers the
    /// swap. The last key is at 1 second; the clip runs on to 1.4, which holds the open chest in
    /// view. Its name comes from the panel class, which can thus play it by that name.
    /// </summary>
    static readonly Clip Opens = new Clip(MysteryChestPanel.OpeningClip)
        .On(Box).Angle((0, 0), (0.1, 6), (0.2, -7), (0.3, 8), (0.4, -8), (0.5, 0))
        .Stretch((0.4, 1, 1), (0.6, 1.16, 0.78), (0.72, 0.92, 1.16), (1, 1, 1, Ease.Back))
        .On(Lid).Alpha((0.62, 1), (0.66, 0))
        .On(OpenLid).Alpha((0.62, 0), (0.66, 1)).Stretch((0.62, 1, 0.4), (0.9, 1, 1, Ease.Back))
        .On(Treasure).Alpha((0.62, 0), (0.66, 1)).Scale((0.62, 0.5), (0.95, 1, Ease.Back))
        .Lasting(1.4);

    public static readonly Template Panel = PanelTemplates.For<MysteryChestPanel>(Gval.GUIPANEL.MysteryChestPanel, panel =>
    {
        // A click beside the cards must not skip the claim, which is what moves the map on.
        panel.closeFromDimmer = false;
        panel.chestOpenAnimSpeed = 3200;
        panel.PopsOpen(panel.Node);
        ClosedView(panel);
        OpenView(panel);
    });

    /// <summary>Makes a node of the interface a chest, 400 units square at a scale of 1.</summary>
    public static Rig Chest(Node node, float scale = 1) =>
        node.Add<Rig>().Assemble("panels/mystery_chest", scale).With(Idle, Wobble, Opens).Play(Idle.Name);

    static void ClosedView(MysteryChestPanel panel)
    {
        // The window's node is kept as the closed view, apart from the panel's own node, so it can
        // be moved or hidden without the open view.
        var window = panel.Window(ui_text_mystery_chest, 960, 1280);
        (panel.defaultClosedView, panel.exitButton) = (window.Node, window.Close.Closes(panel.panelType).Node);
        var stand = window.Content.Box("Stand").Top(560);
        stand.Rays(620).Playing(PopupClips.Spin);
        // The scale fits the box: a chest is 400 units square, and 400 * 1.4 = 560.
        panel.chest = Chest(stand.Box("Chest").Place(Align.Center, 0, Space.L, 560, 560), 1.4f);

        // The clock hangs 570 units down and is 92 high, so it ends at 662, between the stand
        // (560) and the note (684).
        var clock = window.Content.Pill().Place(Align.Top, 0, -570, 460, 92);
        clock.Icon(Glyph.Clock).Place(Align.Left, Space.M);
        panel.timerText = clock.Number().Points(50).Stretch(Space.Target, 0, Space.M, 0);
        window.Content.Body(ui_text_mystery_chest_note).Points(38).Top(220, 684, Space.S, Space.S);

        var buttons = window.Content.Row(Space.L).Bottom(150, Space.XS);
        panel.openNowButton = buttons.PriceButton(MenuImage.Diamond, ui_text_open_now, Hue.Plum, 380, 150)
            .Command(event_open_mystery_chest);
        panel.openNowPriceText = panel.openNowButton.Price;
        panel.ascendButton = buttons.IconButton(MenuImage.Mission_Ascend, ui_text_chest_ascend, height: 150)
            .Command(event_ascend).TutorialTarget();
    }

    /// <summary>It waits one screen to the right.</summary>
    static void OpenView(MysteryChestPanel panel)
    {
        // The view has to be shown and brought in from the right before anything in it can be seen
        // or clicked.
        var view = panel.chestOpenView = panel.Box("Open").Place(Align.Center, Screen.Width, -Space.L, Screen.Width, 1600).Hidden();
        view.Rays(1500).Tinted(Palette.Gold.WithAlpha(0.5f)).Playing(PopupClips.Spin);
        view.Ribbon(ui_text_you_received).Banner.Place(Align.Top);
        panel.rewardsRect = view.Grid(430, 602, Space.M).Stretch(Space.L, 170, Space.L, 170).Set(grid => grid.Align = Align.Center).Node;
        view.Button(ui_text_claim, width: 460).Place(Align.Bottom).Command(button_claim_tour_rewards).TutorialTarget();
    }
}
