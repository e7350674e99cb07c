/*
 * Builds the table that ties each piece type or cell layer to a particle effect. OfPiece and
 * OfLayer fill one key of an entry and pass their part lists to Effect, which makes a template: a
 * root node with one child for each emitter. The small factories, such as Flash, Bits and Sparks,
 * return a newly configured emitter on each call and share the curves and palettes. PraiseStars
 * stands apart from the table and is used for the words of praise.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game;

/// <summary>The particle effects of the board, in world units: a cell is about 0.8 wide.</summary>
public static class BoardEffects
{
    /// <summary>
    /// Effect stamps this on each part, which puts the particles over the pieces and below the
    /// lightning at 210.
    /// </summary>
    const int Order = 200;
    /// <summary>
    /// Used by Bits. Thrown straight up at its top speed of 4.4, a piece climbs 4.4 * 4.4 / 28,
    /// about 0.7 units or nearly a cell, and turns after 0.31 seconds, within its lifetime.
    /// </summary>
    const float Gravity = 14;

    /// <summary>
    /// The curves run over a particle's life from 0 to 1. Swell grows from a quarter to full size,
    /// Shrink holds full size until 0.4 and ends at a fifth, and Fade stays opaque until 0.15 and
    /// ends invisible.
    /// </summary>
    static readonly Curve Swell = new((0, 0.25), (1, 1, Ease.Out));
    static readonly Curve Shrink = new((0.4, 1), (1, 0.2));
    static readonly Curve Fade = new((0.15, 1), (1, 0));
    static readonly Color[] Rainbow = Colors("#FF5A5A", "#FFA23A", "#FFE24A", "#7CE24A", "#5AC4FF", "#C07AFF");
    static readonly Color[] Greens = Colors("#8FDB5A", "#5DB83E", "#C4F76E");
    static readonly Color[] Petals = Colors("#FF7FB0", "#FFB3D1", "#FF6A6A");
    static readonly Color[] Woods = Colors("#D9985A", "#8A552A");
    static readonly Color[] Golds = Colors("#FFE98A", "#FFC531");

    /// <summary>
    /// Static fields are initialised in textual order, so this table must stay below the curves and
    /// palettes it draws on.
    /// </summary>
    public static readonly GeneralConfigsAsset.ParticleEffect[] All =
    [
        OfPiece(BLOCK_COLOR_RED, () => [Sparks(3, 3)], tinted: () => [Flash("ring", 1.5f), Bits("drop", 8, 0.2f)]),
        OfPiece(ITEMTYPE_VERTICAL_STRIPED, () => Beam(90), tinted: () => [Ray(90, 15)]),
        OfPiece(ITEMTYPE_HORIZONTAL_STRIPED, () => Beam(0), tinted: () => [Ray(0, 15)]),
        OfPiece(ITEMTYPE_PACKAGE, () => [Smoke(10, 5, Color.White), Flash("blast", 3.2f), Sparks(14, 9, Golds)],
            tinted: () => [Flash("ring", 4.2f, 0.4f)]),
        OfPiece(ITEMTYPE_ZAPPER, () => [Flash("glow", 1.6f), Sparks(7, 5, Rainbow)]),
        OfPiece(ITEMTYPE_BEE, () => [Bits("star", 6, 0.28f, Golds)], tinted: () => [Flash("ring", 2)]),
        OfPiece(ITEMTYPE_SWAPPER, () => [Flash("ring", 5, 0.45f), Flash("glow", 2.5f), Bits("star", 16, 0.32f, Rainbow)]),
        OfPiece(ITEMTYPE_INGREDIENT, () => [Flash("ring", 2.2f), Bits("leaf", 12, 0.26f, Petals), Sparks(6, 4, Golds)]),
        OfPiece(Currency_Diamonds, () => [Flash("glow", 1.8f), Sparks(12, 4, Colors("#BDEBFF", "#FFFFFF"))]),
        OfLayer(SquareType.GRASS, () => [Bits("leaf", 9, 0.2f, Greens)]),
        OfLayer(SquareType.WIREBLOCK, () => [Bits("leaf", 6, 0.26f, Greens), Bits("straw", 6, 0.32f, Woods)]),
        OfLayer(SquareType.FLOWERBED, () => [Bits("chip", 7, 0.28f, Woods), Bits("leaf", 9, 0.22f, Petals)]),
        OfLayer(SquareType.UNDESTROYABLE, () => [Bits("chip", 5, 0.16f, Colors("#A5A2B8"))]),
        OfLayer(SquareType.REWARD, () => [Bits("coin", 8, 0.34f), Sparks(6, 4, Golds)]),
        OfLayer(SquareType.THRIVING,
            () => [Smoke(5, 2, Color.Hex("#B565B8")), Bits("leaf", 8, 0.26f, Colors("#7A2F86", "#3F7040"))]),
        OfLayer(SquareType.SPAWNER, () => [Flash("ring", 1.3f, 0.25f), Sparks(3, 2.5f)]),
        OfLayer(SquareType.SAND, () => [Smoke(6, 2, Color.Hex("#F7DB9A")), Bits("drop", 9, 0.1f, Colors("#E9B45C"))]),
        OfLayer(SquareType.HAY, () => [Bits("straw", 14, 0.34f, Golds)]),
        OfLayer(SquareType.LARGE_HIDING, Discovery),
        OfLayer(SquareType.SMALL_HIDING, Discovery),
    ];

    /// <summary>
    /// A function and not a ready array, so that each build of a template gets emitters of its own.
    /// </summary>
    delegate ParticleEmitter[] Parts();

    /// <summary>The stars behind a word of praise, in units of 100 on the screen.</summary>
    public static ParticleEmitter PraiseStars(int order) => new()
    {
        Sprite = Art("star"),
        Order = order,
        Burst = 22,
        Area = new Vector2(4, 0.4f),
        Speed = (4, 11),
        Drag = 4,
        Lifetime = (0.6, 1),
        Size = (0.3, 0.65),
        Spin = (-240, 240),
        Palette = Rainbow,
    };

    /// <param name="tinted">The parts that take the colour of the piece.</param>
    static GeneralConfigsAsset.ParticleEffect OfPiece(GLOBALTYPE type, Parts parts, Parts? tinted = null) =>
        new(type, SquareType.NONE, Effect(type.ToString(), parts, tinted));

    /// <summary>
    /// The piece key is None here, just as OfPiece leaves the layer key at NONE, so an entry
    /// answers to one of the two.
    /// </summary>
    static GeneralConfigsAsset.ParticleEffect OfLayer(SquareType type, Parts parts) =>
        new(None, type, Effect(type.ToString(), parts));

    /// <summary>The root's own emitter makes nothing; it starts the parts and lasts as long as the longest of them.</summary>
    static Template Effect(string name, Parts parts, Parts? tinted = null) => new($"Prefabs/Effects/{name}", node =>
    {
        // The tinted parts are listed apart so that they can be coloured without touching the
        // others; with no tinted list it stays empty.
        var colored = node.Add(new EffectReference { particleSystems = tinted?.Invoke() ?? [] });
        ParticleEmitter[] emitters = [.. colored.particleSystems, .. parts()];
        // For a red piece the longest lives are 0.3 for the ring, 0.6 for the drops and 0.5 for
        // the sparks, so the root lasts 0.6. An effect needs at least one part, since Max throws
        // on an empty list.
        node.Add(new ParticleEmitter { PlayOnEnable = false, Duration = emitters.Max(part => part.Lifetime.Max) });
        foreach (var part in emitters)
        {
            (part.Order, part.PlayOnEnable) = (Order, false);
            // Child names repeat when parts share a picture, as the two Darts of a Beam do, so a
            // name does not single out a part.
            node.Child(part.Sprite.Name).Add(part);
        }
    });

    static Color[] Colors(params string[] hex) => Array.ConvertAll(hex, Color.Hex);

    /// <summary>
    /// The coin is the board's own picture; other names get the effect prefix, so "star" becomes
    /// "board/fx_star".
    /// </summary>
    static Sprite Art(string name) => Sprite.Named(name == "coin" ? "board/coin" : $"board/fx_{name}");

    static ParticleEmitter[] Discovery() => [Flash("ring", 2.8f, 0.4f), Bits("star", 10, 0.3f, Golds)];

    /// <summary>
    /// The darts fly both ways along the line: an angle of 90 sends one group at 90 and the other
    /// at 270. The ray of 10 joins the tinted one of 15 from the table.
    /// </summary>
    static ParticleEmitter[] Beam(float angle) => [Ray(angle, 10), Darts(angle), Darts(angle + 180), Flash("glow", 2)];

    static ParticleEmitter Flash(string picture, float size, float seconds = 0.3f) =>
        new() { Sprite = Art(picture), Burst = 1, Size = size, Lifetime = seconds, SizeOverLife = Swell, AlphaOverLife = Fade };

    /// <summary>
    /// A Flash whose size serves as the length of the beam. The angle can be set afterwards because
    /// the emitter is new and belongs to this call.
    /// </summary>
    static ParticleEmitter Ray(float angle, float length)
    {
        var ray = Flash("beam", length, 0.36f);
        ray.Angle = angle;
        return ray;
    }

    /// <summary>
    /// Without drag the fastest and longest-lived dart covers 24 * 0.34, about 8 units or ten
    /// cells.
    /// </summary>
    static ParticleEmitter Darts(float direction) => new()
    {
        Sprite = Art("spark"),
        Burst = 8,
        Area = new Vector2(0.4f),
        Direction = direction,
        Speed = (6, 24),
        Lifetime = (0.22, 0.34),
        Size = (0.3, 0.6),
    };

    /// <summary>Pieces of the thing itself, thrown up and falling.</summary>
    static ParticleEmitter Bits(string picture, int count, float size, Color[]? palette = null) => new()
    {
        Sprite = Art(picture),
        Burst = count,
        Radius = (0.05, 0.25),
        Direction = (-25, 205),
        Speed = (1.8, 4.4),
        Gravity = Gravity,
        Lifetime = (0.35, 0.6),
        Size = (size * 0.65, size * 1.2),
        Angle = (0, 360),
        Spin = (-400, 400),
        SizeOverLife = Shrink,
        Palette = palette ?? [],
    };

    /// <summary>
    /// Speeds spread from half the given value up to all of it, so 5 gives 2.5 to 5, and the drag
    /// then slows them.
    /// </summary>
    static ParticleEmitter Sparks(int count, float speed, Color[]? palette = null) => new()
    {
        Sprite = Art("spark"),
        Burst = count,
        Speed = (speed / 2, speed),
        Drag = 5,
        Lifetime = (0.3, 0.5),
        Size = (0.25, 0.5),
        SizeOverLife = Shrink,
        Palette = palette ?? [],
    };

    /// <summary>
    /// Faster smoke also comes in bigger puffs: a speed of 5 gives sizes from about 0.73 to 1, a
    /// speed of 2 from about 0.53 to 0.7.
    /// </summary>
    static ParticleEmitter Smoke(int count, float speed, Color color) => new()
    {
        Sprite = Art("puff"),
        Burst = count,
        Speed = (speed * 0.7, speed),
        Drag = 4,
        Lifetime = (0.35, 0.5),
        Size = (0.4 + speed / 15, 0.5 + speed / 10),
        Angle = (0, 360),
        SizeOverLife = Swell,
        AlphaOverLife = Fade,
        Palette = [color],
    };
}
