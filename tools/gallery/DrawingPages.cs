/*
 * Makes two test pictures of the renderer. Materials paints flat samples through a draw callback:
 * a captioned grid with one material each, and below it a tiled block under a dimming fill.
 * Perspective instead builds a small scene of nodes and snaps it without a callback. Each page
 * opens its own HeadlessHost before anything else and disposes it on leaving. The private helpers
 * build a new material per call, so their samples share no settings.
 */
namespace Quillamander.Dev;

/// <summary>What the renderer can do, shown on Malvo's portrait.</summary>
static class DrawingPages
{
    const float Side = 230;
    const float Pitch = 262;
    const int Columns = 4;

    static Sprite Portrait => Sprite.Named("menu/malvoface");

    public static void Materials(Studio studio)
    {
        using var host = new HeadlessHost();
        host.RunFor(0.4);
        (string Name, Material Material)[] samples =
        [
            ("plain", Material.Plain), ("grey", Material.Grey), ("flash", Material.Flash), ("additive", Material.Additive),
            ("linear fill", With(MaterialKind.LinearFill, Material.FillAmount2, 0.6f)),
            ("remainder fill", With(MaterialKind.RemainderFill, Material.FillAmount, 0.6f)),
            ("rising fill", With(MaterialKind.RisingFill, Material.FillAmount, 0.6f)),
            ("radial fill", With(MaterialKind.RadialFill, Material.FillAmount, 4)),
            ("scrolling", new Material(MaterialKind.Scrolling) { TextureOffset = new Vector2(0.4f, 0.2f) }),
            ("tint mask", TintMask()), ("hit flash", With(MaterialKind.Plain, Material.FlashAmount, 0.8f)),
        ];
        studio.Snap("materials", list =>
        {
            list.Fill(Screen.Bounds, Color.Hex("#8FA3B8"));
            foreach (var (index, (name, material)) in samples.Index())
            {
                // Four to a row, with rows going down: index 5 lands in column 1 of row 1, at x
                // 294 and y 1358. The last sample, index 10, sits at y 1066, which leaves its
                // caption clear of the dimmed block, whose top edge is at 980.
                var area = new Rect(32 + index % Columns * Pitch, 1650 - index / Columns * (Pitch + 30), Side, Side);
                list.Draw(Portrait, area, Color.White, material);
                ContactSheet.Caption(list, name, area);
            }
            var dimmed = new Rect(32, 40, 1016, 940);
            // The tiles have to come before the fill, which darkens them and needs a pattern
            // behind it for the cutouts of Dim to show.
            list.DrawTiled(Portrait, dimmed, new Vector2(Side), Color.White);
            list.Fill(dimmed, Color.FromBytes(0, 0, 0, 219), Dim());
        });
    }

    public static void Perspective(Studio studio)
    {
        using var host = new HeadlessHost();
        var eye = new Node("Camera") { Position = new Vector3(2, 4, -12) };
        eye.LookAt(Vector3.Zero);
        // Add returns the component, so one expression both attaches the light to the camera's
        // node and hands it to the camera.
        eye.Add(new Camera { ClearColor = Color.Hex("#59B8F0"), Light = eye.Add(new Light { Color = Color.Hex("#FFE9D0") }) });
        var floor = new Node("Floor") { Position = new Vector3(0, -1.3f, 0), Rotation = Maths.Euler(90, 0, 0) };
        floor.Add(new SpriteView { Sprite = Sprite.Named("board/grass_1"), Size = new Vector2(40), Tiled = true, Order = -1 });
        for (int i = 0; i < 6; i++)
        {
            // The cards alternate between x -1.5 and 1.5 and recede from z -4 to 11, away from the
            // camera at z -12, so that their sizes show the perspective.
            var card = new Node("Card") { Position = new Vector3(i % 2 * 3 - 1.5f, 0, i * 3 - 4) };
            card.Add(new SpriteView { Sprite = Portrait, FlipX = i % 2 == 1 });
        }
        studio.Snap("perspective");
    }

    static Material With(MaterialKind kind, string setting, float value)
    {
        var material = new Material(kind);
        material.SetFloat(setting, value);
        return material;
    }

    static Material TintMask()
    {
        var material = new Material(MaterialKind.TintMask);
        // The portrait is its own mask, so its own pixels decide where the tint goes.
        material.SetTexture(Material.MaskTex, Portrait);
        material.SetColor(Material.Color1, Color.Hex("#FF70B0"));
        return material;
    }

    static Material Dim()
    {
        var material = new Material(MaterialKind.Dim);
        material.SetTextureScale(Material.Cutout, new Vector2(4, 4));
        material.SetTextureOffset(Material.Cutout, new Vector2(-0.85f, -1.95f));
        material.SetTextureScale(Material.Cutout2, new Vector2(2, 8));
        material.SetTextureOffset(Material.Cutout2, new Vector2(-0.8f, -1.5f));
        return material;
    }
}
