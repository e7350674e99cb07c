/*
 * Checks that automatic play pauses while a popup or guide covers the stage and resumes once it is
 * closed. The test starts auto-match, brings up one of two messages, waits for any move under way
 * to end, and compares the session's counters before and after a pause. It then closes the message
 * and expects the move count to rise.
 */
namespace Quillamander.Game.Tests;

/// <summary>What the stage does behind a message that covers it.</summary>
public sealed class CoveredPlayTests
{
    /// <summary>
    /// Seconds the host runs with the message open, and again after it is closed.
    /// </summary>
    const double Reading = 20;

    public static TheoryData<string> Messages => ["welcome back", "coin guide"];

    [Theory]
    [MemberData(nameof(Messages))]
    public void The_hedgehogs_wait_behind_a_message_and_play_on_once_it_is_read(string message)
    {
        using var game = new TestGame(switches: features => features.showGuide = message == "coin guide");
        game.Reach(4);
        var player = PlayerController.instance;
        player.unlockCoinAttribute(ResLoad.instance.upgradesAsset.coinAttributes[0].coinAttributeType);
        StageController.instance.setAutoMatchState(true, true);
        game.Host.RunFor(5);
        // Two days away bring up the welcome, while a large sum of coins brings up the guide,
        // which the switches enable for that case only.
        if (message == "welcome back") game.Host.StayAway(TimeSpan.FromDays(2));
        else player.updateCoins(1e12, true, false);
        game.Host.RunUntil(() => GUIManager.instance.popupActive || GuideSystem.instance.guideShown, 300);
        // A move that was under way when the message came ends as it would.
        game.Host.TryRunUntil(() => !AI.Instance.autoMatching && !LevelManager.Instance.findMatches, 5);

        int moves = Analytics.session.automatcherMoves;
        int passed = StageController.instance.enemiesPassed;
        game.Host.RunFor(Reading);
        Assert.Equal(moves, Analytics.session.automatcherMoves);
        Assert.Equal(passed, StageController.instance.enemiesPassed);
        // Auto-match must remain switched on while it waits, or closing the message would not
        // start it again.
        Assert.True(StageController.instance.isAutoMatchEnabled());

        if (message == "welcome back") game.AnswerPopup("only_claim");
        else game.Host.Click(Screen.Center);
        game.Host.RunFor(Reading);
        Assert.False(GUIManager.instance.popupActive || GuideSystem.instance.guideShown);
        Assert.True(Analytics.session.automatcherMoves > moves);
    }
}
