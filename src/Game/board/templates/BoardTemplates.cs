/*
 * Builds the nodes that the board makes in quantity. Each template pairs a prefab path with a
 * function that puts components and child nodes on a new node, and leaves what varies, such as a
 * layer's sprite, for the caller to set. The animated ones take their clips from LayerClips or
 * PieceClips, or define one in place. The two methods at the end work on a sprite that already
 * exists and hang a further sprite on it, placed by draw order.
 */
namespace Quillamander.Game;

/// <summary>The things that the board makes many of.</summary>
public static class BoardTemplates
{
    public const int FlyerOrder = 117;
    const int CounterOrder = 114;
    const int ScoreOrder = 300;
    const int RimOrder = -1;

    /// <summary>The width that a spawner's window gives to the picture of what it shoots.</summary>
    const float IndicatorWidth = 0.66f;

    /// <summary>
    /// Multiplied into the strip's own colour, so a tinted strip gets a rim of its own hue; a white
    /// one gets exactly this shade.
    /// </summary>
    static readonly Color RimShade = new(0.5f, 0.42f, 0.45f);

    public static readonly Template Cell = new("Prefabs/Board/Square", node =>
    {
        node.Add(new SpriteView { Sprite = Sprite.Named("board/cell") });
        node.Add<Square>();
    });

    public static readonly Template Piece = new("Prefabs/Board/Item", node =>
    {
        var item = node.Add<Item>();
        // The picture needs its own child with this name because the graph's clips target it: they
        // squash, turn and shift the picture while the item's node keeps its place. The flash of
        // the destroy clip also requires the PieceView to be there.
        item.sprRenderer = node.Child(PieceClips.Picture).Add(new PieceView { item = item });
        item.anim = node.Add(new Animator(PieceClips.Graph));
    });

    public static readonly Template Layer = new("Prefabs/Board/Obstacle", node =>
    {
        node.Add<SpriteView>();
        node.Add<ClipPlayer>().With(LayerClips.OfLayer);
    });

    public static readonly Template SpawnerCounter = new("Prefabs/Board/SpawnerTimerText", node =>
    {
        node.LocalPosition = new Vector3(0.33f, -0.33f, 0);
        // One order below the digits, 113 against 114, so that the count stays readable on its
        // backing.
        node.Add(new SpriteView { Order = CounterOrder - 1 });
        node.Child("Count").Add(new WorldLabel { Style = TextStyles.Number with { Size = 36 }, Order = CounterOrder });
        node.Add<ClipPlayer>().With(LayerClips.OfCounter);
    });

    /// <summary>How far a damage number rises on the board, and in how many seconds it has risen and faded.</summary>
    public const float ScoreRise = 0.7f, ScoreShown = 1;

    public static readonly Template ScoreText = new("Prefabs/Board/ScoreText", node =>
    {
        var label = node.Child("Text")
            .Add(new WorldLabel { Style = TextStyles.Number with { Size = 54, Outline = 0.14f }, Order = ScoreOrder });
        node.Add<TimedDisable>();
        // The clip moves the label and not the node, so whoever places the node need not allow for
        // the rise. The number pops to full size in 0.22 seconds, climbs 0.7 over the whole
        // second, and fades only in the last 0.3.
        node.Add<ClipPlayer>().With(new Clip("Rise").On(label)
            .Scale((0, 0.3), (0.22, 1, Ease.Back))
            .Y((0, 0), (ScoreShown, ScoreRise, Ease.Out))
            .Alpha((0.7, 1), (ScoreShown, 0)));
    });

    public static readonly Template Flyer = new("Prefabs/Board/MovingObject", node =>
    {
        var flyer = node.Add<MovingObject>();
        flyer.spr = node.Child("Picture").Add(new SpriteView { Layer = GridCamera.OverInterface, Order = FlyerOrder });
        // The glow and the trail take order 116, one below the picture, so that neither covers it.
        flyer.halo = node.Add(new SpriteView
        {
            Sprite = Sprite.Named("board/fx_glow"),
            Size = new Vector2(3),
            Color = Palette.Cream,
            Layer = GridCamera.OverInterface,
            Order = FlyerOrder - 1,
        });
        flyer.particleTrail = node.Child("Trail").Add(
            new Trail { Layer = GridCamera.OverInterface, Order = FlyerOrder - 1, Width = 0.5f, Lifetime = 0.16f });
        // At 24 coins a second that each live 0.4 seconds, about ten are in view at once. World
        // space leaves them behind along the path instead of carrying them with the flyer.
        flyer.coinTrail = node.Child("CoinTrail").Add(new ParticleEmitter
        {
            Sprite = Sprite.Named("board/coin"),
            Layer = GridCamera.OverInterface,
            Order = FlyerOrder,
            Loop = true,
            Rate = 24,
            Speed = (0.2, 1),
            Lifetime = 0.4,
            Size = (0.5, 0.8),
            WorldSpace = true,
        });
    });

    /// <summary>Shows in a spawner's window what it shoots.</summary>
    public static void AddSpawnerIndicator(SpriteView spawner, Sprite shot)
    {
        var indicator = spawner.Node.Child("Indicator");
        // One factor on each axis keeps the picture's proportions: a shot 1.32 wide is scaled by
        // 0.5 to fill 0.66. Only the width is fitted, so a tall shot comes out taller than 0.66.
        // The shot's width must not be zero.
        indicator.LocalScale = new Vector3(IndicatorWidth / shot.Bounds.Width);
        // The order is read once, here, so the spawner must have its final order before this call.
        indicator.Add(new SpriteView { Sprite = shot, Order = spawner.Order + 1 });
    }

    /// <summary>Lays a darker edge under a strip of the border; all of them together outline the frame.</summary>
    public static void AddBorderRim(SpriteView strip) =>
        strip.Node.Add(
            new SpriteView { Sprite = Sprite.Named("board/border_rim"), Color = strip.Color * RimShade, Order = RimOrder });
}
