namespace Quillamander.Engine;

/// <summary>Places the active children of its node, but for those marked <see cref="Floating"/>.</summary>
public abstract class ChildLayout : Layout
{
    public float Spacing { get; set; }

    /// <summary>The margin left and right, and above and below.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Align Align { get; set; } = Align.Center;

    /// <summary>Makes the node just long enough for its children.</summary>
    public bool FitsContent { get; set; }

    /// <summary>The children to place, in sibling order.</summary>
    protected List<Node> Items { get; } = [];

    /// <summary>The node's size within the padding.</summary>
    protected Vector2 Room => Node.Rect.Size - 2 * Padding;

    /// <summary>The alignment in fractions from the top left.</summary>
    protected Vector2 Gravity => new(Align.Fraction().X, 1 - Align.Fraction().Y);

    protected override void Prepare()
    {
        Items.Clear();
        for (int i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (!child.Active || child.Get<Floating>() != null) continue;
            child.Get<Layout>()?.Update();
            Items.Add(child);
        }
    }

    protected override int Signature()
    {
        int signature = HashCode.Combine(Node.Rect.Size, Spacing, Padding, Align, FitsContent);
        foreach (var item in Items) signature = HashCode.Combine(signature, item, item.Rect.Size);
        return signature;
    }

    /// <summary>Puts a child's top left corner so far right and down of the padding's.</summary>
    protected void Put(Node item, Vector2 corner, Vector2 size)
    {
        var pivot = item.Rect.Pivot;
        var position = new Vector2(Padding.X + corner.X, -Padding.Y - corner.Y - size.Y) + size * pivot;
        item.Rect.Set(Vector2.UnitY, Vector2.UnitY, pivot, position, size);
    }
}
