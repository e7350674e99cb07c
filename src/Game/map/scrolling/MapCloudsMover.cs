namespace Quillamander.Game;

/// <summary>Drifts its node and all below it sideways, each faster than the one before.</summary>
public sealed class MapCloudsMover : Component
{
    const float LeftEdge = -600, WayRound = 1700;

    /// <summary>Units in each step.</summary>
    public float baseSpeed;

    public bool moveLeft = true;

    Node[] clouds = [];

    protected override void OnFirstFrame() => clouds = [.. AllFrom(Node)];

    protected override void OnUpdate()
    {
        for (int i = 0; i < clouds.Length; i++)
        {
            float x = clouds[i].LocalPosition.X + (i + 1) * (moveLeft ? -baseSpeed : baseSpeed);
            clouds[i].LocalPosition = clouds[i].LocalPosition with { X = x < LeftEdge ? x + WayRound : x };
        }
    }

    static IEnumerable<Node> AllFrom(Node node) => node.Children.SelectMany(AllFrom).Prepend(node);
}
