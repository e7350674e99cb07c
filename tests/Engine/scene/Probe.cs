/*
 * Turns the hooks of a component into diary entries, so that tests can compare the order of events
 * as text.
 */
namespace Quillamander.Engine.Tests;

/// <summary>Writes each hook that it receives into a shared diary, and can act on it.</summary>
sealed class Probe(string name, List<string> diary) : Component
{
    public Action<string>? OnHook { get; set; }

    protected override void OnWake() => Note("wake");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnUpdate() => Note("update");

    protected override void OnAnimate() => Note("animate");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnQuit() => Note("quit");

    void Note(string hook)
    {
        // Written before the callback runs, so the entry is kept even if the callback throws, and
        // it precedes whatever the callback itself causes to be written.
        diary.Add($"{name}.{hook}");
        OnHook?.Invoke(hook);
    }
}
