/*
 * Times three kinds of speech bubble, the opponent's, the hedgehogs' and the interface's, by
 * letting simulated seconds pass on the host and checking just before or after a bubble should go.
 * They differ in what a second request does: the opponent keeps its line, while the hedgehogs
 * change theirs without gaining time.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

public class BubbleTests : StageTest
{
    static Node Bubble => GUIManager.instance.speechbubble!;

    static string BubbleText => Bubble.GetBelow<LocalizationUIElement>()!.text;

    [Fact]
    public void An_opponent_keeps_its_line_against_a_second_request_and_is_silent_three_seconds_later()
    {
        // A line still showing would block the request below, so more than the three seconds of a
        // line pass first.
        Host.RunFor(4);
        Stage.enemy!.showSpeechBubble(EnemyMood.ENTRANCE);
        string line = BubbleText;
        Host.RunFor(1);

        Stage.enemy.showSpeechBubble(EnemyMood.EXIT);
        Assert.Equal((true, line), (Bubble.Active, BubbleText));

        Host.RunFor(2.1);
        Assert.False(Bubble.Active);
    }

    [Fact]
    public void The_hedgehogs_replace_their_line_at_once_but_hide_on_the_first_lines_time()
    {
        var hedgehogs = GUIManager.instance.hhbubble;
        Host.RunUntil(() => !Voices.CharacterSpeaks);
        hedgehogs.Show(HedgehogBubble.StageStarts);
        Assert.Contains(hedgehogs.txt.text, hedgehogs.StageStart.Select(Loc.getString));
        Host.RunFor(2);

        hedgehogs.Show(9);
        Assert.Equal((true, "!"), (hedgehogs.Node.Active, hedgehogs.txt.text));

        // This is 3.1 seconds after the first line but only 1.1 after the second, so the second
        // did not renew the time.
        Host.RunFor(1.1);
        Assert.False(hedgehogs.Node.Active);
    }

    /// <summary>
    /// Zero and negative durations fall back to five seconds: the bubble is there at 4.9 and gone
    /// at 5.1.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(-2, 5)]
    [InlineData(1.5, 1.5)]
    public void An_interface_bubble_lives_for_its_duration_or_else_five_seconds(float asked, double lives)
    {
        GUIManager.instance.showSpeechBubble("Hello", isLeft: true, asked);
        var bubble = GUIManager.instance.defaultCanvas.GetBelow<SpeechBubblePopUp>()!;
        Assert.Equal((true, false), (bubble.bubbleImageLeft.Node.Active, bubble.bubbleImageRight.Node.Active));

        Host.RunFor(lives - 0.1);
        Assert.True(bubble.IsAlive());
        Host.RunFor(0.2);
        Assert.False(bubble.IsAlive());
    }
}
