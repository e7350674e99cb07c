namespace Quillamander.Engine;

/// <summary>Places children one after another along an axis.</summary>
public abstract class LineLayout(int along) : ChildLayout
{
    readonly int across = 1 - along;

    /// <summary>Stretches every child over the whole breadth of the line.</summary>
    public bool FillsBreadth { get; set; }

    /// <summary>Divides the length of the line equally between the children.</summary>
    public bool SharesLength { get; set; }

    protected override int Signature() => HashCode.Combine(base.Signature(), FillsBreadth, SharesLength);

    protected override void Arrange()
    {
        float length = Spacing * Math.Max(0, Items.Count - 1);
        foreach (var item in Items) length += SizeOf(item)[along];
        if (FitsContent) Node.Rect.Size = Node.Rect.Size.WithElement(along, length + 2 * Padding[along]);

        float reached = (Room[along] - length) * Gravity[along];
        foreach (var item in Items)
        {
            var size = SizeOf(item);
            Put(item, ((Room - size) * Gravity).WithElement(along, reached), size);
            reached += size[along] + Spacing;
        }
    }

    Vector2 SizeOf(Node item)
    {
        var size = item.Rect.Size;
        if (FillsBreadth) size[across] = Room[across];
        if (SharesLength) size[along] = (Room[along] + Spacing) / Items.Count - Spacing;
        return size;
    }
}
