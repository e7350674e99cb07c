namespace Quillamander.Engine;

/// <summary>A sprite in the world, with its pivot on the node.</summary>
public class SpriteView : WorldView
{
    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>A size in world units other than the sprite's own; a sprite with a slice keeps its rim.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Fills <see cref="Size"/> by repeating the sprite instead of stretching it.</summary>
    public bool Tiled { get; set; }

    /// <summary>The rectangle around the pivot, before the node's own transform.</summary>
    public Rect LocalBounds => Sprite == null ? default : Size is { } size ? new Rect(-Sprite.Pivot * size, size) : Sprite.Bounds;

    /// <summary>The upright rectangle around the sprite in the world.</summary>
    public Rect Bounds
    {
        get
        {
            var local = LocalBounds;
            var toWorld = Flip * Node.LocalToWorld;
            var reach = Vector2.Abs(new Vector2(toWorld.M11, toWorld.M12)) * local.Width
                + Vector2.Abs(new Vector2(toWorld.M21, toWorld.M22)) * local.Height;
            return new Rect(Vector2.Transform(local.Center, toWorld) - reach / 2, reach);
        }
    }

    Matrix4x4 Flip => Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1);

    protected override void Draw(DrawList list)
    {
        if (Sprite == null) return;
        if (FlipX || FlipY) list.Transform = Flip * list.Transform;
        if (Size == null) list.Draw(Sprite, Sprite.Bounds, Color, Material);
        else if (Tiled) list.DrawTiled(Sprite, LocalBounds, Sprite.Bounds.Size, Color, Material);
        else list.DrawSliced(Sprite, LocalBounds, Color, Material, 1 / Sprite.UnitsPerWorldUnit);
    }
}
