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
        var kinds = soak.Interface.Kinds.Values.Select(kind => $"{kind.First} ({kind.Times} times)");
        Assert.True(soak.Interface.Count == 0, $"interface_faults={soak.Interface.Count}:\n{string.Join("\n", kinds)}");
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
