/*
 * Separate bits let Component.Listed hold several hooks; HookList finds overrides by "On" plus the
 * member's name, so names must match.
 */
namespace Quillamander.Engine;

/// <summary>The hooks of a <see cref="Component"/>.</summary>
[Flags]
enum Hook
{
    Wake = 1 << 0,
    Enable = 1 << 1,
    FirstFrame = 1 << 2,
    Update = 1 << 3,
    Animate = 1 << 4,
    LateUpdate = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
    Pause = 1 << 8,
    Resume = 1 << 9,
    Quit = 1 << 10,
}
