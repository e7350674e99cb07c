/*
 * Tags each Wait; Frame is zero, so a default Wait means Frame.
 */
namespace Quillamander.Engine;

enum WaitKind : byte
{
    Frame,
    Seconds,
    RealSeconds,
    FixedStep,
    EndOfFrame,
    Routine,
}
