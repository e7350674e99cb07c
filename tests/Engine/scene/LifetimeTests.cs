/*
 * Fixes the order in which components receive their hooks, from waking to destruction, and how
 * scene loads, quitting and faults fit into it. Probes write each hook into the diary as
 * "name.hook", and the tests compare that text after stepping the host. Some tests also act from
 * inside a hook, to show what happens when the tree changes halfway through a step.
 */
namespace Quillamander.Engine.Tests;

public sealed class LifetimeTests : DiaryTest
{
    [Fact]
    public void AStepRunsItsPhasesInOrder()
    {
        Scenes.Register(new Template("next", _ => diary.Add("scene")));
        // A step of 1/60 s is shorter than a fixed step of 0.02 s, so not every step holds one.
        // The step under test must, or "fixed" would be missing below.
        host.Step();
        var probe = AddProbe("a");
        host.World.InputRead += () => diary.Add("input");
        probe.Run(NoteAfter(Wait.EndOfFrame, "end"));
        probe.Run(NoteAfter(Wait.Frame, "routine"));
        probe.Run(NoteAfter(Wait.FixedStep, "fixed"));
        probe.After(0, () => diary.Add("delayed"));
        probe.Node.Destroy();
        // The scene was registered in lower case, so names must match regardless of case.
        Scenes.Load("NEXT");
        Expect("a.wake a.enable");

        host.Step();

        Expect("input a.first fixed a.update delayed routine a.animate a.late end a.disable a.destroy scene");
    }

    [Fact]
    public void HooksWaitForAHiddenParentAndTheFirstFrameComesOnce()
    {
        var parent = new Node("parent") { Active = false };
        var probe = AddProbe("a", parent);
        host.Step();
        Expect("");

        parent.Active = true;
        Expect("a.wake a.enable");
        // Disabled before its first step, the probe gets neither its first frame nor an update
        // until it is enabled again. Hiding the parent later repeats enable but not first.
        probe.Enabled = false;
        host.Step();
        Expect("a.disable");

        probe.Enabled = true;
        host.Step();
        parent.Active = false;
        parent.Active = true;
        host.Step();
        Expect("a.enable a.first a.update a.animate a.late a.disable a.enable a.update a.animate a.late");
    }

    [Fact]
    public void ATemplateWakesInTreeOrderOnceItIsComplete()
    {
        var template = new Template("Prefabs/Thing", root =>
        {
            AddProbe("child", root).Enabled = false;
            root.Add(new Probe("root", diary));
            diary.Add("built");
        });

        Assert.Equal("Thing", template.Create().Name);
        // The root wakes first although its child was added earlier, and nothing wakes before the
        // builder returns. The disabled child wakes without being enabled.
        Expect("built root.wake root.enable child.wake");
    }

    [Fact]
    public void SomethingMadeDuringAnUpdateIsNotUpdatedBeforeItsFirstFrame()
    {
        AddProbe("a").OnHook = hook =>
        {
            if (hook == "update" && Time.Frame == 1) AddProbe("b");
        };

        host.Step(2);

        diary.RemoveAll(entry => entry.StartsWith("a."));
        // Born during the update of frame 1, b joins that frame's animate phase but not its late
        // update. Its first frame, and with it the full round, comes in frame 2.
        Expect("b.wake b.enable b.animate b.first b.update b.animate b.late");
    }

    [Fact]
    public void DestructionTakesTheChildrenAfterItsDelayAndIsHarmlessTwice()
    {
        var parent = AddProbe("a");
        var child = AddProbe("b", parent.Node);
        child.OnHook = hook =>
        {
            // Destroys the parent again from within its own destruction, which must neither
            // recurse nor repeat a hook.
            if (hook == "destroy") parent.Node.DestroyNow();
        };
        parent.Node.Destroy(0.5f);
        parent.Node.Destroy(0.5f);
        host.Step(29);
        Assert.True(child.IsAlive());
        diary.Clear();

        host.Step();
        parent.Node.DestroyNow();

        // Half a second is 30 steps, and this is the thirtieth. The usual hooks of that step are
        // skipped, then both nodes are disabled before either is destroyed, parent first.
        Assert.Equal(["a.disable", "b.disable", "a.destroy", "b.destroy"], diary.SkipWhile(entry => entry != "a.disable"));
        Assert.False(child.IsAlive() || child.Node.IsAlive());
        Assert.Empty(host.World.Roots);
    }

    [Fact]
    public void AManagerReadsAsNoneOnceItAloneIsRemoved()
    {
        var node = new Node("managers");
        var manager = node.Add<Keeper>();
        Assert.Same(manager, Keeper.instance);

        manager.Destroy();
        host.Step();

        Assert.Null(Keeper.instance);
        Assert.True(node.IsAlive());
        Assert.Empty(node.Components);
    }

    [Fact]
    public void ABackgroundLoadHoldsUntilAllowedAndSparesPersistentRoots()
    {
        Scenes.Register(new Template("game", root => AddProbe("new", root)));
        var old = new Node("old");
        var kept = old.Child("kept");
        var keptChild = kept.Child("child");
        // The node to keep sits below one that the load destroys, so it must survive its parent
        // and bring its own child along.
        kept.KeepAcrossScenes();
        var load = Scenes.LoadInBackground("game");
        load.AllowActivation = false;

        host.Step(5);
        // Progress stays at 0.9 and the old scene lives on while activation is withheld.
        Assert.Equal((0.9f, true), (load.Progress, old.IsAlive()));
        load.AllowActivation = true;
        host.Step();

        Assert.Equal((true, false, true), (load.IsDone, old.IsAlive(), keptChild.IsAlive()));
        Expect("new.wake new.enable");
    }

    [Fact]
    public void QuittingDeliversOnePauseAndThenQuitBeforeAnyTearDown()
    {
        AddProbe("a");
        diary.Clear();

        host.World.Quit();
        host.World.Quit();
        host.World.Dispose();

        Expect("a.pause a.quit a.disable a.destroy");
    }

    [Fact]
    public void AFaultEndsOnlyThatCallButFailsAHeadlessRun()
    {
        var faulty = AddProbe("faulty");
        AddProbe("sound");
        // The throw needs a conditional expression to fit in this lambda. The step finishes its
        // other hooks before the exception surfaces, as the last two assertions show.
        faulty.OnHook = hook => _ = hook == "update" ? throw new InvalidOperationException("boom") : 0;

        var failure = Assert.Throws<InvalidOperationException>(() => host.Step());

        Assert.Contains("Probe on faulty", failure.Message);
        Assert.Contains("sound.update", diary);
        Assert.Contains("faulty.late", diary);
    }

    sealed class Keeper : Manager<Keeper>;
}
