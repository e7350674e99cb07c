/*
 * Drives the animators of the opponents and of the hero on a headless host to check that their
 * states can be entered and left again. Each test sets triggers or flags, lets the host run for
 * some steps or seconds, and then reads the state of layer 0 or 1. Nothing moves on unless the
 * host is run.
 */
namespace Quillamander.Game.Tests;

public sealed class CastTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryOpponentHasAPortraitAndThawsThroughItsDances()
    {
        // Opponents are found by the prefix of their enum names, so a new ENEMY_ member is covered
        // here and needs a portrait under menu/.
        var types = Enum.GetValues<Gval.GLOBALTYPE>().Where(type => $"{type}".StartsWith("ENEMY_")).ToList();
        Assert.All(types, type => Assert.True(Sprite.Exists($"menu/{type}")));
        var cast = types.Append(Gval.GLOBALTYPE.BOSS_Hopper).Select(type => Cast.Opponent(new Node("enemy"), type)).ToList();
        // Dances play on layer 0 and the head's reactions on layer 1, so each trigger is looked up
        // on its own layer.
        foreach (var (trigger, layer) in new[] { ("Dance2", 0), ("Match_head", 1), ("Target_head", 1), ("Dance3", 0) })
        {
            cast.ForEach(animator => animator.SetTrigger(trigger));
            host.Step();
            Assert.All(cast, animator => Assert.Equal(trigger, animator.State(layer).Name));
        }
        host.RunFor(1);
        Assert.All(cast, animator => Assert.Equal(Cast.IdleTag, animator.State(1).Tag));
    }

    /// <summary>The run between two fights waits for an idle state, so a dead end would stop the stage for good.</summary>
    [Fact]
    public void MalvoCanAlwaysRunAndComesBackToIdle()
    {
        string[] triggers = ["Dance1", "Dance2", "Dance3", "Dance4", "Dance5", "Match", "Miss_Match", "NoPlay", "DoPlay"];
        string[] idles = ["Idle", "Idle2", "Idle3", "Idle4"];
        var malvo = Cast.Hero(new Node("Malvo"));
        for (int round = 0; round < 60; round++)
        {
            string idle = Rng.Pick(idles), trigger = Rng.Pick(triggers);
            // Exactly one idle flag is set, which decides the idle state he must return to after
            // the run.
            foreach (string flag in idles) malvo.SetBool(flag, flag == idle);
            malvo.SetBool("NotPlaying", Rng.Value < 0.5f);
            malvo.SetTrigger(trigger);
            host.RunFor(0.2);
            // Checks both ways: a dance trigger must lead to a dance, and any other trigger must
            // not.
            Assert.Equal(trigger.StartsWith("Dance"), malvo.State().Tag == Cast.DanceTag);

            malvo.SetBool("NotPlaying", false);
            host.RunUntil(() => malvo.State().Tag == Cast.IdleTag, seconds: 3);
            malvo.SetTrigger("Run");
            host.RunFor(1);
            Assert.Equal("Run", malvo.State().Name);
            malvo.SetTrigger("EndRun");
            host.RunFor(1);
            Assert.Equal((idle, Cast.IdleTag), (malvo.State().Name, malvo.State(1).Tag));
        }
    }

    [Fact]
    public void MalvoStaysFlatWhileHisNodeTurns()
    {
        var malvo = Cast.Hero(new Node("Malvo") { Rotation = Maths.Euler(0, 137, 0) });
        host.Step(2);
        var rig = malvo.Node.Require<Rig>();
        Vector3 tail = rig.Bone(Bones.Tail).Position, arm = rig.Bone(Bones.RightArm).Position;
        // A turn of 137 degrees would scale X by about -0.73 and so swap tail and arm. Their sides
        // and equal depth show that the turn does not reach the rig.
        Assert.True(tail.X < 0 && arm.X > 0);
        Assert.Equal(tail.Z, arm.Z, 0.001f);
    }
}
