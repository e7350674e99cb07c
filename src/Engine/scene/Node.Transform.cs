namespace Quillamander.Engine;

public sealed partial class Node
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld;
    bool transformIsStale = true;
    RectFrame? frame;

    /// <summary>The node's interface rectangle, made on first use.</summary>
    public RectFrame Rect => frame ??= new RectFrame(this);

    public bool HasRect => frame != null;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            Place(value);
            frame?.Follow(value.XY());
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            InvalidateTransform();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            InvalidateTransform();
        }
    }

    /// <summary>The local turn about z in degrees, anticlockwise on the screen. Setting it replaces the whole rotation.</summary>
    public float Angle
    {
        get => float.RadiansToDegrees(2 * MathF.Atan2(localRotation.Z, localRotation.W));
        set => LocalRotation = Maths.AngleAxis(value, Vector3.UnitZ);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales down to this node; exact unless a turned node lies below an unevenly scaled one.</summary>
    public Vector3 WorldScale
    {
        get => Parent == null ? localScale : Parent.WorldScale * localScale;
        set => LocalScale = Parent == null ? value : Unscale(value, Parent.WorldScale);
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (transformIsStale) UpdateTransform();
            return ref localToWorld;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this node's own space. An axis that is scaled to nothing reads 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - localPosition;
        return Unscale(Vector3.Transform(offset, Quaternion.Conjugate(localRotation)), localScale);
    }

    /// <summary>Turns the node about one of its own axes.</summary>
    public void Rotate(Vector3 axis, float degrees) =>
        LocalRotation = Quaternion.Normalize(localRotation * Maths.AngleAxis(degrees, axis));

    /// <summary>Points the node's +z at a world point.</summary>
    public void LookAt(Vector3 point) => Rotation = Maths.LookRotation(point - Position);

    /// <summary>Sets the local position without telling the rectangle, which is how the rectangle itself moves the node.</summary>
    internal void Place(Vector3 position)
    {
        if (position == localPosition) return;
        localPosition = position;
        InvalidateTransform();
    }

    static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        new(scale.X == 0 ? 0 : value.X / scale.X, scale.Y == 0 ? 0 : value.Y / scale.Y, scale.Z == 0 ? 0 : value.Z / scale.Z);

    void InvalidateTransform()
    {
        if (transformIsStale) return;
        transformIsStale = true;
        foreach (var child in children) child.InvalidateTransform();
    }

    void UpdateTransform()
    {
        var local = Matrix4x4.CreateScale(localScale);
        if (!localRotation.IsIdentity) local *= Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = localPosition;
        localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
        transformIsStale = false;
    }
}
