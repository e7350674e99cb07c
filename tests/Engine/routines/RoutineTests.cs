namespace Quillamander.Engine.Tests;

public sealed class RoutineTests : DiaryTest
{
    readonly Component owner;

    public RoutineTests() => owner = new Node("owner").Add<Owner>();

    [Theory]
    [InlineData(0f, 1f, 1)]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(0.5f, 2f, 15)]
    public void AWaitInSecondsFollowsGameTimeAndLastsAtLeastAFrame(float seconds, float scale, int steps)
    {
        Time.Scale = scale;
        owner.Run(NoteAfter(Wait.Seconds(seconds), "done"));

        host.Step(steps - 1);
        Expect("");
        host.Step();
        Expect("done");
    }

    [Fact]
    public void OnlyFramesAndRealTimePassAtScaleZero()
    {
        Time.Scale = 0;
        owner.Run(NoteAfter(Wait.Seconds(0.1f), "game"));
        owner.Run(NoteAfter(Wait.FixedStep, "fixed"));
        owner.Run(NoteAfter(Wait.RealSeconds(0.1f), "real"));
        owner.Run(NoteAfter(Wait.Frame, "frame"));

        host.RunFor(1);

        Expect("frame real");
    }

    [Fact]
    public void FixedStepsComeFiftyTimesASecondAndReadTheirOwnLength()
    {
        List<float> deltas = [];
        owner.Run(Sample());

        host.RunFor(1);

        Assert.Equal(Enumerable.Repeat(0.02f, 50), deltas);

        IEnumerator<Wait> Sample()
        {
            while (true)
            {
                yield return Wait.FixedStep;
                deltas.Add(Time.Delta);
            }
        }
    }

    [Fact]
    public void ARoutineStartsAtOnceAndGoesOnInTheFrameInWhichItsChildEnds()
    {
        owner.Run(Outer());
        Expect("started");

        host.Step(6);
        Expect("inner outer");

        IEnumerator<Wait> Outer()
        {
            diary.Add("started");
            yield return Wait.For(owner.Run(NoteAfter(Wait.Seconds(0.1f), "inner")));
            diary.Add("outer");
        }
    }

    [Fact]
    public void HidingKillsRoutinesForGoodButNotDelayedCalls()
    {
        owner.Run(NoteAfter(Wait.Frame, "stopped")).Stop();
        owner.Run(NoteAfter(Wait.Frame, "while disabled"));
        owner.Enabled = false;
        host.Step();
        Expect("while disabled");

        owner.Run(NoteAfter(Wait.Frame, "hidden for a moment"));
        owner.Node.Active = false;
        owner.Node.Active = true;
        owner.Node.Active = false;
        owner.Run(NoteAfter(Wait.Frame, "never started"));
        owner.After(0.1f, Ring);
        owner.After(0.1f, Ring);
        host.RunFor(1);
        Expect("ring ring");
    }

    [Fact]
    public void DelayedCallsCanBeCancelledAndDieWithTheirOwner()
    {
        owner.After(0.1f, Ring);
        owner.After(0.1f, () => diary.Add("other"));
        owner.After(1, Ring);
        owner.CancelDelayed(Ring);
        owner.After(1, Ring);
        host.RunFor(0.5);
        owner.Node.DestroyNow();
        host.RunFor(1);

        Expect("other");
    }

    void Ring() => diary.Add("ring");

    sealed class Owner : Component;
}
