namespace Quillamander.Engine;

/// <summary>The numbers of a node that a clip can drive.</summary>
enum Property
{
    X,
    Y,
    OffsetX,
    OffsetY,
    ScaleX,
    ScaleY,
    Angle,
    Width,
    Height,
    Red,
    Green,
    Blue,
    Alpha,
    Visible,
    Custom,
}
