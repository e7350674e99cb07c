/*
 * Reads the words on the bottom bar in both languages and compares them with fixed texts, so a
 * changed translation has to be changed here too.
 */
namespace Quillamander.Game.Tests;

/// <summary>The bottom bar's words say what its buttons are, and none borrows the name of something else.</summary>
public sealed class BarWordsTests : HudTest
{
    [Theory]
    [InlineData(Loc.English, "Stage 8", "Stage 7", "Pouch")]
    [InlineData("Finnish", "Kenttä 8", "Kenttä 7", "Taitopussi")]
    public void A_padlock_names_the_stage_that_opens_it_and_the_pouch_is_not_called_after_the_upgrades_skills(
        string language, string missions, string shop, string pouch)
    {
        Game.Speak(language);
        Reach(1);
        Host.Step();

        Assert.Equal((missions, shop), (PadlockWords(Bar.missionsButton), PadlockWords(Bar.shopButton)));
        Assert.Equal(pouch, Bar.imgPremiumSack.GetBelow<LocalizationUIElement>()!.text);
        Assert.NotEqual(Loc.getString(Loc.ID.ui_text_skills), pouch);
    }

    /// <summary>
    /// The padlock's label is read even while hidden. Single makes a second label under the padlock
    /// fail the test.
    /// </summary>
    static string PadlockWords(Node button) =>
        button.Find("Padlock")!.GetAllBelow<LocalizationUIElement>(includeHidden: true).Single().text;
}
