/*
 * Builds the rewards window as a framed panel whose content is one centred grid, and hands the
 * grid's node to the panel as the place for its cards.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>The window that lays out a finished tour's boosters as cards.</summary>
public static class TourCompletedTemplate
{
    const float WindowWidth = 1000, WindowHeight = 900;
    /// <summary>
    /// Two cards take 860 of the window's 1000 units across, and a second row would need 1204 of
    /// its 900.
    /// </summary>
    const float CardWidth = 430, CardHeight = 602;

    public static readonly Template Panel = PanelTemplates.For<TourCompletedPanel>(GUIPANEL.TourCompletedPanel, panel =>
    {
        var window = panel.Framed(Loc.ID.ui_text_rewards, WindowWidth, WindowHeight);
        panel.rewardsRect = window.Content.Grid(CardWidth, CardHeight, Space.M).Stretch(Space.S, Space.S, Space.S, Space.S)
            .Set(grid => grid.Align = Align.Center).Node;
    });
}
