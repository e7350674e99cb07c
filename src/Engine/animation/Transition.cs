namespace Quillamander.Engine;

/// <summary>A way out of a state: what opens it, and the name of the state that it leads to.</summary>
readonly record struct Transition(Transition.Cause By, string Parameter, string To)
{
    public enum Cause
    {
        Trigger,
        FlagSet,
        FlagClear,
        End,
    }
}
