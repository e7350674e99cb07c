/*
 * Shows each tutorial phase's text and each guide narrative in the widget made for its kind, and
 * checks that the label does not overflow, in English and in Finnish. The language is loaded
 * before the texts are looked up, and each widget is made, measured and destroyed before the next
 * one takes its place on the canvas.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

public sealed class TutorialTextTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Finnish")]
    public void Every_line_of_the_tutorials_and_guides_fits_its_widget(string language)
    {
        using var game = new TestGame(switches: features => features.showGuide = true);
        Loc.instance!.loadLang(Loc.instance.getLangId(language));
        var phases = TutorialsAsset.Load().tutorials.SelectMany(tutorial => tutorial.tutorialPhases)
            .Where(phase => phase.tutoText != Loc.ID.loc_none)
            .Select(phase => (phase.tutorialElement, phase.tutorialAlignment, Loc.getString(phase.tutoText)));
        var guides = GuideSystem.instance.guideAsset;
        // The amount is filled in first, since the finished text is what has to fit.
        var narratives = guides.bossFailHelps.Select(help => Loc.Format(help.helpTextID, help.helpAmount))
            .Append(Loc.getString(Loc.ID.guide_txt_remember_upgrade_use_coins))
            .Select(text => (TUTORIAL_ELEMENT.NARRATIVE, OBJECT_ALIGNMENT.BOTTOM, text));

        foreach (var (kind, alignment, text) in phases.Concat(narratives))
        {
            var widget = TutorialTemplates.Widget(kind)!.Create<TutorialElement>(GUIManager.instance.overlayCanvas);
            widget.init(kind, null, text, alignment);
            // The label is measured only after the game has run with the new text in place.
            game.Host.RunFor(2);

            Assert.False(widget.tutoText.Node.Require<Label>().Overflows, $"{kind}: {text}");
            widget.Node.Destroy();
        }
    }
}
