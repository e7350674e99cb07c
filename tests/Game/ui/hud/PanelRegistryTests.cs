/*
 * Checks how `GUIPanels` opens, replaces and closes panels, and how the bottom bar leads to them.
 * A panel holds its slot until its closing has finished, so the tests look both right after a
 * request and again after the host has run. Most panels are opened through `Open`, which waits for
 * the opening to end.
 */
namespace Quillamander.Game.Tests;

public sealed class PanelRegistryTests : HudTest
{
    const Gval.GUIPANEL Menu = Gval.GUIPANEL.MenuPanel, Notice = Gval.GUIPANEL.ShowOffPanel;

    static GUIPanels Panels => GUIPanels.instance;

    [Fact]
    public void AnotherPanelClosesTheFirstWhichKeepsItsSlotUntilItIsGone()
    {
        var menu = Open(Menu);
        // The dimmer lies directly beneath its panel, so it covers what is behind the panel but
        // not the panel itself.
        Assert.Equal(menu.Node.SiblingIndex - 1, menu.myDestroyer!.SiblingIndex);
        Panels.showGUIPanel(Notice, "");
        Host.Step();
        // One step later the menu is still closing and still counts as active, although the notice
        // has been asked for.
        Assert.True(Panels.isPanelActive(Menu));
        Host.RunFor(0.3);
        Assert.Equal(
            (false, false, true), (Panels.isPanelActive(Menu), menu.myDestroyer.IsAlive(), Panels.isPanelActive(Notice)));

        Panels.closeAllPanels(true);
        Host.Step();
        Assert.False(Panels.isAnyPanelActive());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OpeningAnOpenPanelMakesNoSecondAndMayToggleIt(bool toggles)
    {
        var menu = Open(Menu);
        menu.closeOnDuplicate = toggles;
        Panels.showGUIPanel(Menu, "");
        Host.RunFor(0.3);
        // With `closeOnDuplicate` the second request closes the panel and the slot is empty;
        // without it the same instance stays.
        Assert.Same(toggles ? null : menu, Panels.getInstance(Menu));
    }

    [Fact]
    public void TheDimmerGoesAtOnceThoughItsPanelLingers()
    {
        var menu = Open(Menu);
        (menu.animControlledClose, menu.delayedCloseTime) = (false, 1);
        // A point in the corner, outside the menu, so the dimmer takes the click and starts the
        // closing.
        Host.Click(new Vector2(20, 20));
        Host.RunFor(0.5);
        Assert.Equal((true, false), (menu.IsAlive(), menu.myDestroyer.IsAlive()));
        // Together with the 0.5 before, this passes the delay of 1 set above.
        Host.RunFor(0.6);
        Assert.False(Panels.isAnyPanelActive());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClickWhileAWindowShutsReachesWhatItUncovers(bool isPopup)
    {
        if (isPopup) PopupSamples.Open(GUIPopup.POPUPTYPE.WELCOME_BACK, number: 600, callback: (_, _) => true).popupClick();
        else Panels.closePanel(Open(Gval.GUIPANEL.SettingsPanel).panelType);

        // No step runs between the closing and this click, so the window is still on its way out
        // and must already let clicks through.
        Host.Click(Bar.skillsButton.Position.XY());
        Host.RunFor(0.5);

        Assert.True(Panels.isPanelActive(Gval.GUIPANEL.SkillsPanel));
    }

    [Fact]
    public void EveryTemplateCarriesThePanelOfItsSlot()
    {
        foreach (var template in PanelTemplates.All.All)
        {
            // Created inactive, so that the type can be read without the panel opening.
            var hidden = template.Create(Gui.defaultCanvas, node => node.Active = false);
            Assert.Equal(template.Name, hidden.Require<GUIPanelBase>().panelType.ToString());
        }
    }

    [Fact]
    public void NeitherMenuLeadsToTheMapDuringADanceOff()
    {
        // The drawer is opened before the dance-off, so that its map button is there to be pressed
        // during it.
        Press(Bar.menuButton);
        Game.EnterBoss();
        Press(Bar.mapButton);
        Press(((MenuPanel)Open(Menu)).MapButton);
        Assert.False(Gui.mapActive);
        Assert.True(Panels.isPanelActive(Menu));
    }

    [Fact]
    public void TheBarReturnsFromItsDrawerAndItsPouch()
    {
        Press(Bar.imgPremiumSack);
        // Below the level for skills the pouch must not open.
        Assert.False(Bar.skillsRect.Active);
        Reach(UnlockLevels.Skills);
        Press(Bar.imgPremiumSack);
        Assert.Equal((true, false), (Bar.skillsRect.Active, Bar.menuButton.Active));
        Press(Bar.imgPremiumSack);

        // The second round shows that closing restores the bar well enough for the drawer to open
        // again.
        for (int round = 0; round < 2; round++)
        {
            Press(Bar.menuButton);
            Assert.True(Gui.resourceDiamondsRect.Active && Pointer.ClickablePoint(Bar.settingsButton) != null);
            Commands.eventReceived(Loc.ID.button_close_PanelExit, "");
            Host.RunFor(0.3);
            Assert.Equal(
                (false, true, false), (Bar.menuButtonsRect.Active, Bar.shopButton.Active, Gui.resourceDiamondsRect.Active));
        }
    }

    /// <summary>
    /// Opens a panel and waits for its opening to end. It expects the slot to be filled, so it
    /// suits only panels that stay open.
    /// </summary>
    GUIPanelBase Open(Gval.GUIPANEL slot)
    {
        Panels.showGUIPanel(slot, "");
        Host.RunFor(0.3);
        return Panels.getInstance(slot)!;
    }
}
