/*
 * Plays clips on single nodes, steps the host by exact amounts of time and compares the pose or
 * the events with what the curves give at that moment. PlayerOf puts a player with its clips on a
 * fresh node, and Slide makes a clip whose X position shows how far it has come. Events write to
 * the diary of the base class, and Expect reads them back in order. A step is a sixtieth of a
 * second.
 */
namespace Quillamander.Engine.Tests;

public sealed class ClipTests : DiaryTest
{
    static Clip Slide(string name, double seconds = 1) => new Clip(name).X((0, 0), (seconds, 60, Ease.Linear));

    [Fact]
    public void CurvesHoldTheirEndsAndEveryEaseArrives()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var curve = new Curve((1, 10), (2, 20, ease));
            Assert.Equal([10, 10, 20, 20], new[] { 0f, 1, 2, 9 }.Select(curve.Evaluate));
            // Just before the last key Step still holds 10, while the other eases have come within
            // the tolerance of 20.
            Assert.Equal(ease == Ease.Step ? 10 : 20, curve.Evaluate(1.9999f), 0.05f);
        }
        // Keys have to be given in order of time.
        Assert.Throws<ArgumentException>(() => new Curve((1, 0), (0.5, 1)));
    }

    [Fact]
    public void AClipLastsItsLengthAndTheQueuedOneFollows()
    {
        var player = PlayerOf(Slide("first", 0.5), Slide("second"));
        player.Play();
        player.Queue("second");
        host.Step(15);
        // Playing the clip again while it runs neither restarts it nor drops the queue: 15 steps
        // are half of 0.5 seconds, so X is 30.
        player.Play();
        Assert.Equal(30, player.Node.LocalPosition.X, 0.01f);
        host.Step(14);
        Assert.True(player.IsPlaying("first"));
        // The thirtieth step ends the first clip at 60 and hands over to the second, whose own
        // start at 0 does not show yet.
        host.Step();
        Assert.Equal(60, player.Node.LocalPosition.X);
        Assert.True(player.IsPlaying("second"));
        host.Step(60);
        Assert.False(player.IsPlaying());
    }

    [Theory]
    [InlineData(1, false, "start middle end")]
    [InlineData(-1, false, "end middle start")]
    [InlineData(100, false, "start middle end")]
    [InlineData(1, true, "start middle end start middle")]
    [InlineData(-1, true, "end middle start end middle")]
    public void EventsFireOnceForEachPassInTheOrderMet(float speed, bool loops, string expected)
    {
        // The end is added first, so the expected order can come only from the times.
        var clip = new Clip("clip")
            .At(1, () => diary.Add("end")).At(0, () => diary.Add("start")).At(0.5, () => diary.Add("middle"));
        var player = PlayerOf(loops ? clip.Loop() : clip);
        // At speed 100 one step covers about 1.67 seconds, more than the whole clip, and still may
        // not skip an event.
        player.Speed = speed;
        player.Play();
        host.RunFor(1.7);
        Expect(expected);
    }

    [Fact]
    public void AnOffsetReturnsToWhereOtherCodeLastPutTheNode()
    {
        var player = PlayerOf(new Clip("shake").OffsetX((0, 0), (0.5, 7.3), (1, 0)));
        player.Node.LocalPosition = new Vector3(100, 0, 0);
        player.Play();
        host.RunFor(0.5);
        Assert.Equal(107.3f, player.Node.LocalPosition.X, 0.01f);
        // The offset is added to wherever the node was put, so the new place of 200 is what
        // remains once the clip is over.
        player.Node.LocalPosition = new Vector3(200, 0, 0);
        host.RunFor(0.6);
        Assert.Equal(200, player.Node.LocalPosition.X);
    }

    [Fact]
    public void AClipCutShortLeavesItsLastPoseButDoesNotHideItsSuccessor()
    {
        var player = PlayerOf(Slide("leave").Visible((0, true), (1, false)), new Clip("return").Angle((0, 0), (1, 90)));
        player.Play("leave");
        host.RunFor(0.3);
        player.Play("return");
        host.RunFor(0.3);
        // At 0.3 seconds X was 18; being cut short moves it to its final 60. The final
        // invisibility is not carried over, as it would hide the next clip.
        Assert.Equal(60, player.Node.LocalPosition.X);
        Assert.True(player.IsPlaying("return"));
        player.Node.Active = false;
        // Switching the node off completes the running clip, which was at about 27 degrees.
        Assert.Equal(90, player.Node.Angle, 0.01f);
    }

    [Fact]
    public void ACopyAnimatesItsOwnNodesAndCallsItsOwnComponents()
    {
        var root = new Node("root");
        var sparks = root.Child("child").Add(new ParticleEmitter { PlayOnEnable = false, Duration = 9 });
        root.Add<ClipPlayer>().With(new Clip("move").On(sparks).X((0, 5)).At(0, sparks.Play));
        // The copy's clip must point to the copied child, both for the track and for the event,
        // though both were given the original sparks.
        var copy = root.Copy(null);
        copy.Require<ClipPlayer>().Play();
        host.Step();
        Assert.Equal((0, false), (sparks.Node.LocalPosition.X, sparks.IsPlaying));
        Assert.Equal((5, true), (copy.Children[0].LocalPosition.X, copy.GetBelow<ParticleEmitter>()!.IsPlaying));
    }

    [Fact]
    public void ClipsInBeatsFollowTheMetronomeWheneverTheyStart()
    {
        var dance = Slide("dance", 4).Loop().InBeats(120);
        ClipPlayer early = PlayerOf(dance), late = PlayerOf(dance);
        early.Play();
        host.RunFor(0.3);
        // One second passes from here at 60 beats a minute, which is one beat of four: 60 / 4 = 15
        // for both players, whenever they started.
        Metronome.Current.Start(60);
        host.RunFor(0.4);
        late.Play();
        host.RunFor(0.6);
        // The length goes by the clip's own 120 beats a minute: 4 beats take 2 seconds.
        Assert.Equal(2, dance.Length);
        Assert.All([early, late], player => Assert.Equal(15, player.Node.LocalPosition.X, 0.01f));
    }

    [Fact]
    public void AScaleTweenRestartedInMidPulseKeepsItsRestingScale()
    {
        var tween = new Node("node") { LocalScale = new Vector3(2) }.Add(new ScaleTween { Loop = true });
        tween.Play();
        host.RunFor(0.8);
        Assert.Equal(2.3f, tween.Node.LocalScale.X, 0.01f);
        tween.Loop = false;
        // Starting again at 2.3 must not take that for the resting scale, so the tween ends at 2.
        tween.Play();
        host.RunFor(1);
        Assert.Equal((2, false), (tween.Node.LocalScale.X, tween.IsPlaying));
    }

    static ClipPlayer PlayerOf(params Clip[] clips) => new Node("node").Add<ClipPlayer>().With(clips);
}
