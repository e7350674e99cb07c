/*
 * Puts the game's texts on screen in English and Finnish and fails with a list of those that a
 * label or bubble can't hold. HudTest provides the running game. Each test loads the language
 * first, because the texts are taken from the loaded table when a panel, card or line is built.
 * The first two tests collect misfits through Overflowing and assert once at the end, so that one
 * run names them together; the third sets spoken lines one after another on the bubbles' own
 * labels.
 */
namespace Quillamander.Game.Tests;

/// <summary>Shows every text where the player meets it, in each language, and finds any that does not fit its box.</summary>
public sealed class TextFitTests : HudTest
{
    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void TheStageAndEveryPanelShowEveryTextWholeInEachLanguage(string language)
    {
        Loc.instance!.loadLang(Loc.instance.getLangId(language));
        LocalizationUIElement.RefreshAll();
        // The large stage, coin and diamond figures are set before measuring, since a longer
        // number needs more room in its label.
        Game.AwaitTurn();
        Game.Reach(41);
        SetCoins(1e9);
        SetDiamonds(5000);
        Player.currentStarCount = 1;
        Player.mysteryChestActive = true;
        // Enum.Parse throws on a template whose name is no GUIPANEL member, and the count below
        // keeps an empty list from passing unnoticed.
        var slots = PanelTemplates.All.All.Select(template => Enum.Parse<Gval.GUIPANEL>(template.Name)).ToList();
        Assert.True(slots.Count >= 12);

        Host.RunFor(1.5);
        var overflowing = Overflowing(World.Current.FindAll<Label>(), "Stage");
        foreach (var slot in slots)
        {
            // The end panel is reached by finishing a challenge with three fifths of the count, in
            // whole numbers: 10 gives 6, and 4 gives 2.
            if (slot == Gval.GUIPANEL.ChallengeEndPanel) Game.FinishChallenge(count => count * 3 / 5);
            else GUIPanels.instance.showGUIPanel(slot, "");
            Host.RunFor(1.5);
            var panel = GUIPanels.instance.getInstance(slot);
            Assert.True(panel.IsAlive(), $"{slot} did not open");
            overflowing.AddRange(Overflowing(panel!.Node.GetAllBelow<Label>(), slot.ToString()));
            // Closing and then running for a second clears the stage, so that the next slot is
            // opened and measured without the last panel.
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
            widget.init(kind, null, Loc.Format(text, 1234), Gval.OBJECT_ALIGNMENT.BOTTOM);
            Host.RunFor(1);
            overflowing.AddRange(Overflowing(widget.Node.GetAllBelow<Label>(), text.ToString()));
            // Widgets share the overlay canvas, so each is removed before the next is created.
            widget.Node.DestroyNow();
        }
        var cards = new Node("Cards").Canvas("Canvas");
        // Enum values come in ascending order, so Skip(1) leaves out the lowest one.
        foreach (var tip in Enum.GetValues<Gval.TIP_ELEMENT>().Skip(1))
            overflowing.AddRange(Overflowing(TipCards.For(tip).Create(cards.Well().Sized(820, 400).Node).GetAllBelow<Label>(), $"{tip}"));

        Assert.Empty(overflowing);
    }

    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void EveryLineThatIsSpokenFitsItsBubble(string language)
    {
        Loc.instance!.loadLang(Loc.instance.getLangId(language));
        Game.AwaitTurn();
        static IEnumerable<Loc.ID> Lines(string prefix) =>
            Enum.GetValues<Loc.ID>().Where(id => id.ToString().StartsWith(prefix, StringComparison.Ordinal));
        var balloon = BubbleTemplates.Enemy.Create(Gui.overlayCanvas).GetBelow<WorldLabel>()!;
        var board = LevelManager.instance.gridGulperText;
        var hedgehogs = BubbleTemplates.Hedgehogs(Gui.overlayCanvas).txt;
        // The bubble's parent must be active before the step, so that its label is laid out when
        // the lines are measured.
        hedgehogs.Node.Parent!.Active = true;
        Host.Step();
        var speakers = new (IEnumerable<Loc.ID> Lines, Func<string, bool> Overflows)[]
        {
            (Lines("bubble_txt_"), text => Says(balloon, text)),
            (Lines("grid_gulper_"), text => Says(board, text)),
            (Lines("hedgehog_cheer_"), text =>
            {
                hedgehogs.text = text;
                return hedgehogs.Node.Require<Label>().Overflows;
            }),
        };

        // Exact counts catch a prefix that matches nothing, which would let the next assertion
        // pass on no lines. They must be changed along with the number of lines.
        Assert.Equal([300, 8, 2], speakers.Select(speaker => speaker.Lines.Count()));
        // The query is lazy: a line is written to its label and measured before the next replaces
        // it, so one label serves a whole group.
        Assert.Empty(speakers.SelectMany(speaker => speaker.Lines.Where(line => speaker.Overflows(Loc.getString(line)))));

        static bool Says(WorldLabel label, string text)
        {
            label.Text = text;
            return label.Overflows;
        }
    }

    static List<string> Overflowing(IEnumerable<Label> labels, string where) =>
        [.. labels.Where(label => label.Node.IsShown && label.Overflows).Select(label => $"{where}: {label.Node.Name} \"{label.Text}\"")];
}
