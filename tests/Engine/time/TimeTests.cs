/*
 * Checks the clocks, interpolation and random numbers that game logic relies on. The host's clock
 * is moved by hand, so no test waits for real time.
 */
namespace Quillamander.Engine.Tests;

public sealed class TimeTests : DiaryTest
{
    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void LogicStepsSixtyTimesASecondWhateverTheMonitorDoes(int hertz)
    {
        for (int i = 0; i < hertz; i++)
        {
            // At 30 Hz each picture owes two steps of logic, and at 144 Hz many owe none. The
            // remainder must carry over to reach 60.
            host.Clock.Advance(1.0 / hertz);
            host.World.Advance();
        }

        Assert.Equal(60, Time.Frame);
    }

    [Fact]
    public void AStallIsCaughtUpByAThirdOfASecondAndAPauseNotAtAll()
    {
        host.Clock.Advance(10);
        // Of the ten seconds just 20 steps, a third of a second, are made up. Game time drops the
        // rest, while unscaled time below counts it, as it does the 100 seconds away.
        Assert.Equal(20, host.World.Advance());

        host.StayAway(TimeSpan.FromSeconds(100));
        host.Step();

        Assert.Equal(21 / 60.0, Time.Now, 1e-6);
        Assert.Equal(110 + 1 / 60.0, Time.Unscaled, 1e-6);
    }

    [Fact]
    public void AtScaleZeroUpdatesRunAndOnlyGameTimeStandsStill()
    {
        long ticks = Time.UtcTicks;
        List<float> deltas = [];
        AddProbe("a").OnHook = hook =>
        {
            if (hook == "update") deltas.Add(Time.Delta);
        };
        Time.Scale = 0;

        host.Step(30);

        Assert.Equal(Enumerable.Repeat(0f, 30), deltas);
        Assert.Equal(0, Time.Now);
        Assert.Equal(0.5, Time.Unscaled, 1e-6);
        Assert.Equal(0.5, Time.SinceLaunch, 1e-6);
        Assert.InRange(Time.UtcTicks - ticks, TimeSpan.TicksPerSecond / 2 - 1, TimeSpan.TicksPerSecond / 2 + 1);
    }

    /// <summary>
    /// A quarter of the way from 2 to 6 is 3. Without clamping, the outer factors would give -2 and
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0.25, 3)]
    [InlineData(2, 6)]
    public void InterpolationKeepsToItsEnds(float factor, float expected) => Assert.Equal(expected, Maths.Lerp(2, 6, factor));

    [Fact]
    public void ASeedRepeatsItsDrawsAndWholeRangesExcludeTheTop()
    {
        int[] Draw()
        {
            Rng.Seed(7);
            return [.. Enumerable.Range(0, 100).Select(_ => Rng.Range(2, 5))];
        }

        Assert.Equal(Draw(), Draw());
        // A hundred draws are ample to meet each value from 2 to 4, and 5 must not occur.
        Assert.Equal([2, 3, 4], Draw().Distinct().Order());
    }
}
