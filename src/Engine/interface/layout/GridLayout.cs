namespace Quillamander.Engine;

/// <summary>Places children in equal cells, row by row. A last row that is not full is aligned by itself.</summary>
public sealed class GridLayout : ChildLayout
{
    public Vector2 CellSize { get; set; } = new(100);

    /// <summary>The cells in a row; 0 takes as many as fit.</summary>
    public int Columns { get; set; }

    protected override int Signature() => HashCode.Combine(base.Signature(), CellSize, Columns);

    protected override void Arrange()
    {
        var pitch = CellSize + new Vector2(Spacing);
        int columns = Columns > 0 ? Columns : Math.Max(1, (int)((Room.X + Spacing) / pitch.X));
        int rows = (Items.Count + columns - 1) / columns;
        float height = MathF.Max(0, rows * pitch.Y - Spacing);
        if (FitsContent) Node.Rect.Height = height + 2 * Padding.Y;

        for (int i = 0; i < Items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            float width = Math.Min(columns, Items.Count - row * columns) * pitch.X - Spacing;
            Put(Items[i], (Room - new Vector2(width, height)) * Gravity + new Vector2(column, row) * pitch, CellSize);
        }
    }
}
