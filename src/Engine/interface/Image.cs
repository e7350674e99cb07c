namespace Quillamander.Engine;

/// <summary>A picture in the interface. A sprite with a rim is nine-sliced.</summary>
public class Image : Graphic
{
    /// <summary>Flat white until it is set. With none, the image shows nothing but still stops the pointer.</summary>
    public Sprite? Sprite { get; set; } = Sprite.White;

    /// <summary>Fits a sprite that has no rim into the middle of the rectangle without distorting it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>How large the rim of a sliced sprite is drawn.</summary>
    public float RimScale { get; set; } = 1;

    /// <summary>The share that shows, from the left. Setting it gives the image a linear-fill material if it has none.</summary>
    public float Fill
    {
        get => Material is { Kind: MaterialKind.LinearFill } fill ? fill.GetFloat(Material.FillAmount2) : 1;
        set
        {
            if (Material?.Kind != MaterialKind.LinearFill) Material = new Material(MaterialKind.LinearFill);
            Material.SetFloat(Material.FillAmount2, value);
        }
    }

    protected internal override void OnCopied()
    {
        if (Material?.Kind == MaterialKind.LinearFill) Material = Material.Copy();
    }

    protected override void Draw(DrawList list, Rect area)
    {
        if (Sprite == null) return;
        list.DrawSliced(Sprite, Fitted(area), Color, Material, RimScale);
    }

    Rect Fitted(Rect area)
    {
        if (Sprite == null || !KeepAspect || !Sprite.Slice.IsNone) return area;
        var room = area.Size / Sprite.Size;
        var size = Sprite.Size * MathF.Min(room.X, room.Y);
        return new Rect(area.Center - size / 2, size);
    }

    /// <summary>
    /// Where its sprite's face is drawn over an area, past the outline and lip that its picture names; the whole area, square
    /// at its corners, where the picture names none.
    /// </summary>
    public RoundedRect FaceIn(Rect area)
    {
        if (Sprite?.Face is not { } face) return new RoundedRect(area, 0);
        area = Fitted(area);
        var scale = Sprite.Slice.IsNone ? area.Size / Sprite.Size : new Vector2(DrawList.RimScale(Sprite, area, RimScale));
        var near = new Vector2(face.Left, face.Bottom) * scale;
        var far = new Vector2(face.Right, face.Top) * scale;
        return new RoundedRect(new Rect(area.Min + near, area.Size - near - far), face.Radius * MathF.Min(scale.X, scale.Y));
    }
}
