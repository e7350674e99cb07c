namespace Quillamander.Engine;

/// <summary>A ribbon along the way that its node has come, which narrows and fades towards its tail.</summary>
public sealed class Trail : WorldView
{
    readonly List<(Vector3 Position, double Time)> points = [];

    public Trail() => IsLit = false;

    /// <summary>The seconds for which a piece of the ribbon stays.</summary>
    public float Lifetime { get; set; } = 0.25f;

    /// <summary>The width at the head, in the node's own units.</summary>
    public float Width { get; set; } = 0.3f;

    /// <summary>Forgets the way so far, as before a jump to another place.</summary>
    public void Clear() => points.Clear();

    protected override void OnDisable() => Clear();

    protected override void OnAnimate()
    {
        while (points.Count > 0 && Time.Now - points[0].Time > Lifetime) points.RemoveAt(0);
        if (Time.Delta > 0 && (points.Count == 0 || points[^1].Position != Node.Position)) points.Add((Node.Position, Time.Now));
    }

    protected override void Draw(DrawList list)
    {
        list.Transform = list.WorldToScreen;
        for (int i = 1; i < points.Count; i++)
        {
            var (behind, ahead) = (Edge(i - 1), Edge(i));
            list.DrawShape([behind.Right, ahead.Right, ahead.Left, behind.Left], null, Material);
        }
    }

    (Corner Left, Corner Right) Edge(int index)
    {
        var (position, born) = points[index];
        var along = points[Math.Min(index + 1, points.Count - 1)].Position - points[Math.Max(index - 1, 0)].Position;
        float strength = Maths.Clamp01(1 - (float)(Time.Now - born) / Lifetime);
        var side = new Vector3(-along.Y, along.X, 0).Normalized() * (Width * MathF.Abs(Node.WorldScale.Y) * strength / 2);
        var color = Color.WithAlpha(Color.A * strength);
        return (new Corner(position + side, color), new Corner(position - side, color));
    }
}
