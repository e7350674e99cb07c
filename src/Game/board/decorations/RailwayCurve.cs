namespace Quillamander.Game;

/// <summary>Bends an object's way along a curve from its local y to its local x.</summary>
public sealed class RailwayCurve : Component
{
    public Curve XCurve = null!;

    protected override void OnUpdate() =>
        Node.LocalPosition = new Vector3(XCurve.Evaluate(Node.LocalPosition.Y), Node.LocalPosition.Y, 0);
}
