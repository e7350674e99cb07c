/*
 * Turns a material's kind and settings into the colour, effects and geometry that the drawing
 * methods add. `SetInk` leaves `ink` and `effects` for the current shape, so it has to run before
 * the points that use them are made. `Draw` sends `Dim` and `Scrolling` to methods of their own
 * and other kinds to `DrawWhole`, which changes both fields halfway through a radial fill. Fills
 * shorten the rectangle, and holes are cut by fading the corners of a grid.
 */
namespace Quillamander.Engine;

// What each kind of material does to the shape being drawn.
public sealed partial class DrawList
{
    const float PulseStrength = 0.45f;
    const float PulsesPerSecond = 1.2f;
    const float GlintStrength = 0.7f;
    const float UnlitBrightness = 0.5f;

    /// <summary>The cut-out texture of the dim material is this much larger than the hole in its middle.</summary>
    const float CutoutToHole = 1.25f;

    /// <summary>The width of a hole's soft edge, in local units, and the strips it is built of.</summary>
    const float HoleFeather = 28;
    const int FeatherStrips = 5;

    Vector4 ink;
    uint effects;

    /// <summary>
    /// Half-opaque (1, 0.5, 0) becomes (0.5, 0.25, 0, 0.5). Only alpha is clamped.
    /// </summary>
    static Vector4 Premultiplied(Color color) => new Vector4(color.R, color.G, color.B, 1) * Maths.Clamp01(color.A);

    /// <summary>
    /// Returns false when the ink has no alpha, so that the caller can skip the shape. Additive
    /// keeps its alpha in `ink` and clears only `cover`, so it passes this test too.
    /// </summary>
    bool SetInk(Color color, Material? material)
    {
        ink = Premultiplied(material == null ? color * Tint : color * Tint * material.GetColor(Material.MainColor));
        float grey = material?.Kind == MaterialKind.Grey ? 1 : 0, cover = material?.Kind == MaterialKind.Additive ? 0 : 1;
        effects = Pack(material == null ? new Vector4(grey, 0, cover, 0)
            : new Vector4(grey, Whiteness(material), cover, material.GetFloat(Material.Gloss)));
        return ink.W > 0;
    }

    static float Whiteness(Material material)
    {
        // The glint peaks at 0 and is gone at -1 and 1, so an unset position must read as -1, not
        // 0.
        float glint = GlintStrength * Maths.Clamp01(1 - MathF.Abs(material.GetFloat(Material.FlashPos, -1)));
        // Squaring the sine below gives a pulse that never darkens and peaks 1.2 times a second.
        float pulse = material.Kind == MaterialKind.Flash
            ? MathF.Sin(Material.GetGlobalFloat(Material.CustomTime) * PulsesPerSecond * MathF.PI)
            : 0;
        return material.GetFloat(Material.FlashAmount) + glint + PulseStrength * pulse * pulse;
    }

    static Rect ShownPart(Rect area, Material? material) => material?.Kind switch
    {
        MaterialKind.LinearFill => area with { Width = area.Width * Share(material, Material.FillAmount2) },
        MaterialKind.RemainderFill => area with { Width = area.Width * (1 - Share(material, Material.FillAmount)) },
        MaterialKind.RisingFill => area with { Height = area.Height * Share(material, Material.FillAmount) },
        _ => area,
    };

    static Sprite? MaskOf(Material? material) =>
        material?.Kind == MaterialKind.TintMask ? material.GetTexture(Material.MaskTex) : null;

    /// <summary>
    /// Unset, negative and NaN settings give 0, and anything above 1 gives 1.
    /// </summary>
    static float Share(Material material, string name) => material.GetFloat(name) is > 0 and var share ? MathF.Min(share, 1) : 0;

    void DrawWhole(Rect area, Material? material)
    {
        float lit = material?.Kind == MaterialKind.RadialFill ? material.GetFloat(Material.FillAmount) : MathF.Tau;
        if (lit >= MathF.Tau)
        {
            AddPatch(area, Placement.Whole);
            return;
        }
        AddSector(area, 0, lit);
        // Must follow the lit sector, because points copy `ink` as they are made. Alpha stays, so
        // the unlit rest is darker but no more transparent.
        ink *= new Vector4(new Vector3(UnlitBrightness), 1);
        effects |= Pack(Vector4.UnitX);
        AddSector(area, MathF.Max(lit, 0), MathF.Tau);
    }

