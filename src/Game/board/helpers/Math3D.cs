namespace Quillamander.Game;

/// <summary>Solid geometry.</summary>
public static class Math3D
{
    /// <summary>The normal of the plane that two vectors span, not normalised.</summary>
    public static Vector3 calcNormal(Vector3 U, Vector3 V) => Vector3.Cross(U, V);
}
