namespace Quillamander.Game.Tests;

public sealed class SoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_short_seeded_soak_from_a_late_and_an_early_profile_finds_no_fault(int seed)
    {
        using var soak = new Soak(seed);
        soak.Run(400);
        Assert.Equal(400, soak.Steps);
        Assert.True(soak.LanguageChanges > 0);
        // Consecutive seeds start in consecutive tours, from a profile that play made, and stay there over the restarts.
        Assert.Equal(seed, soak.Profile!.Tour);
        Assert.Contains(seed, soak.ToursSeen);
        Assert.Empty(soak.MenuPanels.Except(soak.PanelsOpened));
        var kinds = soak.Interface.Kinds.Values.Select(kind => $"{kind.First} ({kind.Times} times)");
        Assert.True(soak.Interface.Count == 0, $"interface_faults={soak.Interface.Count}:\n{string.Join("\n", kinds)}");
    }

    [Fact]
    public void A_new_player_changes_the_language_only_once_the_menu_shows_and_is_not_restarted_out_of_the_tutorial_level()
    {
        using var soak = new Soak(0);
        Assert.Null(soak.Profile);
        soak.Run(150);
        Assert.Equal((0, false), (soak.LanguageChanges, soak.ToursSeen.Count > 0));
        Assert.True(soak.LanguageChangesOutOfReach > 0);
        Assert.Equal(1, PlayerController.instance.getStageNumber());
    }

    public static TheoryData<int> Shelved => [.. Enumerable.Range(0, SoakProfile.All(SoakProfile.Shelf).Count).Where(at => at % 7 == 0)];

    [Fact]
    public void The_shelf_holds_profiles_of_every_tour_made_by_play()
    {
        using var game = new TestGame();
        var profiles = SoakProfile.All(SoakProfile.Shelf);
        Assert.Equal(Enumerable.Range(0, PlayerController.instance.getTourCount()), profiles.Select(profile => profile.Tour).Distinct());
        // A tour is left only by an ascension, so a profile of a later tour has ascended once for each tour before it.
        Assert.All(profiles, profile => Assert.Equal(profile.Tour, profile.Save.IntAt((int)UserData.IntValues.AscensionCount)));
    }

    [Theory]
    [MemberData(nameof(Shelved))]
    public void A_shelved_profile_is_taken_up_whole_and_a_restart_keeps_it(int shelved)
    {
        var profile = SoakProfile.All(SoakProfile.Shelf)[shelved];
        using var game = TutorialPlay.FirstLaunch(online: true);
        profile.Adopt(game);
        var player = PlayerController.instance;
        var taken = (player.getStageNumber(), player.ascensionCount, player.getHighestReachedStageNumber());
        Assert.Equal(profile.Stage, taken.Item1);
        Assert.Equal(profile.Tour, taken.ascensionCount);

        Main.doApplicationReload();
        game.FinishStartUp();

        player = PlayerController.instance;
        Assert.Equal(taken, (player.getStageNumber(), player.ascensionCount, player.getHighestReachedStageNumber()));
        Assert.True(game.Host.Clock.UtcTicks >= profile.Calendar);
    }

    /// <summary>A sheet over everything, which no restart takes away.</summary>
    const int TopDepth = 1000;

    [Fact]
    public void A_sheet_that_nothing_can_take_away_is_a_fault_that_names_its_seed()
    {
        using var soak = new Soak(4);
        var sheet = new Node("Sheet").Canvas("Canvas", TopDepth);
        sheet.Sheet(Color.Clear);
        sheet.KeepAcrossScenes();

        var fault = Assert.Throws<SoakFault>(() => soak.Run(20_000));

        Assert.Equal(4, fault.Seed);
        Assert.Contains($"Nothing to do for {Soak.StuckSeconds} game seconds", fault.Message);
        // The interface check, watching all the while, saw the unseen sheet take the clicks meant for the buttons below.
        Assert.Contains(soak.Interface.Kinds.Keys, kind => kind.Rule == "clicks" && kind.What.Contains("taken by Sheet"));
    }
}
