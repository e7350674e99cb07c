using static Quillamander.Game.Network.CustomTimeout;

namespace Quillamander.Game.Network;

/// <summary>The timers of the replies that the session is waiting for.</summary>
public sealed class CustomTimeoutList
{
    readonly List<CustomTimeout> timers = [];

    public bool IsEmpty => timers.Count == 0;

    public void setCustomTimeout(float time, Reason reason)
    {
        if (time > 0 && reason is > Reason.None and < Reason.MAX) timers.Add(new CustomTimeout(reason, time));
    }

    public void clearCustomTimeout(Reason reason) => timers.RemoveAll(timer => timer.reason == reason);

    /// <summary>Gives the timers of one reason their full time again, and says whether there were any.</summary>
    public bool Restart(Reason reason)
    {
        var running = timers.FindAll(timer => timer.reason == reason);
        foreach (var timer in running) timer.timeLeft = timer.originalTime;
        return running.Count > 0;
    }

    /// <summary>Lets time pass, and says whether any timer ran out.</summary>
    public bool checkForTimeouts(float timeElapsed)
    {
        foreach (var timer in timers) timer.timeLeft -= timeElapsed;
        return timers.RemoveAll(static timer => timer.timeLeft <= 0) > 0;
    }

    public void Clear() => timers.Clear();
}