    /// <summary>Adds the picture between two clockwise angles, as wedges that reach past it and are trimmed to it.</summary>
    void AddSector(Rect area, float from, float to)
    {
        // Spokes are one whole area size long. At an eighth of a turn the outer edge stays at
        // least 0.92 from the centre, beyond the picture's corners at 0.71; much wider wedges
        // would cut them off.
        const float Wedge = MathF.Tau / 8;
        for (float angle = from; angle < to; angle += Wedge)
            AddPolygon([At(Vector2.Zero), At(Spoke(angle)), At(Spoke(MathF.Min(angle + Wedge, to)))], trim: true);

        // Sine comes first, so 0 points up and a quarter turn points right.
        static Vector2 Spoke(float angle) => new(MathF.Sin(angle), MathF.Cos(angle));
        Point At(Vector2 spoke) => new(Project((area.Center + spoke * area.Size).WithZ()), spoke + new Vector2(0.5f), ink);
    }

    void DrawScrolling(Sprite sprite, Rect area, Color color, Material material) =>
        DrawTiled(sprite, area, area.Size / material.GetTextureScale(Material.MainTex), color, material, material.TextureOffset);

    /// <summary>Draws a grid that is fine only along the edges of the holes, and fades its corners.</summary>
    void DrawDim(Rect area, Color color, Material material)
    {
        if (!Begin(Sprite.White, area, Vector2.One, color, material)) return;
        Rect first = Hole(area, material, Material.Cutout), second = Hole(area, material, Material.Cutout2);
        // Two area edges, plus two edges of two holes at each of six margins: 26 lines, exactly
        // what `GridLines` writes.
        const int Lines = 2 + 4 * (FeatherStrips + 1);
        Span<float> xs = stackalloc float[Lines], ys = stackalloc float[Lines];
        GridLines(xs, 0, area, first, second);
        GridLines(ys, 1, area, first, second);
        for (int row = 1; row < Lines; row++)
        {
            for (int column = 1; column < Lines; column++)
            {
                float left = xs[column - 1], right = xs[column], bottom = ys[row - 1], top = ys[row];
                // Clamped or coinciding lines leave cells without size, which are skipped.
                if (left < right && bottom < top)
                    AddPolygon([At(left, bottom), At(right, bottom), At(right, top), At(left, top)], trim: false);
            }
        }

        Point At(float x, float y) =>
            new(Project(x, y), new(0.5f), ink * Darkness(first, new(x, y)) * Darkness(second, new(x, y)));
    }

    /// <summary>
    /// Finds where the texture's middle lands: with scale 4 and offset -1.5, an area from 0 to 1000
    /// gets a hole from 400 to 600. An unset cutout has scale 0 and yields the empty rectangle.
    /// </summary>
    static Rect Hole(Rect area, Material material, string cutout)
    {
        var scale = material.GetTextureScale(cutout);
        if (!(scale.X > 0 && scale.Y > 0 && float.IsFinite(scale.X + scale.Y))) return default;
        var centre = area.Min + (new Vector2(0.5f) - material.GetTextureOffset(cutout)) / scale * area.Size;
        var size = area.Size / scale / CutoutToHole;
        return new Rect(centre - size / 2, size);
    }

    static void GridLines(Span<float> lines, int axis, Rect area, Rect first, Rect second)
    {
        int count = 0;
        for (int strip = 0; strip <= FeatherStrips; strip++)
        {
            float margin = HoleFeather * strip / FeatherStrips;
            foreach (var hole in (ReadOnlySpan<Rect>)[first, second])
            {
                lines[count++] = Math.Clamp(hole.Min[axis] - margin, area.Min[axis], area.Max[axis]);
                lines[count++] = Math.Clamp(hole.Max[axis] + margin, area.Min[axis], area.Max[axis]);
            }
        }
        lines[count++] = area.Min[axis];
        lines[count] = area.Max[axis];
        // The holes may lie in any order or overlap, but `DrawDim` needs rising neighbours.
        lines.Sort();
    }

    /// <summary>
    /// 0 inside the hole, 1 from `HoleFeather` outward, eased between: 7 units out, t is 0.25 and
    /// the result about 0.16. No hole means full darkness.
    /// </summary>
    static float Darkness(Rect hole, Vector2 point)
    {
        if (hole.IsEmpty) return 1;
        float t = Maths.Clamp01(Vector2.Distance(point, Vector2.Clamp(point, hole.Min, hole.Max)) / HoleFeather);
        return t * t * (3 - 2 * t);
    }
}
