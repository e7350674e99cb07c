/*
 * Pins the results of small helpers in Tools and DataUtils, and of the threaded jobs built on
 * ThreadedJob. Most cases call a helper directly and compare its result; those that need nodes or
 * a clock start a HeadlessHost first. The job tests go through Finish, which starts a job and
 * polls Update until it reports the end, after which the job's result or error can be read.
 */
namespace Quillamander.Game.Tests;

public class ToolsTests
{
    const string Prefix = "a prefix of thirty-one letters.";

    /// <summary>
    /// The draw is a share of the total weight. With weights 1 and 3, 0.24 lands at 0.96 and takes
    /// the first, while 0.25 lands on the border at 1 and takes the second. A draw of 1 stays on
    /// the last entry that has weight; with no weight the last index is taken, and an empty array
    /// gives -1.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 3 }, 0.24f, 0)]
    [InlineData(new float[] { 1, 3 }, 0.25f, 1)]
    [InlineData(new float[] { 0, 0, 5 }, 0f, 2)]
    [InlineData(new float[] { 2, 5, 0 }, 1f, 1)]
    [InlineData(new float[] { 0, 0 }, 0.5f, 1)]
    [InlineData(new float[0], 0.5f, -1)]
    public void AWeightOfNothingIsChosenOnlyWhenThereIsNoOther(float[] weights, float draw, int expected) =>
        Assert.Equal(expected, Tools.SelectAt(weights, draw));

    /// <summary>
    /// Without values the braces must come back untouched, where string.Format would throw for the
    /// missing argument.
    /// </summary>
    [Theory]
    [InlineData("Reach {0} stages", new object[0], "Reach {0} stages")]
    [InlineData("{0} of {1}", new object[] { 3, 10 }, "3 of 10")]
    [InlineData("x{0:N1}", new object[] { 1234.5 }, "x1,234.5")]
    public void AFormatTakesItsValuesInTheInvariantCultureAndStandsAloneWithoutThem(
        string format, object[] values, string expected) => Assert.Equal(expected, Tools.stringFormat(format, values));

    [Fact]
    public void ElapsedTimeFollowsTheClockAndSaturates()
    {
        using var host = new HeadlessHost();
        long start = Tools.getTicks();
        host.Clock.Advance(1.5);

        Assert.Equal(1500, Tools.timeSince(start));
        // The time since zero is too long for an int of milliseconds, so it stops at the largest
        // value instead of wrapping to a negative one.
        Assert.Equal(int.MaxValue, Tools.timeSince(0));
    }

    [Fact]
    public void AClearedListIsEmptyAtOnce()
    {
        using var host = new HeadlessHost();
        var list = new Node("List");
        Node[] rows = [list.Child("First"), list.Child("Second")];

        Tools.destroyChildren(list);
        Assert.Empty(list.Children);
        // The rows leave the list at once but are only sure to be dead after the next step.
        host.Step();
        Assert.DoesNotContain(rows, row => row.IsAlive());
    }

    [Fact]
    public void ABadgeSitsOnItsCorner()
    {
        using var host = new HeadlessHost();
        var button = new Node("Button");
        button.Rect.Size = new Vector2(201, 101);

        var badge = Tools.addNotificationObject(new Template("Badge", node => node.Add<Image>()), button, Align.TopRight);

        // Half of 201 by 101 is 100.5 by 50.5; the badge lands on whole units with the fraction
        // dropped.
        Assert.Equal(new Vector2(100, 50), badge.Position.XY());
    }

    [Fact]
    public void PasswordsDoNotFollowTheGamesSeed()
    {
        static string AfterSeeding()
        {
            Rng.Seed(1);
            return DataUtils.randomString(20);
        }

        Assert.Matches("^[A-Za-z0-9]{20}$", AfterSeeding());
        // Both calls seed Rng with the same number, so equal strings would show that randomString
        // draws from it.
        Assert.NotEqual(AfterSeeding(), AfterSeeding());
    }

    [Theory]
    [InlineData(4, new byte[] { 5, 6, 7, 4, 0, 0, 0, 8 })]
    [InlineData(1, new byte[] { 2, 3, 4, 0, 5, 6, 7, 8 })]
    [InlineData(0, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void UnreadBytesMoveToTheFront(int count, byte[] expected)
    {
        byte[] buffer = [1, 2, 3, 4, 5, 6, 7, 8];
        // With count 4, the three unread bytes 5, 6, 7 move to the front and their old places
        // become zero; the 4 and the 8 lie outside both ranges and stay. With count 1 the ranges
        // overlap, so only the place of the 4 is zeroed.
        DataUtils.cutDataFromArrayStart(ref buffer, count, dataLeft: 3);
        Assert.Equal(expected, buffer);
    }

    [Theory]
    [InlineData(120, 120)]
    [InlineData(119, 0)]
    [InlineData(0, 0)]
    public void ThePuzzleIsSolvedUpToItsMaximum(int max, int expected)
    {
        // The answer is 120 and max is inclusive: a limit of 120 finds it, 119 gives 0.
        string challenge = DataUtils.base64Hashed(Prefix + "-7_120");

        Assert.Equal(expected, DataUtils.solveSHA512Puzzle(challenge, Prefix, "-7_", max));
        Assert.Equal(expected, Finish(new DataUtils.AsyncPuzzleSolver(Prefix, "-7_", challenge, max)).iters);
    }

    [Fact]
    public void AJobEndsWhenItsChallengeIsGarbageWhenItIsCalledOffAndWhenItThrows()
    {
        Assert.Equal(0, Finish(new DataUtils.AsyncPuzzleSolver(Prefix, "1_", "not Base64!", 100)).iters);

        string solvable = DataUtils.base64Hashed(Prefix + "1_1");
        // This puzzle is solved by 1, well within the limit, so a result of 0 comes from keepalive
        // and not from a search that ran out.
        Assert.Equal(0, Finish(new DataUtils.AsyncPuzzleSolver(Prefix, "1_", solvable, 100) { keepalive = 0 }).iters);

        Assert.IsType<IOException>(Finish(new FailingJob()).Error);
    }

    static T Finish<T>(T job) where T : ThreadedJob
    {
        job.Start();
        // An exception in ThreadFunction doesn't surface here: the job still ends and carries it
        // in Error. The minute keeps a stuck job from hanging the run.
        Assert.True(SpinWait.SpinUntil(job.Update, TimeSpan.FromMinutes(1)));
        return job;
    }

    sealed class FailingJob : ThreadedJob
    {
        public override void Abort() { }

        protected override void ThreadFunction() => throw new IOException();
    }
}
