/*
 * Opens the first tour's show-off offer, follows the tips until the finger appears, and checks
 * that the ascend button can be clicked with nothing dimmed.
 */
namespace Quillamander.Game.Tests;

/// <summary>The first ascension's tips, which the show-off's offer starts at the first tour's end.</summary>
public sealed class FirstAscensionTipTests : IDisposable
{
    readonly TestGame game = TutorialPlay.ArrivingAt(1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Its_finger_leaves_what_is_given_and_got_to_be_read_beside_the_button()
    {
        var panel = game.OfferShowOff(tour: 0);
        game.Host.RunUntil(() => TutorialSystem.instance.tutorialActive);
        game.FollowUntil(() => TutorialPlay.Finger != null);

        Assert.Equal(Loc.ID.event_ascend, TutorialPlay.Awaited);
        // A dim object that does not exist counts as not shown.
        Assert.False(GUIManager.instance.dimObject?.IsShown ?? false);
        Assert.NotNull(Pointer.ClickablePoint(panel.ascendButton.Node));
    }
}
