namespace Quillamander.Game.Tests;

public sealed class PanelTextTests : HudTest
{
    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void EveryPanelShowsEveryTextWholeInEachLanguage(string language)
    {
        Loc.instance!.loadLang(Loc.instance.getLangId(language));
        Game.AwaitTurn();
        Game.Reach(41);
        SetCoins(1e9);
        SetDiamonds(5000);
        Player.currentStarCount = 1;
        Player.mysteryChestActive = true;
        var slots = PanelTemplates.All.All.Select(template => Enum.Parse<Gval.GUIPANEL>(template.Name)).ToList();
        Assert.True(slots.Count >= 12);

        var overflowing = new List<string>();
        foreach (var slot in slots)
        {
            if (slot == Gval.GUIPANEL.ChallengeEndPanel) Game.FinishChallenge(count => count * 3 / 5);
            else GUIPanels.instance.showGUIPanel(slot, "");
            Host.RunFor(1.5);
            var panel = GUIPanels.instance.getInstance(slot);
            Assert.True(panel.IsAlive(), $"{slot} did not open");
            overflowing.AddRange(panel!.Node.GetAllBelow<Label>().Where(label => label.Node.IsShown && label.Overflows)
                .Select(label => $"{slot}: {label.Node.Name} \"{label.Text}\""));
            GUIPanels.instance.closeAllPanels(true);
            Host.RunFor(1);
        }

        Assert.Empty(overflowing);
    }
}
