namespace Quillamander.Game.Tests;

public sealed class PanelTextTests : HudTest
{
    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void TheStageAndEveryPanelShowEveryTextWholeInEachLanguage(string language)
    {
        Loc.instance!.loadLang(Loc.instance.getLangId(language));
        LocalizationUIElement.RefreshAll();
        Game.AwaitTurn();
        Game.Reach(41);
        SetCoins(1e9);
        SetDiamonds(5000);
        Player.currentStarCount = 1;
        Player.mysteryChestActive = true;
        var slots = PanelTemplates.All.All.Select(template => Enum.Parse<Gval.GUIPANEL>(template.Name)).ToList();
        Assert.True(slots.Count >= 12);

        Host.RunFor(1.5);
        var overflowing = Overflowing(World.Current.FindAll<Label>(), "Stage");
        foreach (var slot in slots)
        {
            if (slot == Gval.GUIPANEL.ChallengeEndPanel) Game.FinishChallenge(count => count * 3 / 5);
            else GUIPanels.instance.showGUIPanel(slot, "");
            Host.RunFor(1.5);
            var panel = GUIPanels.instance.getInstance(slot);
            Assert.True(panel.IsAlive(), $"{slot} did not open");
            overflowing.AddRange(Overflowing(panel!.Node.GetAllBelow<Label>(), slot.ToString()));
            GUIPanels.instance.closeAllPanels(true);
            Host.RunFor(1);
        }

        Assert.Empty(overflowing);
    }

    static List<string> Overflowing(IEnumerable<Label> labels, string where) =>
        [.. labels.Where(label => label.Node.IsShown && label.Overflows).Select(label => $"{where}: {label.Node.Name} \"{label.Text}\"")];
}
