using System.Diagnostics;

namespace Quillamander.Engine;

/// <summary>Runs a world without a window, on a simulated clock and as fast as it will go. Any fault fails the run.</summary>
public sealed class HeadlessHost : IDisposable
{
    const int StepsPerDrag = 4;

    Exception? fault;

    public HeadlessHost(int seed = 1, SimulatedClock? clock = null)
    {
        Clock = clock ?? new SimulatedClock();
        World = new World(Clock);
        World.Faulted += (owner, error) => fault ??= new InvalidOperationException($"Fault in {owner}: {error.Message}", error);
        Rng.Seed(seed);
    }

    /// <summary>Raised before every step: the place to wait for work that runs on the real clock.</summary>
    public event Action? BeforeStep;

    public SimulatedClock Clock { get; }

    public World World { get; }

    /// <summary>The real time that <see cref="WaitWhile"/> gives one piece of work before the steps go on without it.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>From now on, holds each step back while work on the real clock is under way, so that it is never late.</summary>
    public void WaitWhile(Func<bool> isBusy)
    {
        var waited = new Stopwatch();
        BeforeStep += () =>
        {
            while (isBusy())
            {
                waited.Start();
                if (waited.Elapsed >= Patience) return;
                Thread.Sleep(1);
            }
            waited.Reset();
        };
    }

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            BeforeStep?.Invoke();
            Clock.Advance(Time.StepLength);
            World.Advance();
            ThrowIfFaulted();
        }
    }

    public void RunFor(double seconds) => Step((int)Math.Round(seconds * Time.StepsPerSecond));

    /// <summary>Steps until the condition holds, and says whether it did within the simulated time allowed.</summary>
    public bool TryRunUntil(Func<bool> condition, double seconds = 30)
    {
        for (double left = seconds; !condition(); left -= Time.StepLength)
        {
            if (left <= 0) return false;
            Step();
        }
        return true;
    }

    /// <summary>Steps until the condition holds, and throws if it does not within the simulated time allowed.</summary>
    public void RunUntil(
        Func<bool> condition,
        double seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, seconds)) throw new TimeoutException($"Still not true after {seconds} s: {what}");
    }

    /// <summary>Minimises the window, lets the time pass and restores it.</summary>
    public void StayAway(TimeSpan time)
    {
        World.Pause();
        Clock.Advance(time.TotalSeconds);
        World.Resume();
        ThrowIfFaulted();
    }

    public void MoveTo(Vector2 point)
    {
        Input.QueueMove(point);
        Step();
    }

    public void Press(Vector2 point)
    {
        Input.QueueMove(point);
        Input.QueuePress();
        Step();
    }

    public void Release()
    {
        Input.QueueRelease();
        Step();
    }

    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        for (int i = 1; i <= StepsPerDrag; i++) MoveTo(Maths.Lerp(from, to, i / (float)StepsPerDrag));
        Release();
    }

    public void Scroll(Vector2 point, float notches)
    {
        Input.QueueMove(point);
        Input.QueueWheel(notches);
        Step();
    }

    public void Strike(Key key)
    {
        Input.QueueKey(key);
        Step();
    }

    public void Type(string text)
    {
        Input.QueueText(text);
        Step();
    }

    public void Dispose()
    {
        World.Dispose();
        ThrowIfFaulted();
    }

    void ThrowIfFaulted()
    {
        if (Interlocked.Exchange(ref fault, null) is { } first) throw first;
    }
}
