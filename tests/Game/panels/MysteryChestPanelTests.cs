/*
 * Tests the timed chest of a tour: its countdown, its price in diamonds, and the boosters it
 * deals. The constructor gives the player one star and an active chest, and each test then sets
 * the timer or the diamonds before opening the panel. Opening the chest adds a star, so the star
 * count shows whether it opened and how often.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

public sealed class MysteryChestPanelTests : ProfileTest
{
    public MysteryChestPanelTests()
    {
        Player.currentStarCount = 1;
        Player.mysteryChestActive = true;
    }

    [Fact]
    public void The_countdown_runs_while_the_panel_is_open_and_while_it_is_closed()
    {
        Player.mysteryChestTimerInSeconds = 100;
        var panel = Open();
        // The placeholder stands until the countdown first writes the time.
        Assert.Equal("--H --M", panel.timerText.text);
        Game.Host.RunFor(2);
        Assert.Equal(Tools.returnTimeInHoursMinutesSecondsFormat(98), panel.timerText.text);

        GUIPanels.instance.closeAllPanels(true);
        Game.Host.RunFor(30.5);
        Open();
        // Only whole seconds are taken off: 100 - 2 - 30 = 68, and the odd half second does not
        // count yet.
        Assert.Equal(68, Player.mysteryChestTimerInSeconds);
    }

    [Fact]
    public void Without_the_diamonds_the_chest_stays_shut()
    {
        SetDiamonds(0);
        var panel = Open();
        Game.Choose(panel.openNowButton);
        Assert.NotNull(GUIManager.instance.OpenPopup);
        Assert.Equal((1, true), (Player.currentStarCount, panel.openNowButton.Usable));
    }

    [Theory]
    [InlineData(Loc.ID.event_open_mystery_chest)]
    [InlineData(Loc.ID.event_ascend)]
    public void The_chest_opens_once_and_deals_its_boosters(Loc.ID button)
    {
        SetDiamonds(1000);
        var panel = Open();
        // The spot is fixed before clicking, so the second click lands there 0.3 seconds later
        // whatever the first has set going. Two openings would show as three stars.
        var point = (button == Loc.ID.event_ascend ? panel.ascendButton : panel.openNowButton).Node.Rect.World.Center;
        for (int click = 0; click < 2; click++)
        {
            Game.Host.Click(point);
            Game.Host.RunFor(0.3);
        }
        Game.Host.RunUntil(() => !panel.defaultClosedView.Active);
        Assert.Equal(2, Player.currentStarCount);
        // The boosters belong to tour 1, matching the star count before the chest opened.
        Assert.Equal(Tables.toursAsset.GetTour(1).permanentBoosters.Length, panel.rewardsRect.Children.Count);

        Game.Choose(Loc.ID.button_claim_tour_rewards);
        Assert.False(GUIPanels.instance.isAnyPanelActive());
    }

    MysteryChestPanel Open() => Game.OpenPanel<MysteryChestPanel>(GUIPANEL.MysteryChestPanel);
}
