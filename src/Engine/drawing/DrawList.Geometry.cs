using System.Runtime.Intrinsics;

namespace Quillamander.Engine;

// Projecting, clipping and storing the triangles of the shape being drawn.
public sealed partial class DrawList
{
    /// <summary>A quadrilateral gains at most one corner from each of the eight edges that can cut it.</summary>
    const int MostCorners = 12;

    /// <summary>A picture stretched along one axis gets at most this much more detail than its other axis needs.</summary>
    const float MostStretchDetail = 2;

    /// <summary>What lies this near the screen is likely to scroll into it, so its pixels are made ready.</summary>
    static readonly Rect Surroundings = new(-Screen.Size / 2, 2 * Screen.Size);

    Placement placement;

    /// <summary>The part of the current shape's rectangle that its material shows.</summary>
    Rect shown;

    /// <summary>
    /// Prepares to draw a picture within an area, at so many local units to its own; false if nothing would show.
    /// </summary>
    bool Begin(Picture picture, Rect area, Vector2 scale, Color color, Material? material)
    {
        shown = ShownPart(area, material);
        if (shown.IsEmpty) return false;
        if (!IsOutside(Clip, shown))
            return SetInk(color, material) && Bind(picture, Magnification(area.Center.WithZ(), scale), material);

        if (picture is Sprite && !IsOutside(Surroundings, shown))
            pictures?.Expect(picture, Magnification(area.Center.WithZ(), scale), alone: MaskOf(material) != null);
        return false;
    }

    bool Bind(Picture picture, float magnification, Material? material)
    {
        var mask = MaskOf(material);
        placement = new Placement(0, Placement.Whole, Vector2.Zero, Vector2.One);
        var maskPlacement = placement;
        if (pictures != null)
        {
            bool ready = pictures.TryPlace(picture, magnification, alone: mask != null, out placement);
            // A mask marks broad regions, so half the detail is enough.
            if (mask != null)
                ready &= pictures.TryPlace(mask, magnification * picture.Size.X / mask.Size.X / 2, true, out maskPlacement);
            if (!ready || placement.Covered.IsEmpty) return false;
        }

        var batch = new Batch(vertexCount, placement.Texture, maskPlacement.Texture, mask == null ? null : material);
        if (batches.Count > 0 && batches[^1].FirstVertex == vertexCount) batches.RemoveAt(batches.Count - 1);
        if (batches.Count == 0 || batches[^1] with { FirstVertex = vertexCount } != batch) batches.Add(batch);
        return true;
    }

    /// <summary>Screen units to one unit of a picture that is drawn at a point with a scale.</summary>
    float Magnification(Vector3 point, Vector2 scale)
    {
        var m = Transform;
        float across = new Vector2(m.M11, m.M12).Length() * scale.X, up = new Vector2(m.M21, m.M22).Length() * scale.Y;
        var at = Project(point);
        if (at.Z != 1)
        {
            var centre = at.XY() / at.Z;
            across = (new Vector2(m.M11, m.M12) - centre * m.M14).Length() * scale.X / MathF.Abs(at.Z);
            up = (new Vector2(m.M21, m.M22) - centre * m.M24).Length() * scale.Y / MathF.Abs(at.Z);
        }
        return MathF.Min(MathF.Max(across, up), MostStretchDetail * MathF.Min(across, up));
    }

    Vector3 Project(Vector3 local)
    {
        var point = Vector4.Transform(local, Transform);
        return new Vector3(point.X, point.Y, point.W);
    }

    Vector3 Project(float x, float y) => Project(new Vector3(x, y, 0));

    bool IsOutside(Rect bounds, Rect area)
    {
        Vector2 min = area.Min, max = area.Max;
        return (EdgesCrossed(bounds, Project(min.X, min.Y)) & EdgesCrossed(bounds, Project(max.X, min.Y))
            & EdgesCrossed(bounds, Project(max.X, max.Y)) & EdgesCrossed(bounds, Project(min.X, max.Y))) != 0;
    }

    /// <summary>How far inside each edge of a screen rectangle a projected point lies.</summary>
    static Vector4 Distances(Rect bounds, Vector3 point) =>
        new Vector4(point.X, point.Y, -point.X, -point.Y)
        + point.Z * new Vector4(-bounds.X, -bounds.Y, bounds.Max.X, bounds.Max.Y);

    static uint EdgesCrossed(Rect bounds, Vector3 point) => Distances(bounds, point).AsVector128().ExtractMostSignificantBits();

