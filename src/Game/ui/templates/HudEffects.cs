/*
 * Holds templates for short-lived pieces of the interface: flying icons, floating texts, an
 * opponent's coins and a coin to collect. Each builder adds the components that drive the piece
 * and any clips that start by themselves.
 */
namespace Quillamander.Game;

/// <summary>The small things that fly about the interface.</summary>
public static class HudEffects
{
    public static readonly Template FlyingIcon = new("Prefabs/GUI/MovingObjectGUI", root =>
    {
        // The image has no sprite yet, and it lets the pointer through so that an icon in flight
        // blocks no button.
        root.Add(new Image { KeepAspect = true, BlocksPointer = false });
        root.Add<MovingObjectGUI>();
    });

    public static readonly Template FloatingText = new("Prefabs/GUI/FloatingTextComponent", root =>
    {
        var floating = root.Sized(900, 120).Add<FloatingTextComponent>();
        floating.bubble = root.Bubble(Align.Bottom).Hidden().Node;
        floating.label = root.Heading();
    });

    /// <summary>The amount that an opponent pays, in a spray of coins.</summary>
    public static readonly Template EnemyCoins = new("Prefabs/GUI/EnemyCoinsGained", root =>
    {
        root.Sized(260, 90).Add<TimedDisable>();
        // Eight coins burst out within 40 degrees of straight up (90), and gravity then pulls them
        // back.
        root.Add(new ParticleEmitter
        {
            Sprite = KitArt.Menu(ResLoad.MenuImage.Coin)!,
            Burst = 8,
            Direction = (50, 130),
            Speed = (350, 600),
            Gravity = 1300,
            Lifetime = (0.6, 0.9),
            Size = (36, 52),
            Spin = (-240, 240),
        });
        // The amount pops up in 0.25 seconds, rises 110 units over 1.5, and fades in the last 0.4
        // of them.
        root.Number().Points(60).Tinted(Palette.Gold).Node.Add<ClipPlayer>().With(
            new Clip("Rise").Scale((0, 0), (0.25, 1, Ease.Back)).OffsetY((0, 0), (1.5, 110, Ease.Out)).Alpha((1.1, 1), (1.5, 0)))
                .AutoPlay();
    });

    public static readonly Template RewardCoin = new("Prefabs/GUI/Reward", root =>
    {
        root.Command(Loc.ID.event_reward_coin_click).Add<CanvasRaycastTarget>();
        root.Add<TimedDisable>();
        root.Icon(ResLoad.MenuImage.Coin).Stretch().Node.Add<ClipPlayer>()
            .With(new Clip("Drop").OffsetY((0, 260), (0.6, 0, Ease.Bounce)).Scale((0, 0), (0.2, 1))).AutoPlay();
    });
}
