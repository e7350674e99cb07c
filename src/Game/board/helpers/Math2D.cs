namespace Quillamander.Game;

/// <summary>Plane geometry; angles are in radians unless a member says otherwise.</summary>
public static class Math2D
{
    public static void rotate(ref double x, ref double y, double a)
    {
        var (sin, cos) = Math.SinCos(a);
        (x, y) = (x * cos - y * sin, x * sin + y * cos);
    }

    public static void rotatef(ref float x, ref float y, float a)
    {
        var (sin, cos) = MathF.SinCos(a);
        (x, y) = (x * cos - y * sin, x * sin + y * cos);
    }

    public static Vector3 rotated(double x, double y, double a)
    {
        rotate(ref x, ref y, a);
        return new Vector3((float)x, (float)y, 0);
    }

    public static Vector3 rotatedf(float x, float y, float a)
    {
        rotatef(ref x, ref y, a);
        return new Vector3(x, y, 0);
    }

    /// <summary>The angle at <paramref name="reference"/> in degrees; not a number when a point lies on it.</summary>
    public static float angleBetweenPoints(Vector2 reference, Vector2 p1, Vector2 p2)
    {
        float d1 = Vector2.Distance(reference, p1), d2 = Vector2.Distance(reference, p2), d3 = Vector2.Distance(p1, p2);
        return float.RadiansToDegrees(MathF.Acos((d1 * d1 + d2 * d2 - d3 * d3) / (2 * d1 * d2)));
    }

    public static bool isBetween(float x0, float x, float x1) => x0 <= x && x <= x1;

    /// <summary>Finds where two segments cross, at least the fraction <paramref name="edge"/> away from all four ends.</summary>
    public static bool findIntersection_LineSegments(
        float x0, float y0, float x1, float y1, float a0, float b0, float a1, float b1, ref Vector2 P, float edge)
    {
        float c = (x0 - x1) * (b0 - b1) - (y0 - y1) * (a0 - a1);
        if (c == 0) return false;
        float t = ((b1 - b0) * x1 + (b0 - y1) * a1 + (y1 - b1) * a0) / c;
        float u = ((a1 - x1) * y0 + (x0 - a1) * y1 + (x1 - x0) * b1) / c;
        if (!isBetween(edge, t, 1 - edge) || !isBetween(edge, u, 1 - edge)) return false;
        P = new Vector2((x1 - x0) * (1 - t) + x0, (b1 - b0) * (1 - u) + b0);
        return true;
    }

    /// <summary>Whether a point lies inside a counter-clockwise triangle, with a margin.</summary>
    public static bool PointInsideTriangle(Vector2 A, Vector2 B, Vector2 C, Vector2 P, float minInside) =>
        Cross(C - B, P - B) >= minInside && Cross(A - C, P - C) >= minInside && Cross(B - A, P - A) >= minInside;

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
