namespace Quillamander.Engine;

/// <summary>
/// One frame as triangles on the screen. Shapes are given in local units and go through <see cref="Transform"/>.
/// Clipping and most materials are done here as geometry, so that only a change of texture costs a draw call.
/// </summary>
/// <param name="pictures">Where pixels are kept; without it only the geometry is made.</param>
public sealed partial class DrawList(IPictureSource? pictures = null)
{
    readonly List<Batch> batches = [];
    Vertex[] vertices = new Vertex[4096];
    int vertexCount;

    /// <summary>From local units to the screen, with the perspective divisor in w.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>
    /// The part of the screen that may be drawn on. To nest a mask: keep this, set its intersection, put it back.
    /// </summary>
    public Rect Clip { get; set; } = Screen.Bounds;

    /// <summary>Multiplies every colour: a camera's light, or the opacity of a group.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The material of sprites that are drawn without one.</summary>
    public Material? DefaultMaterial { get; set; }

    /// <summary>From the world to the screen in the current pass; the identity in the interface.</summary>
    public Matrix4x4 WorldToScreen { get; set; } = Matrix4x4.Identity;

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);
    public IReadOnlyList<Batch> Batches => batches;

    public void Clear()
    {
        vertexCount = 0;
        batches.Clear();
        ResetState();
    }

    /// <summary>Returns to untinted, unclipped screen coordinates.</summary>
    public void ResetState()
    {
        Transform = WorldToScreen = Matrix4x4.Identity;
        Clip = Screen.Bounds;
        Tint = Color.White;
        DefaultMaterial = null;
    }

    /// <summary>Has a picture painted at a magnification before it is drawn, if it is not yet.</summary>
    public void Expect(Picture picture, float magnification) => pictures?.Expect(picture, magnification, alone: false);

    /// <summary>A flat rectangle.</summary>
    public void Fill(Rect area, Color color, Material? material = null) => Draw(Sprite.White, area, color, material);

    /// <summary>A sprite stretched over a rectangle.</summary>
    public void Draw(Sprite sprite, Rect area, Color color, Material? material = null)
    {
        material ??= DefaultMaterial;
        if (material?.Kind == MaterialKind.Dim) DrawDim(area, color, material);
        else if (material?.Kind == MaterialKind.Scrolling) DrawScrolling(sprite, area, color, material);
        else if (Begin(sprite, area, area.Size / sprite.Size, color, material)) DrawWhole(area, material);
    }

    /// <summary>
    /// A sprite whose middle stretches while its rim is drawn at <paramref name="rimScale"/> local units to its own.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect area, Color color, Material? material = null, float rimScale = 1)
    {
        material ??= DefaultMaterial;
        var rim = sprite.Slice;
        if (rim.IsNone)
        {
            Draw(sprite, area, color, material);
            return;
        }
        Vector2 near = new(rim.Left, rim.Bottom), far = new(rim.Right, rim.Top);
        rimScale = RimScale(sprite, area, rimScale);
        if (!Begin(sprite, area, new Vector2(rimScale), color, material)) return;

        ReadOnlySpan<Vector2> at = [area.Min, area.Min + near * rimScale, area.Max - far * rimScale, area.Max];
        ReadOnlySpan<Vector2> uv = [Vector2.Zero, near / sprite.Size, Vector2.One - far / sprite.Size, Vector2.One];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++) AddPatch(Cell(at, column, row), Cell(uv, column, row));
        }
    }

    /// <summary>How large the rim of a sliced sprite is drawn over an area: as asked, or smaller where it does not fit.</summary>
    public static float RimScale(Sprite sprite, Rect area, float rimScale)
    {
        var rim = sprite.Slice;
        // Rims that do not fit shrink on both axes alike, so that round corners stay round.
        var room = area.Size / Vector2.Max(new Vector2(rim.Left + rim.Right, rim.Bottom + rim.Top), new Vector2(float.Epsilon));
        return MathF.Min(rimScale, MathF.Min(room.X, room.Y));
    }

    /// <summary>
    /// A sprite repeated over a rectangle, from its bottom left corner shifted back by <paramref name="offset"/> tiles.
    /// </summary>
    public void DrawTiled(
        Sprite sprite, Rect area, Vector2 tileSize, Color color, Material? material = null, Vector2 offset = default)
    {
        if (tileSize.X <= 0 || tileSize.Y <= 0 || !Begin(sprite, area, tileSize / sprite.Size, color, material)) return;
        var start = area.Min - new Vector2(Maths.Repeat(offset.X, 1), Maths.Repeat(offset.Y, 1)) * tileSize;
        for (float y = start.Y; y < area.Max.Y; y += tileSize.Y)
        {
            for (float x = start.X; x < area.Max.X; x += tileSize.X) AddPatch(new Rect(new(x, y), tileSize), Placement.Whole);
        }
    }

    /// <summary>
    /// One letter with its pen on the baseline. An <paramref name="outline"/> fattens it by that many local units:
    /// draw a whole text fattened in the outline's colour, then again plain.
    /// </summary>
    public void DrawGlyph(
        Font font, char letter, Vector2 pen, float size, Color color, float outline = 0, Material? material = null)
    {
        if (size <= 0 || font.Glyph(letter, outline / size) is not { } glyph) return;
        float scale = size / Font.DesignSize;
        var area = new Rect(pen + glyph.Box.Min * scale, glyph.Box.Size * scale);
        if (Begin(glyph, area, new Vector2(scale), color, material)) AddPatch(area, Placement.Whole);
    }

    /// <summary>A convex shape of three or four corners, in order around it; flat unless it has a sprite.</summary>
    public void DrawShape(ReadOnlySpan<Corner> corners, Sprite? sprite = null, Material? material = null)
    {
        sprite ??= Sprite.White;
        float length = Vector3.Distance(corners[0].Position, corners[2].Position);
        float share = ((corners[2].Uv - corners[0].Uv) * sprite.Size).Length();
        var scale = new Vector2(share > 0 ? length / share : 1);
        if (!SetInk(Color.White, material) || !Bind(sprite, Magnification(corners[0].Position, scale), material)) return;

        Span<Point> points = stackalloc Point[corners.Length];
        for (int i = 0; i < points.Length; i++)
            points[i] = new Point(Project(corners[i].Position), corners[i].Uv, ink * Premultiplied(corners[i].Color));
        AddPolygon(points, trim: true);
    }

    /// <summary>A flat straight stroke.</summary>
    public void DrawLine(Vector3 from, Vector3 to, float width, Color color, Material? material = null)
    {
        var side = new Vector3(from.Y - to.Y, to.X - from.X, 0).Normalized() * (width / 2);
        DrawShape([At(from - side), At(to - side), At(to + side), At(from + side)], null, material);

        Corner At(Vector3 point) => new(point, color);
    }

    static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        new(lines[column].X, lines[row].Y, lines[column + 1].X - lines[column].X, lines[row + 1].Y - lines[row].Y);
}
