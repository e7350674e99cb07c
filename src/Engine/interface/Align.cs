namespace Quillamander.Engine;

/// <summary>One of the nine places of a rectangle.</summary>
public enum Align
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
