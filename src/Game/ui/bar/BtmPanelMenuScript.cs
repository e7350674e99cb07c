using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>A menu of pages that takes the bottom bar's place while it is shown.</summary>
public sealed class BtmPanelMenuScript : Component
{
    static readonly GUIPANEL[] MenuPanels =
    [
        GUIPANEL.SettingsPanel, GUIPANEL.ShopPanel, GUIPANEL.CharacterPanel,
        GUIPANEL.PromotionalPanel, GUIPANEL.SocialPanel, GUIPANEL.MetaPanel,
    ];

    public PanelScript[] PSList = [];
    public BottomPanelScript BtmPanel = null!;

    public void ShowOrHide()
    {
        bool wasShown = Node.Active;
        if (wasShown) HidePanels();
        (Node.Active, BtmPanel.Node.Active) = (!wasShown, wasShown);
    }

    public void HidePanels()
    {
        foreach (var page in PSList) page.Hide();
        foreach (var panel in MenuPanels) GUIPanels.instance.closePanel(panel);
    }

    /// <summary>Turns to a page, or closes it if it is the open one.</summary>
    public void ShowPanel(int PanelID)
    {
        if (PSList.ElementAtOrDefault(PanelID) is not { } wanted) return;
        bool wasShown = wanted.Node.Active;
        foreach (var page in PSList) page.Hide();
        if (!wasShown) wanted.Show();
    }
}
