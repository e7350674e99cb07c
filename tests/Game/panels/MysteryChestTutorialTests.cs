/*
 * Runs its own game with the tutorials switched on and follows the chest panel from opening until
 * the tutorial lets it close.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

/// <summary>The chest of the first tour, which the first-ascension tutorial opens by ascending.</summary>
public sealed class MysteryChestTutorialTests : IDisposable
{
    readonly TestGame game = new TestGame(switches: features => features.showTutorial = true).AwaitTurn();

    public void Dispose() => game.Dispose();

    static TutorialSystem Tutorials => TutorialSystem.instance;

    [Fact]
    public void Before_the_first_ascension_the_chest_only_leads_into_its_tutorial()
    {
        // Diamonds are plentiful, so the unusable button can only be the tutorial's doing.
        PlayerController.instance.getUserData().setDouble(UserData.DoubleValues.CurrencyDiamonds, 1000);
        // The tutorial running at the start has to end first, or the check below could not tell it
        // from the chest's own.
        game.Host.RunUntil(() => Tutorials != null && !Tutorials.tutorialActive);
        var panel = game.OpenPanel<MysteryChestPanel>(GUIPANEL.MysteryChestPanel);

        Assert.Equal((false, true), (panel.openNowButton.Usable, Tutorials.tutorialActive));
        // The first call must leave the panel open, and only the second sends it away.
        panel.claimClicked();
        Assert.True(GUIPanels.instance.isPanelActive(GUIPANEL.MysteryChestPanel));
        panel.claimClicked();
        game.Host.RunUntil(() => !GUIPanels.instance.isPanelActive(GUIPANEL.MysteryChestPanel), 2);
    }
}
