namespace Quillamander.Game.Tests;

/// <summary>The menu's drawer, whose tiles fly out of its back button as it opens and back into it as it closes.</summary>
public sealed class DrawerTests : HudTest
{
    [Theory]
    [InlineData(Loc.English, "Back")]
    [InlineData("Finnish", "Takaisin")]
    public void A_click_on_the_back_button_reaches_it_while_the_faint_tiles_fly_over_it(string language, string words)
    {
        Game.Speak(language);
        var back = Bar.menuButtonsRect.Find(nameof(Loc.ID.ui_text_bar_back))!;
        Game.Click(Bar.menuButton.Require<MouseDownMethodCall>());
        AssertBackTakesItsClicks(back, () => true);
        Assert.Equal(words, back.GetBelow<LocalizationUIElement>()!.text);

        Bar.menuButtonPressed();
        int frames = AssertBackTakesItsClicks(back, () => Bar.menuButtonsRect.Active);
        Assert.True(frames > 5);
    }

    /// <summary>Steps while a condition holds, and at each step clicks the middle of the back button; returns the steps.</summary>
    int AssertBackTakesItsClicks(Node back, Func<bool> holds)
    {
        double until = Host.Clock.Seconds + 0.3;
        int frames = 0;
        for (; holds() && Host.Clock.Seconds < until; frames++)
        {
            var hit = Pointer.HitTest(back.Rect.World.Center);
            Assert.True(hit?.IsWithin(back) == true, $"a click on the back button is taken by {hit?.Parent?.Name}'s {hit?.Name}");
            Host.Step();
        }
        return frames;
    }
}
