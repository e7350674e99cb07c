namespace Quillamander.Engine;

/// <summary>What the pointer did, in screen units.</summary>
/// <param name="Delta">Its whole movement in this step.</param>
/// <param name="PressedAt">Where the button last went down.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressedAt);
