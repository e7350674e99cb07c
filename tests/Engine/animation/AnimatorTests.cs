/*
 * Steps animated nodes through time and checks the state, clip or pose they have reached. The
 * Animator tests share one graph of two layers, driven by triggers and bools; the last test drives
 * a Rig, which plays and queues clips on separate tracks. The host advances 60 steps a second.
 */
namespace Quillamander.Engine.Tests;

public sealed class AnimatorTests : DiaryTest
{
    static readonly StateGraph Graph = new StateGraph()
        .State("Rest", tag: "Idle").On("Lean").When("Tired", to: "Nap")
        .State(new Clip("Lean").Angle((0, 30), (1, 30))).Then("Rest")
        .State(new Clip("Nap").Scale((0, 0.5)).Loop()).Unless("Tired", to: "Rest")
        .Layer()
        .State("Still").On("Nod")
        .State(new Clip("Nod").Additive().Angle((0, 10), (0.5, 10))).Then("Still");

    [Fact]
    public void ATriggerWaitsForAStateThatCanUseItAndIsUsedOnce()
    {
        var animator = new Node("node").Add(new Animator(Graph));
        animator.SetBool("Tired", true);
        host.Step();
        animator.SetTrigger("Lean");
        host.RunFor(1);
        // Nap has no use for the trigger, so it stays pending until the state changes.
        Assert.Equal("Nap", animator.State().Name);
        animator.SetBool("Tired", false);
        // One step leads from Nap through Rest and on to Lean.
        host.Step();
        Assert.Equal("Lean", animator.State().Name);
        host.RunFor(1.1);
        Assert.Equal("Idle", animator.State().Tag);
    }

    [Fact]
    public void LayersFadeInAddUpAndLeaveNothingBehind()
    {
        var animator = new Node("node") { Angle = 4 }.Add(new Animator(Graph));
        animator.SetTrigger("Lean");
        host.Step(3);
        // Three steps are half of the fade: 4 + (30 - 4) / 2 = 17.
        Assert.Equal(17, animator.Node.Angle, 0.01f);
        animator.SetTrigger("Nod");
        host.RunFor(0.3);
        // The additive layer puts its 10 on top of the 30 of Lean.
        Assert.Equal(40, animator.Node.Angle, 0.01f);
        host.RunFor(1);
        Assert.Equal(4, animator.Node.Angle, 0.01f);
    }

    [Fact]
    public void HidingResetsThePoseTheStatesAndTheParameters()
    {
        var animator = new Node("node").Add(new Animator(Graph));
        animator.SetBool("Tired", true);
        host.RunFor(0.5);
        animator.SetTrigger("Lean");
        animator.Node.Active = false;
        Assert.Equal(Vector3.One, animator.Node.LocalScale);
        animator.Node.Active = true;
        // Had Tired or the trigger outlived the hiding, this step would leave Rest.
        host.Step();
        Assert.Equal("Rest", animator.State().Name);
    }

    [Fact]
    public void ARigQueuesEachTrackOnItsOwnAndHoldsItsLastPose()
    {
        var rig = new Node("node").Add<Rig>().With(
            new Clip("open").X((0, 0), (1, 8)), new Clip("idle").Lasting(1), new Clip("wave").Y((0, 0), (2, 3)));
        // The delay of 0.25 replaces the wait for the end of idle on track 1, while open waits
        // until the current pass of idle ends at 1 second.
        rig.Play("idle", loop: true).Queue("open").Play("idle", track: 1).Queue("wave", delay: 0.25f, track: 1);
        host.RunFor(0.5);
        Assert.Equal(("idle", "wave", 2f), (rig.Playing(), rig.Playing(1), rig.Duration(1)));
        host.RunFor(3);
        Assert.Equal(new Vector3(8, 3, 0), rig.Node.LocalPosition);

        // Play empties the queue; otherwise wave would follow idle and be the one named after 3
        // seconds.
        rig.Queue("wave").Play("idle");
        host.RunFor(3);
        Assert.Equal("idle", rig.Playing());
    }
}