    /// <summary>
    /// Adds the part <paramref name="uv"/> of the bound picture over an area, less whatever is empty or not shown.
    /// </summary>
    void AddPatch(Rect area, Rect uv)
    {
        if (area.IsEmpty) return;
        var uvPerUnit = uv.Size / area.Size;
        Vector2 min = Vector2.Max(area.Min, shown.Min), max = Vector2.Min(area.Max, shown.Max);
        // The middle of a sliced sprite may be a line of no width, stretched.
        var unitsPerUv = area.Size / Vector2.Max(uv.Size, new Vector2(1e-6f));
        min = Vector2.Max(min, area.Min + (placement.Covered.Min - uv.Min) * unitsPerUv);
        max = Vector2.Min(max, area.Max + (placement.Covered.Max - uv.Max) * unitsPerUv);
        if (min.X >= max.X || min.Y >= max.Y) return;

        Vector2 uvMin = uv.Min + (min - area.Min) * uvPerUnit, uvMax = uv.Min + (max - area.Min) * uvPerUnit;
        AddPolygon([
            new(Project(min.X, min.Y), uvMin, ink), new(Project(max.X, min.Y), new(uvMax.X, uvMin.Y), ink),
            new(Project(max.X, max.Y), uvMax, ink), new(Project(min.X, max.Y), new(uvMin.X, uvMax.Y), ink)], trim: false);
    }

    /// <param name="trim">Whether the corners may lie outside the covered part of the picture.</param>
    void AddPolygon(ReadOnlySpan<Point> points, bool trim)
    {
        uint crossed = trim ? 0xF0u : 0;
        foreach (ref readonly var point in points) crossed |= EdgesCrossed(Clip, point.Position);
        if (crossed == 0) AddFan(points);
        else AddClipped(points, crossed);
    }

    void AddClipped(ReadOnlySpan<Point> whole, uint edges)
    {
        Span<Point> points = stackalloc Point[MostCorners], spare = stackalloc Point[MostCorners];
        whole.CopyTo(points);
        int count = whole.Length;
        for (int edge = 0; edge < 8; edge++)
        {
            if ((edges >> edge & 1) == 0) continue;
            count = CutAt(edge, points[..count], spare);
            spare[..count].CopyTo(points);
        }
        AddFan(points[..count]);
    }

    int CutAt(int edge, ReadOnlySpan<Point> points, Span<Point> kept)
    {
        int count = 0;
        for (int i = 0; i < points.Length && count < MostCorners - 1; i++)
        {
            Point from = points[i], to = points[(i + 1) % points.Length];
            float a = Inside(edge, from), b = Inside(edge, to);
            if (a >= 0) kept[count++] = from;
            if (a >= 0 != b >= 0) kept[count++] = Point.Lerp(from, to, a / (a - b));
        }
        return count;
    }

    /// <summary>Edges 0 to 3 are those of the clip rectangle, 4 to 7 those of the covered part of the picture.</summary>
    float Inside(int edge, in Point point)
    {
        if (edge < 4) return Distances(Clip, point.Position)[edge];
        return edge < 6 ? (point.Uv - placement.Covered.Min)[edge - 4] : (placement.Covered.Max - point.Uv)[edge - 6];
    }

    void AddFan(ReadOnlySpan<Point> points)
    {
        if (points.Length < 3) return;
        if (vertexCount + 3 * MostCorners > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        Vertex first = ToVertex(points[0]), previous = ToVertex(points[1]);
        foreach (ref readonly var point in points[2..])
        {
            vertices[vertexCount++] = first;
            vertices[vertexCount++] = previous;
            vertices[vertexCount++] = previous = ToVertex(point);
        }
    }

    Vertex ToVertex(in Point point) =>
        new(point.Position, placement.Origin + point.Uv * placement.Extent, Pack(point.Color), effects);

    static uint Pack(Vector4 channels)
    {
        var levels = Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        var words = Vector128.ConvertToInt32Native(levels.AsVector128()).AsUInt32();
        return words[0] | words[1] << 8 | words[2] << 16 | words[3] << 24;
    }

    /// <summary>A projected corner, which can still be interpolated in straight lines.</summary>
    readonly record struct Point(Vector3 Position, Vector2 Uv, Vector4 Color)
    {
        public static Point Lerp(in Point a, in Point b, float t) =>
            new(Vector3.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t), Vector4.Lerp(a.Color, b.Color, t));
    }
}
