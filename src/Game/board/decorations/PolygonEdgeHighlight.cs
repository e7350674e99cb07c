namespace Quillamander.Game;

/// <summary>A band of mitred strips along the edges of a polygon.</summary>
public sealed class PolygonEdgeHighlight : WorldView
{
    public float lineWidth = 0.25f;

    /// <summary>The shift of the band to the left of each edge.</summary>
    public float lineOffset = -0.125f;
    public bool generateAtStart = true;
    public bool generated;

    /// <summary>The number of edges to draw; below 0, all.</summary>
    public int maxLines = -1;
    public Vector2[] polyPoints = [];

    /// <summary>Four corners an edge: right and left of its start, then right and left of its end.</summary>
    public Vector3[] verts = [];

    public int getNumPoints() => polyPoints.Length;

    /// <summary>A point of the polygon; the index wraps round.</summary>
    public Vector2 getPoint(int i) => polyPoints[(i + polyPoints.Length) % polyPoints.Length];

    public void setRendererActive(bool active) => Enabled = active;

    public void generate()
    {
        generated = Enabled = true;
        int edges = maxLines < 0 ? getNumPoints() : Math.Min(maxLines, getNumPoints());
        verts = [.. Enumerable.Range(0, edges).SelectMany(Strip)];
    }

    protected override void OnWake()
    {
        if (generateAtStart) generate();
        else Enabled = false;
    }

    protected override void Draw(DrawList list)
    {
        Corner At(int index) => new(verts[index], Color);
        for (int i = 0; i < verts.Length; i += 4) list.DrawShape([At(i), At(i + 1), At(i + 3), At(i + 2)], null, Material);
    }

    double Heading(int edge)
    {
        var along = getPoint(edge + 1) - getPoint(edge);
        return Math.Atan2(along.Y, along.X);
    }

    Vector3[] Strip(int edge)
    {
        double scale = (Node.WorldScale.X + Node.WorldScale.Y) / 2;
        double right = (lineWidth / 2 - lineOffset) / scale, left = (lineWidth / 2 + lineOffset) / scale;
        double heading = Heading(edge);
        double startMitre = Math.Tan((heading - Heading(edge - 1)) / 2), endMitre = Math.Tan((Heading(edge + 1) - heading) / 2);
        Vector3 Beside(int point, double forward, double across) =>
            getPoint(point).WithZ() + Math2D.rotated(forward, across, heading);
        return
        [
            Beside(edge, -startMitre * right, -right), Beside(edge, startMitre * left, left),
            Beside(edge + 1, endMitre * right, -right), Beside(edge + 1, -endMitre * left, left),
        ];
    }
}
