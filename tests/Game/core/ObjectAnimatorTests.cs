/*
 * Runs timed actions on a bare node and checks where they leave it, using host time that moves
 * only when a test asks. By default a finished action destroys its target and leaves the list, and
 * the last test shows how callbacks change that.
 */
namespace Quillamander.Game.Tests;

public sealed class ObjectAnimatorTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ObjectAnimator animator = new Node("Animator").Add<ObjectAnimator>();
    readonly Node target = new("Target");

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(float.NaN)]
    public void AFadeAlwaysEndsExactlyOnItsOpacityAndTakesItsTarget(float time)
    {
        var image = target.Add<Image>();
        animator.add_fade(target, 1, 0.1f, time);

        // Zero, negative and NaN times must also be over by now, without leaving the opacity off
        // its end value.
        host.RunFor(0.6);

        Assert.Equal(0.1f, image.Color.A);
        Assert.False(target.IsAlive());
        Assert.Equal(0, animator.numActions);
    }

    [Fact]
    public void ASidewaysWobbleSwingsAcrossItsPath()
    {
        animator.add_moveToPosWobbleSideways(target, 4 * Vector3.UnitY, velocity: 4, wobbleFrequency: 1, wobbleMagnitude: 0.5f);

        // A quarter of a second at speed 4 covers one unit of the path, and a quarter of a swing
        // is the full 0.5 to the side.
        host.RunFor(0.25);
        Assert.InRange(Vector3.Distance(new Vector3(-0.5f, 1, 0), target.Position), 0, 0.001f);

        host.RunFor(0.8);
        Assert.False(target.IsAlive());
    }

    [Fact]
    public void CallbacksCanHoldAnActionAndSpareItsTargetAndTheActionIsReused()
    {
        bool mayRun = false;
        var grow = animator.add_scale(target, 1, 3, time: -1);
        int firstId = grow.id;
        grow.customAction = _ => mayRun;
        grow.customClean = _ => false;
        // Held time does not count: after the release, half a second brings the scale from 1 to 2,
        // halfway to 3.
        host.RunFor(2);

        mayRun = true;
        host.RunFor(0.5);
        Assert.Equal(2, target.LocalScale.X, tolerance: 0.001f);

        host.RunFor(0.6);
        Assert.True(target.IsAlive());
        // The finished action object is used again with the next id, so a kept reference may by
        // then stand for another action.
        Assert.Same(grow, animator.add_scale(target, 1, 2, 1));
        Assert.Equal((firstId + 1, false), (grow.id, grow.done));
    }
}
