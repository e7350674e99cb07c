namespace Quillamander.Engine;

/// <summary>Draws the world as seen from its node, which looks along its own +z.</summary>
public sealed class Camera : DrawPass
{
    ViewList views = new();

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The angle from the bottom to the top of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Where it draws, in fractions of the screen.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Fills the viewport first; a clear colour leaves earlier passes to show.</summary>
    public Color ClearColor { get; set; } = Color.Clear;

    public Light? Light { get; set; }

    /// <summary>The one <see cref="CameraLayer"/> that it sees.</summary>
    public int Sees { get; set; }

    /// <summary>The sorting layers that it draws, both included: a second camera can lift the upper ones over a canvas.</summary>
    public (int First, int Last) SortingLayers { get; set; } = (int.MinValue, int.MaxValue);

    /// <summary>The viewport in screen units.</summary>
    public Rect PixelRect => new(Viewport.Min * Screen.Size, Viewport.Size * Screen.Size);

    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>Screen units to one world unit; in perspective, at a distance of 1.</summary>
    float Magnification =>
        PixelRect.Height / 2 / (Orthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(FieldOfView / 2)));

    /// <summary>A world point on the screen, with its distance ahead of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point - Node.Position, Quaternion.Conjugate(Node.Rotation));
        return (PixelRect.Center + seen.XY() * Magnification / Divisor(seen.Z)).WithZ(seen.Z);
    }

    /// <summary>The world point behind a screen point, at z ahead of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        var seen = (point.XY() - PixelRect.Center) * Divisor(point.Z) / Magnification;
        return Node.Position + Vector3.Transform(seen.WithZ(point.Z), Node.Rotation);
    }

    /// <summary>The point of the world's plane at <paramref name="worldZ"/> that is seen at a screen point.</summary>
    public Vector3 ScreenToPlane(Vector2 point, float worldZ = 0)
    {
        Vector3 start = ScreenToWorld(point.WithZ(1)), direction = ScreenToWorld(point.WithZ(2)) - start;
        return direction.Z == 0 ? start : start + direction * ((worldZ - start.Z) / direction.Z);
    }

    public Vector3 ScreenToViewport(Vector3 point) => ((point.XY() - PixelRect.Min) / PixelRect.Size).WithZ(point.Z);

    public Vector3 ViewportToScreen(Vector3 point) => (PixelRect.Min + point.XY() * PixelRect.Size).WithZ(point.Z);

    public override void Draw(DrawList list)
    {
        list.Clip = PixelRect.Intersect(Screen.Bounds);
        list.Fill(PixelRect, ClearColor);
        list.WorldToScreen = Projection();
        if (views.ClearIfStale())
        {
            foreach (var root in World.Current.RootList) views.Gather(root);
        }

        var light = Light is { IsLive: true } ? Light.Color.WithAlpha(1) : Color.White;
        foreach (var entry in views.Sorted(Vector3.Transform(Vector3.UnitZ, Node.Rotation)))
        {
            var view = entry.View;
            if (entry.CameraLayer != Sees || view.Layer < SortingLayers.First || view.Layer > SortingLayers.Last) continue;
            list.Tint = view.IsLit ? light : Color.White;
            view.Render(list);
        }
    }

    protected internal override void OnCopied() => views = new ViewList();

    float Divisor(float distance) => Orthographic || distance == 0 ? 1 : distance;

    Matrix4x4 Projection()
    {
        var lens = new Matrix4x4 { M11 = Magnification, M22 = Magnification };
        lens[Orthographic ? 3 : 2] = new Vector4(PixelRect.Center, 0, 1);
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));
        return Matrix4x4.CreateTranslation(-Node.Position) * turn * lens;
    }
}
