/*
 * Registers a template for each theme's top background and for each of its ground layouts, under
 * paths built from theme, side and number. MainCamera looks them up by the same paths, creates a
 * top, and then hangs layouts on its ground pieces. The builders lay flat pictures out by distance
 * and screen position, and read the current tour's View for sky, cloud and haze. MainCamera relies
 * on the order of children made here, both to find the clouds and to clear decorations.
 */
using static Quillamander.Game.MainCamera;

namespace Quillamander.Game;

/// <summary>The top background of each theme, and the layouts that decorate its ground.</summary>
public static class SceneryTemplates
{
    /// <summary>The night's veil hangs between the air and the moon.</summary>
    public const float VeilDistance = 53;
    /// <summary>
    /// With the veil at 53, the order 52, 53, 55 must hold, or the veil would cover the orb or miss
    /// the air.
    /// </summary>
    const float AirDistance = 55, OrbDistance = 52;

    /// <summary>Strips repeat after these widths; their pictures are a little wider, so that no seam can open.</summary>
    const float RangeWidth = 1830, HillsWidth = 1220, VergeWidth = 1300, FloorWidth = 1740;

    /// <summary>How far below the top of the screen each flat ends.</summary>
    const float RangeFoot = 470, HillsFoot = 500, VergeFoot = 530, PropsFoot = 508, FloorFoot = 660, FrontFoot = 634;
    const float WheelSeconds = 24;

    /// <summary>
    /// A strip's distance follows from its width in the world and on the screen, so that the
    /// picture repeats exactly where the next piece begins.
    /// </summary>
    static readonly float VergeDistance = Theatre.DistanceFor(GroundWidth, VergeWidth);
    static readonly float FrontDistance = ForegroundOffset.Z - Theatre.Eye.Z;
    /// <summary>
    /// Shared by the cloud pictures; MainCamera scrolls a copy of it, so this one keeps its offset.
    /// </summary>
    static readonly Material Drifting = new(MaterialKind.Scrolling);
    static readonly Clip Turn = new Clip("Turn").Angle((0, 0), (WheelSeconds, -360, Ease.Linear)).Loop();

    static readonly TemplateSet All = new(SceneryTheme.All.SelectMany(TemplatesOf));

    /// <summary>
    /// The theme must be one of the names in SceneryTheme.All, since the result is taken as
    /// present.
    /// </summary>
    public static Template Top(string theme) => All.Find(TopPath(theme))!;

    /// <summary>
    /// Numbers start at 1. A number without a layout gives null, which MainCamera drops from its
    /// list.
    /// </summary>
    public static Template? Background(string theme, int number) => All.Find(LayoutPath(theme, nameof(Background), number));

    public static Template? Foreground(string theme, int number) => All.Find(LayoutPath(theme, nameof(Foreground), number));

    static string TopPath(string theme) => $"Prefabs/GUI/Top/{theme}";

    static string LayoutPath(string theme, string side, int number) => $"Prefabs/Terrain/{theme}_{side}_Objects_layout{number}";

    static IEnumerable<Template> TemplatesOf(SceneryTheme theme)
    {
        return
        [
            new(TopPath(theme.Name), root => BuildTop(root, theme.Folder)),
            .. Layouts(nameof(Background), theme.Background, AddProp),
            .. Layouts(nameof(Foreground), theme.Foreground, AddFrontProp),
        ];

        // The index is raised by one to match the numbers that MainCamera counts from 1.
        IEnumerable<Template> Layouts(string side, SceneryTheme.Prop[][] layouts, Action<Node, string, SceneryTheme.Prop> add) =>
            layouts.Select((props, i) => new Template(LayoutPath(theme.Name, side, i + 1), root =>
            {
                foreach (var prop in props) add(root, $"{theme.Folder}/{prop.Picture}", prop);
            }));
    }

    static void BuildTop(Node root, string folder)
    {
        var holder = root.Child("Ground");
        root.Add(new TopBackground
        {
            Ground = [GroundPiece(holder, folder, 0), GroundPiece(holder, folder, GroundWidth)],
            Sky = SkyPiece(root, folder),
            Orb = Heaven("orb", OrbDistance),
        });
        Heaven("air", AirDistance);

        // Hangs from the root and not from the sky piece, so it stays put while the clouds and
        // hills scroll. As a plain SpriteView it also takes no SceneryTint.
        Node Heaven(string part, float distance) => Theatre.Spot(root, part, distance, 0, RangeFoot)
            .Add(new SpriteView { Sprite = Theatre.Picture($"{View.sky}#{part}"), Layer = Theatre.Behind, IsLit = false }).Node;
    }

