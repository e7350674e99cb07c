namespace Quillamander.Engine;

/// <summary>Marks a child that its parent's layout leaves alone.</summary>
public sealed class Floating : Component;
