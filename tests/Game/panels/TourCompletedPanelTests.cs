/*
 * Opens the tour-completed panel in a running game and compares its booster cards with the tour
 * table behind them. Each test edits the loaded table first and then calls Open, because the panel
 * builds its cards from that table.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

public sealed class TourCompletedPanelTests : ProfileTest
{
    [Fact]
    public void Each_booster_keeps_the_variant_it_first_shows_and_opening_grants_nothing()
    {
        Player.currentTourID = 0;
        var booster = Tables.toursAsset.GetTour(0).permanentBoosters[0];
        // Both variants have the same weight, so a panel that drew anew each time could show the
        // other one on reopening.
        booster.subTypes =
        [
            new() { subType = BoostersAsset.SubType.Rare, subProbability = 1, effectValue = 10 },
            new() { subType = BoostersAsset.SubType.Epic, subProbability = 1, effectValue = 20 },
        ];
        float? multiplier = Player.PermanentMultiplier(booster.type);

        var first = Rarities(Open());
        // Opening narrows the table's own list from two variants to one, so the second opening has
        // just that one to show.
        var kept = Assert.Single(booster.subTypes).subType;
        GUIPanels.instance.closeAllPanels(true);
        Game.Host.RunFor(0.5);

        Assert.Equal(first, Rarities(Open()));
        Assert.Equal(kept.ToString(), first[0]);
        Assert.Equal(Tables.toursAsset.GetTour(0).permanentBoosters.Length, first.Length);
        Assert.Equal(multiplier, Player.PermanentMultiplier(booster.type));
    }

    [Fact]
    public void A_tour_without_boosters_shows_no_cards()
    {
        Player.currentTourID = 0;
        Tables.toursAsset.tours[0].permanentBoosters = [];
        Assert.Empty(Open().rewardsRect.Children);
    }

    static string[] Rarities(TourCompletedPanel panel) =>
        [.. panel.rewardsRect.Children.Select(card => card.Get<BoosterCard>()!.rarityText.text)];

    TourCompletedPanel Open() => Game.OpenPanel<TourCompletedPanel>(GUIPANEL.TourCompletedPanel);
}
