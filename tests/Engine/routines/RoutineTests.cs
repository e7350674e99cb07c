/*
 * Pins down the step in which a waiting routine resumes, and what stops it for good. Each test
 * starts routines on an owner component, steps the host by sixtieths of a second and compares the
 * shared diary, whose word order is the order of resumption. A comparison also empties the diary,
 * so a later one sees just what came after it.
 */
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

        // Half a second takes 30 steps at scale 1 and 15 at scale 2. For a wait of zero this takes
        // no step at all, and the one below must be enough.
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

        // The frame wait ends in the first step and the real one after about six, whatever the
        // order in which they started. The other two depend on game time, which stands still.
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
    public void EveryWaitLastsAtLeastAFrameEvenWhenItHasNothingToWaitFor()
    {
        // An empty sequence ends as soon as it is run, so waiting for this routine has nothing
        // left to wait for.
        var ended = owner.Run(Enumerable.Empty<Wait>().GetEnumerator());
        Wait[] waits = [Wait.Frame, Wait.Seconds(0), Wait.RealSeconds(-1), Wait.For(ended), Wait.FixedStep];
        List<int> frames = [];
        owner.Run(Record());

        host.Step(10);

        Assert.Equal([1, 2, 3, 4], frames[..4]);
        // With 50 fixed steps to 60 frames, some frames hold none, so the last wait may end one
        // frame later.
        Assert.InRange(frames[4], 5, 6);

        IEnumerator<Wait> Record()
        {
            foreach (var wait in waits)
            {
                yield return wait;
                frames.Add(Time.Frame);
            }
        }
    }

    [Fact]
    public void OneWaitServesManyRoutinesEachFromItsOwnStart()
    {
        var halfASecond = Wait.Seconds(0.5f);
        owner.Run(NoteAfter(halfASecond, "first"));
        host.Step(10);
        owner.Run(NoteAfter(halfASecond, "second"));

        // The first routine is due at step 30 and the second, begun at step 10, at step 40. A
        // start time kept in the shared wait would break one of them.
        host.Step(20);
        Expect("first");
        host.Step(9);
        Expect("");
        host.Step();
        Expect("second");
    }

    [Fact]
    public void AnOwnersRoutinesStopTogetherAndDieWithIt()
    {
        var other = new Node("other").Add<Owner>();
        owner.Run(NoteAfter(Wait.Frame, "stopped"));
        owner.Run(NoteAfter(Wait.Seconds(1), "stopped later"));
        other.Run(NoteAfter(Wait.Frame, "other"));
        owner.StopRoutines();
        owner.Run(NoteAfter(Wait.Frame, "started after the stop"));
        other.Run(NoteAfter(Wait.Seconds(0.1f), "outlived its owner"));
        // The node goes at the end of the next step, so the one-frame routine still writes its
        // word and the one of 0.1 s does not.
        other.Node.Destroy();

        host.RunFor(2);

        Expect("other started after the stop");
    }

    [Fact]
    public void ARoutineStartsAtOnceAndGoesOnInTheFrameInWhichItsChildEnds()
    {
        owner.Run(Outer());
        Expect("started");

        // 0.1 s is six steps, and both words must come in the sixth: the outer routine may not
        // lose a frame after its child ends.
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
    public void EveryRoutineThatWaitsForAnotherGoesOnInTheFrameInWhichItEndsInTheOrderStarted()
    {
        Routine? child = null;
        owner.Run(AfterChild("first"));
        owner.Run(AfterChild("second"));
        child = owner.Run(NoteAfter(Wait.Seconds(0.1f), "child"));

        host.Step(6);

        Expect("child first second");

        IEnumerator<Wait> AfterChild(string entry)
        {
            // This frame gives the test time to assign the child, which is started after both
            // waiters and is still null when they first run.
            yield return Wait.Frame;
            yield return Wait.For(child!);
            diary.Add(entry);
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
        // Disabling the component left its routine running, but hiding the node kills it, and
        // showing the node again does not bring it back. Delayed calls survive being hidden, and
        // the same method may be queued twice.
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
        // Removes both pending rings, though each mention of the method makes a new delegate, so
        // the match must be by equality. The ring queued afterwards is lost with the node at 0.5
        // s.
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
