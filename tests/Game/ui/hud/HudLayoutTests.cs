namespace Quillamander.Game.Tests;

/// <summary>Where the parts of the display stand beside one another, in both languages.</summary>
public sealed class HudLayoutTests : HudTest
{
    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void TheShowOffsBarAndTheCountersInTheTopBandLieApart(string language)
    {
        Loc.instance!.loadLang(Loc.instance.getLangId(language));
        LocalizationUIElement.RefreshAll();
        Player.isShowOffOnGoing = true;
        Gui.showOffIndicator.checkIfNeeded(false);
        Gui.setDiamondsVisible(true);
        Host.RunFor(1);

        var indicator = Gui.showOffIndicator.Node;
        Rect[] showOff = [indicator.Rect.World, .. indicator.GetAllBelow<Label>().Select(label => label.TextArea)];
        Rect diamonds = Gui.resourceDiamondsRect.Rect.World, coins = Gui.resourceCoinsRect.Rect.World;
        Assert.All(showOff, part => Assert.True(part.Max.X + Space.S <= diamonds.X, $"{part} reaches {diamonds}"));
        Assert.True(diamonds.Max.X < coins.X, $"{diamonds} reaches {coins}");
    }
}
