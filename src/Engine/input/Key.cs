namespace Quillamander.Engine;

/// <summary>The keys that mean something apart from the text they type.</summary>
public enum Key
{
    None,
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
}
