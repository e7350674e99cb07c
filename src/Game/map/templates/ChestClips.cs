namespace Quillamander.Game;

/// <summary>The motions of the chest: of its figure, of the one that an ascension fills, and of the one that gives cards.</summary>
public static class ChestClips
{
    public const string Wobble = "Chest_Wobble", Shake = "Chest_Shake", Opens = "Chest_Opens";
    public const string Start = "AscendChestStart";
    public const string HitNote = "AscendChestHitNote", LightNote = "AscendChestLightNote";
    public const string HitCoin = "AscendChestHitCoin", LightCoin = "AscendChestLightCoin";
    public const string HitAttribute = "AscendChestHitAttribute", LightAttribute = "AscendChestLightAttribute";
    public const string Present = "MysteryChestAnim", Bounce = "MysteryChestBounce";
    public const string GlowAppear = "MysteryChestGlowAppear", Glow = "MysteryChestGlow";

    internal const string StaysOpen = "Chest_Open";

    /// <summary>The groups of the chest's picture.</summary>
    const string Body = "body", Lid = "lid", OpenLid = "open-lid", Hoard = "hoard";

    /// <summary>How far below the middle of the screen the chest stands while it gives cards.</summary>
    const float Seat = -400;

    /// <summary>A landing icon gives the figure the same name that it gives the chest around it.</summary>
    internal static readonly Clip[] Figure =
    [
        Squash(new Clip(Wobble)),
        Squash(Opened(HitNote)),
        Squash(Opened(HitCoin)),
        Squash(Opened(HitAttribute)),
        Opened(StaysOpen),
        new Clip(Shake)
            .On(Body).Angle((0, 0), (0.08, 5), (0.2, -5), (0.32, 4), (0.44, -3), (0.55, 0))
            .On(Lid).OffsetY((0, 0), (0.14, 12), (0.26, 0), (0.38, 8), (0.5, 0)).Lasting(1.3).Loop(),
        new Clip(Opens)
            .On(Body).Stretch((0, 1, 1), (0.25, 1.14, 0.82), (0.38, 0.92, 1.14, Ease.Out), (0.7, 1, 1, Ease.Back))
            .On(Lid).Alpha((0, 1), (0.3, 0, Ease.Step))
            .On(OpenLid).Alpha((0, 0), (0.3, 1, Ease.Step)).Stretch((0.3, 1, 0.5), (0.55, 1, 1, Ease.Back))
            .On(Hoard).Alpha((0, 0), (0.3, 1, Ease.Step)),
    ];

    internal static Clip Entrance(AscendChest chest) => new Clip(Start)
        .Scale((0, 0.5), (0.5, 1, Ease.Back)).Alpha((0, 0), (0.2, 1))
        .At(0, () => chest.figure.Play(Shake)).At(0.5, () => chest.figure.Play(Opens)).Lasting(1.1);

    internal static Clip Hit(string name, Node medal) => new Clip(name).On(medal).Scale((0, 1.18), (0.2, 1, Ease.Out));

    internal static Clip Light(string name, Image medal, Image glow) => new Clip(name)
        .At(0, () => medal.Material = null)
        .On(medal).Scale((0, 1), (0.2, 1.5, Ease.Out), (0.7, 1, Ease.Bounce))
        .On(glow).Scale((0, 0), (0.25, 1.8, Ease.Out), (0.8, 1));

    /// <summary>The chest that gives cards. Having taken its seat, it gives the first one unasked.</summary>
    internal static Clip[] Giving(MysteryChestButton chest, Node light, Node prompt) =>
    [
        new Clip(Present)
            .At(0, () => chest.figure.Play(StaysOpen))
            .On(chest.body).Position((0, 0, 0), (0.6, 0, Seat, Ease.Anticipate)).Scale((0, 1))
            .On(light).Scale((0, 1))
            .On(prompt).Visible((0, false), (0.7, true))
            .At(0.8, static node => node.Require<AscendChestReceiver>().showNextCard()),
        new Clip(Bounce).On(chest.figure).Stretch((0, 1, 1), (0.14, 1.16, 0.8), (0.3, 0.92, 1.14, Ease.Out), (0.6, 1, 1, Ease.Back)),
        new Clip(GlowAppear).On(light).Scale((0, 0), (0.5, 1, Ease.Out)),
        new Clip(Glow).On(light).Scale((0, 1), (0.8, 1.12), (1.6, 1)).Loop(),
    ];

    static Clip Opened(string name) => new Clip(name).On(Lid).Alpha((0, 0)).On(OpenLid).Alpha((0, 1)).On(Hoard).Alpha((0, 1));

    static Clip Squash(Clip clip) => clip.On(Body).Stretch((0, 1, 1), (0.07, 1.08, 0.9, Ease.Out), (0.3, 1, 1, Ease.Back));
}
