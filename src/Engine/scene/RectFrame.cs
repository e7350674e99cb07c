namespace Quillamander.Engine;

/// <summary>
/// A node's rectangle in the interface. Two anchors, as fractions of the parent's rectangle, span a box; the rectangle is that box
/// grown by <see cref="SizeDelta"/>, and its pivot, which is the node's position, lies <see cref="AnchoredPosition"/> from the box's.
/// </summary>
public sealed class RectFrame
{
    static readonly Vector2 Middle = new(0.5f);

    readonly Node node;
    Vector2 anchorMin = Middle;
    Vector2 anchorMax = Middle;
    Vector2 pivot = Middle;
    Vector2 sizeDelta;
    Vector2 anchoredPosition;

    internal RectFrame(Node node)
    {
        this.node = node;
        Follow(node.LocalPosition.XY());
    }

    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>The actual size, whatever the anchors.</summary>
    public Vector2 Size { get => Local.Size; set => SizeDelta = value - AnchorSpan; }

    public float Width { get => Local.Width; set => Size = Size with { X = value }; }

    public float Height { get => Local.Height; set => Size = Size with { Y = value }; }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Local { get; private set; }

    /// <summary>The rectangle in the world, which on a canvas is the screen. It ignores any turn of the node.</summary>
    public Rect World => ToWorld(Local);

    /// <summary>A rectangle in the node's own space, in the world. It ignores any turn of the node.</summary>
    public Rect ToWorld(Rect local) => Rect.Between(node.ToWorld(local.Min.WithZ()).XY(), node.ToWorld(local.Max.WithZ()).XY());

    Rect ParentRect => node.Parent is { HasRect: true } parent ? parent.Rect.Local : default;

    Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * anchorMin + AnchorSpan * pivot;

    /// <summary>Sets everything at once.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        (this.anchorMin, this.anchorMax, this.pivot) = (anchorMin, anchorMax, pivot);
        (this.anchoredPosition, this.sizeDelta) = (anchoredPosition, sizeDelta);
        Relayout();
    }

    /// <summary>Fills the parent, less a margin on each side.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var delta = -new Vector2(left + right, top + bottom);
        Set(Vector2.Zero, Vector2.One, pivot, new Vector2(left, bottom) + delta * pivot, delta);
    }

    /// <summary>Whether a world point lies inside, turn and scale included. A rectangle scaled to nothing holds no point.</summary>
    public bool Contains(Vector2 worldPoint) =>
        node.WorldScale is { X: not 0, Y: not 0 } && Local.Contains(node.ToLocal(worldPoint.WithZ(node.Position.Z)).XY());

    internal void Follow(Vector2 localPosition) => anchoredPosition = localPosition - AnchorPoint;

    internal void CopyTo(RectFrame other) => other.Set(anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta);

    internal void Relayout()
    {
        node.Place((AnchorPoint + anchoredPosition).WithZ(node.LocalPosition.Z));
        var size = AnchorSpan + sizeDelta;
        var local = new Rect(-size * pivot, size);
        if (local == Local) return;
        Local = local;
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].HasRect) node.Children[i].Rect.Relayout();
        }
    }

    void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value) return;
        setting = value;
        Relayout();
    }
}
