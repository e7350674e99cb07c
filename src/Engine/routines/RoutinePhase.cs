namespace Quillamander.Engine;

/// <summary>The three places in a step at which routines go on.</summary>
enum RoutinePhase
{
    FixedStep,
    Frame,
    EndOfFrame,
}
