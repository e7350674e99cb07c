/*
 * Checks particle effects by running a headless world for a set time and then reading particle
 * counts, drawn vertices or allocated bytes at that moment.
 */
namespace Quillamander.Engine.Tests;

public sealed class ParticleTests : DiaryTest
{
    [Fact]
    public void AnEffectEmitsForItsDurationAndPlaysItsChildren()
    {
        var root = new Node("effect").Add(new ParticleEmitter { PlayOnEnable = false, Burst = 5, Rate = 10, Lifetime = 2 });
        var child = root.Node.Child("child")
            .Add(new ParticleEmitter { PlayOnEnable = false, Burst = 50, MaxParticles = 8, Delay = 0.5f });
        root.Play();
        host.RunFor(0.45);
        // The root holds its burst of 5 plus 4 more at 10 a second, while the child still waits
        // out its delay. By 1.25 s the root has ended at 5 + 10 = 15 and the child's burst of 50
        // is capped at 8.
        Assert.Equal((9, 0), (root.Count, child.Count));
        host.RunFor(0.8);
        Assert.Equal((15, 8, false), (root.Count, child.Count, root.IsEmitting));
        host.RunFor(2);
        Assert.False(root.IsPlaying);
    }

    [Theory]
    [InlineData(false, 500)]
    [InlineData(true, 100)]
    public void OnlyLocalParticlesTravelWithTheirNode(bool worldSpace, float drawnAt)
    {
        var emitter = new Node("effect") { Position = new Vector3(100, 100, 0) }
            .Add(new ParticleEmitter { Burst = 1, Size = 10, WorldSpace = worldSpace });
        host.Step();
        // The particle is born at x = 100 before this move, so a world-space one stays there and a
        // local one is drawn at 500.
        emitter.Node.Position = new Vector3(500, 100, 0);
        var list = new DrawList();
        emitter.Render(list);
        Assert.Equal(drawnAt, list.Vertices.ToArray().Average(vertex => vertex.Position.X), 5f);
    }

    [Fact]
    public void EffectsAllocateNothingAndLeaveTheGamesGeneratorAlone()
    {
        Rng.Seed(7);
        float expected = Rng.Value;
        // Seeding again rewinds the generator, so the last assertion fails if an effect has drawn
        // from it in between.
        Rng.Seed(7);
        var node = new Node("effect");
        node.Add(new ParticleEmitter { Loop = true, Rate = 60, Speed = (1, 2), WorldSpace = true });
        node.Add<Trail>();
        node.Add<ClipPlayer>().With(new Clip("move").X((0, 0), (1, 9)).At(0.5, () => { }).Loop()).AutoPlay();
        node.Add(new Animator(new StateGraph().State(new Clip("a").Angle((0, 0), (0.2, 9))).Then("b").State("b").Then("a")));
        host.RunFor(3);
        // Measured after a first run, so that one-time allocations do not count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFor(3);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(expected, Rng.Value);
    }
}
