/*
 * Opens the stage, panels, tutorial widgets and tip cards in English and Finnish and looks for
 * labels whose text does not fit. Each test loads the language first, builds or opens one piece
 * after another, and lets it settle where it moves before measuring. Finds are gathered in one
 * list and asserted at the end, so a failure names them all at once.
 */
namespace Quillamander.Game.Tests;

public sealed class PanelTextTests : HudTest
{
    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void TheStageAndEveryPanelShowEveryTextWholeInEachLanguage(string language)
    {
        Loc.instance!.loadLang(Loc.instance.getLangId(language));
        // Texts already on the stage were written in the earlier language and have to be written
        // again.
        LocalizationUIElement.RefreshAll();
        Game.AwaitTurn();
        Game.Reach(41);
        SetCoins(1e9);
        SetDiamonds(5000);
        Player.currentStarCount = 1;
        Player.mysteryChestActive = true;
        // Template names double as GUIPANEL names, and Parse throws for one that does not match,
        // so a new template joins the test by itself.
        var slots = PanelTemplates.All.All.Select(template => Enum.Parse<Gval.GUIPANEL>(template.Name)).ToList();
        // Guards against an empty or shortened list, with which the loop would pass having checked
        // little.
        Assert.True(slots.Count >= 12);

        Host.RunFor(1.5);
        var overflowing = Overflowing(World.Current.FindAll<Label>(), "Stage");
        foreach (var slot in slots)
        {
            // This panel closes itself without a finished challenge, so one is ended with three
            // fifths of its targets done, rounded down: 3 of 5, or 4 of 7.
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

    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void EveryTutorialGuideAndTipCardShowsItsTextWhole(string language)
    {
        Loc.instance!.loadLang(Loc.instance.getLangId(language));
        Game.AwaitTurn();
        // Phases with no text or no widget have nothing to measure.
        var phases = TutorialsAsset.Load().tutorials.SelectMany(tutorial => tutorial.tutorialPhases)
            .Where(phase => phase.tutoText != Loc.ID.loc_none && TutorialTemplates.Widget(phase.tutorialElement) != null)
            .Select(phase => (phase.tutorialElement, phase.tutoText));
        var guides = Enum.GetValues<Loc.ID>().Where(id => id.ToString().StartsWith("guide_txt_", StringComparison.Ordinal))
            .Select(id => (Gval.TUTORIAL_ELEMENT.NARRATIVE, id));
        var texts = phases.Concat(guides).ToList();
        Assert.True(texts.Count > 40);

        var overflowing = new List<string>();
        foreach (var (kind, text) in texts)
        {
            var widget = TutorialTemplates.Widget(kind)!.Create<TutorialElement>(Gui.overlayCanvas);
            // The number fills the place that some texts keep for a value, so they are measured
            // with four digits in it.
            widget.init(kind, null, Loc.Format(text, 1234), Gval.OBJECT_ALIGNMENT.BOTTOM);
            Host.RunFor(1);
            overflowing.AddRange(Overflowing(widget.Node.GetAllBelow<Label>(), text.ToString()));
            // Removed at once, so that it is not still on the canvas beside the next one.
            widget.Node.DestroyNow();
        }
        var cards = new Node("Cards").Canvas("Canvas");
        foreach (var tip in Enum.GetValues<Gval.TIP_ELEMENT>().Skip(1))
            overflowing.AddRange(Overflowing(TipCards.For(tip).Create(cards.Well().Sized(820, 400).Node).GetAllBelow<Label>(), $"{tip}"));

        Assert.Empty(overflowing);
    }

    /// <summary>
    /// Hidden labels are passed over, as nobody sees their text cut. Each entry names the place,
    /// the node and the words.
    /// </summary>
    static List<string> Overflowing(IEnumerable<Label> labels, string where) =>
        [.. labels.Where(label => label.Node.IsShown && label.Overflows).Select(label => $"{where}: {label.Node.Name} \"{label.Text}\"")];
}