    static Node GroundPiece(Node holder, string folder, float x)
    {
        var piece = holder.Child("Piece");
        piece.LocalPosition = Vector3.UnitX * x;
        // Must stay the piece's first child: when a piece wraps around, MainCamera destroys all
        // children but the first.
        var floor = piece.Child("Base");
        Flat(Theatre.Spot(floor, "Verge", VergeDistance, 0, VergeFoot), $"{folder}/verge");
        Flat(Theatre.Spot(floor, "Floor", Theatre.DistanceFor(GroundWidth, FloorWidth), 0, FloorFoot), $"{folder}/floor");
        return piece;
    }

    static Node SkyPiece(Node root, string folder)
    {
        var sky = root.Child("Sky");
        // The hills repeat three times in a sky piece: 61 / 3 ≈ 20.3 world units for each 1220 on
        // the screen, set at -1220, 0 and 1220.
        float far = Theatre.DistanceFor(SkyWidth, RangeWidth), near = Theatre.DistanceFor(SkyWidth / 3, HillsWidth);
        // Made first because MainCamera takes the sky's first child as the cloud picture and
        // replaces its material.
        var clouds = Flat(Theatre.Spot(sky, "Clouds", far, 0, 0), "clouds");
        (clouds.Material, clouds.Color) = (Drifting, View.clouds);
        Flat(Theatre.Spot(sky, "Range", far, 0, RangeFoot), $"{folder}/range").Color = View.haze;
        for (int i = -1; i <= 1; i++) LitFlat(Theatre.Spot(sky, "Hills", near, i * HillsWidth, HillsFoot), $"{folder}/hills");
        return sky;
    }

    static void AddProp(Node layout, string picture, SceneryTheme.Prop prop)
    {
        // Just before the verge, and so all but level with it.
        var spot = Theatre.Spot(layout, prop.Picture, VergeDistance - 0.01f, prop.X, PropsFoot, prop.Size);
        // A lit prop draws its body and lights as separate groups; the others draw the whole
        // picture.
        var body = SceneryTheme.Lit.Contains(prop.Picture) ? LitFlat(spot, picture) : Flat(spot, picture);
        if (!SceneryTheme.Turning.Contains(prop.Picture)) return;

        var wheel = Flat(spot.Child("Wheel"), $"{picture}#wheel");
        // Lines up the lower corners of the two bounds: with the body's at (-2, 0) and the wheel's
        // at (-0.5, -0.5), the wheel moves by (-1.5, 0.5).
        wheel.Node.LocalPosition = (body.Sprite!.Bounds.Min - wheel.Sprite!.Bounds.Min).WithZ();
        wheel.Node.Add<ClipPlayer>().With(Turn).AutoPlay();
    }

    static void AddFrontProp(Node layout, string picture, SceneryTheme.Prop prop)
    {
        var spot = Theatre.Spot(layout, prop.Picture, FrontDistance, prop.X, FrontFoot, prop.Size);
        // MainCamera sets the whole layout at ForegroundOffset, so the prop gives up the same
        // amount here: its 4.8 forward would otherwise count twice.
        spot.LocalPosition -= ForegroundOffset;
        spot.Add(new SceneryFlat { Sprite = Theatre.Picture(picture) });
        spot.Add(new foregroundItem { offsetX = 0.5f, blendedAlpha = 0.75f });
    }

    static SceneryFlat LitFlat(Node node, string picture)
    {
        var body = Flat(node, $"{picture}#body");
        // The lamp must be a child of the placed node, because its waver takes its phase from the
        // parent's x; props at different places so flicker out of step.
        node.Child("Lights").Add(new SceneryLamp { Sprite = Theatre.Picture($"{picture}#lights"), Layer = Theatre.Behind });
        return body;
    }

    /// <summary>
    /// These flats go to the layer behind, whereas front props keep the default one.
    /// </summary>
    static SceneryFlat Flat(Node node, string picture) =>
        node.Add(new SceneryFlat { Sprite = Theatre.Picture(picture), Layer = Theatre.Behind });
}
