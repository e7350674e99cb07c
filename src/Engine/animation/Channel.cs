namespace Quillamander.Engine;

/// <summary>
/// One curve of a clip and what it drives: a given node, a descendant by name, or with neither the player's own node.
/// </summary>
sealed record Channel(Node? Node, string? Path, Property Property, Curve Curve, Action<Node, float>? Setter = null)
{
    /// <summary>Whether the curve starts over when it is shorter than its clip.</summary>
    public bool Repeats { get; init; }

    public float Evaluate(float time) => Curve.Evaluate(Repeats ? Maths.Repeat(time, Curve.Length) : time);
}
