namespace Quillamander.Engine;

/// <summary>Interpolation and angles. Every interpolation clamps its factor to 0..1; angles are in degrees.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Moves by at most <paramref name="step"/> and never past the target; a negative step moves away.</summary>
    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    /// <inheritdoc cref="MoveTowards(float, float, float)"/>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        float distance = Vector3.Distance(from, to);
        return distance == 0 || distance <= step ? to : from + (to - from) * (step / distance);
    }

    /// <summary>Wraps a value into 0..<paramref name="length"/>, negative values too.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The nearest whole number; exact halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees));

    /// <summary>The rotation about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    /// <summary>The rotation that turns +z toward a direction and keeps +y as near to up as it can.</summary>
    public static Quaternion LookRotation(Vector3 forward) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(forward.X, forward.Z), MathF.Atan2(-forward.Y, new Vector2(forward.X, forward.Z).Length()), 0);

    /// <summary>The direction of a vector, or zero for a vector too short to have one.</summary>
    public static Vector3 Normalized(this Vector3 vector) => vector.Length() > 1e-5f ? Vector3.Normalize(vector) : Vector3.Zero;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);
}
