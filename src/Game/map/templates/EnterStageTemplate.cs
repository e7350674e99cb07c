/*
 * Builds the window shown before a stage and hands its changing parts to EnterStagePanel: the
 * title, the tip area, the next-tip button and the label of the enter button. The two buttons act
 * through commands, not through handlers set here.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Loc.ID;

namespace Quillamander.Game;

/// <summary>The window before a stage: a tip in a well, a button for the next tip, and the big button in.</summary>
public static class EnterStageTemplate
{
    const float WindowWidth = 900, WindowHeight = 860;
    const float TipHeight = 420;
    const float EnterWidth = 460, EnterHeight = 150;

    public static readonly Template Panel = PanelTemplates.For<EnterStagePanel>(GUIPANEL.EnterStagePanel, panel =>
    {
        var window = panel.Framed(button_MAP_level_button, WindowWidth, WindowHeight);
        panel.title = window.Title;

        var well = window.Content.Well().Top(TipHeight + Space.XL, Space.S, Space.S, Space.S);
        well.Strong(ui_text_tip).Points(36).OneLine().Top(60, Space.S, Space.M, Space.M);
        // The 60 at the top leaves room for the heading, which is 60 high; change both together.
        panel.tipsRect = well.Box("Tips").Stretch(0, 60, 0, Space.S);
        // Starts hidden, so it appears only once something activates the node kept in
        // nextTipButton.
        panel.nextTipButton = well.RoundButton(Glyph.Refresh, Hue.Sky, 96).Place(Align.TopRight, -Space.S, -Space.S).Pivot()
            .Command(event_next_tip_clicked).Named("NextTip").Hidden().Node;

        var enter = window.Content.IconButton(ResLoad.MenuImage.Yellow_Note, button_MAP_Enter_Stage, Hue.Green, EnterWidth, EnterHeight)
            .Place(Align.Bottom, 0, Space.XS).Command(button_MAP_Enter_Stage).TutorialTarget();
        panel.enterButtonText = enter.Label;
    });
}
