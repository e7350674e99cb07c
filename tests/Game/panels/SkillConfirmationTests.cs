/*
 * Checks the bubble that asks for a yes before a skill fires. The constructor raises the player's
 * level, presses the sack and then the first skill button, so each test starts with one bubble
 * open. The helpers search the world at each use, because bubbles are replaced and closed along
 * the way.
 */
namespace Quillamander.Game.Tests;

public sealed class SkillConfirmationTests : ProfileTest
{
    public SkillConfirmationTests()
    {
        Game.AwaitTurn();
        SetPlayerLevel(13);
        Player.checkAvailableUpgrades();
        Player.invokePlayerLevelChecker();
        Game.Press(Bar.imgPremiumSack.Require<MouseDownMethodCall>());
        Game.Press(Bar.skillButtons[0]);
    }

    static BottomPanelScript Bar => GUIManager.instance.bottomPanelScript;

    static List<SkillConfirmation> Bubbles => World.Current.FindAll<SkillConfirmation>();

    static bool IsWaiting => EventHandler.instance.eventToWait == Loc.ID.event_wait_for_skill_confirm;

    [Fact]
    public void A_second_bubble_replaces_the_first_and_fires_its_own_skill()
    {
        Assert.InRange(Bubbles[0].body.Rect.World.Min.X, 0, Screen.Width);
        Game.Press(Bar.skillButtons[1]);
        Assert.Equal(("Something Special", true), (Assert.Single(Bubbles).nameText.text, IsWaiting));

        Game.Press(Bubbles[0].useButton);
        // The first skill is still ready, so replacing its bubble did not fire it.
        Assert.Equal((true, false), (Player.isSkillReady(0), Player.isSkillReady(1)));
        Assert.Equal((0, false), (Bubbles.Count, IsWaiting));
    }

    [Fact]
    public void The_explanation_keeps_the_bubble_and_any_other_command_closes_it()
    {
        Game.Press(Bubbles[0].infoButton);
        Game.AnswerPopup(PopupAnswers.Dismiss);
        Assert.Single(Bubbles);

        // The sack stands for any command other than the explanation; besides closing the bubble
        // it must end the wait for a confirmation.
        Game.Press(Bar.imgPremiumSack.Require<MouseDownMethodCall>());
        Assert.Equal((0, false), (Bubbles.Count, IsWaiting));
    }
}
