namespace Quillamander.Game;

/// <summary>The particle effects of a dance: music notes, sparkles and confetti.</summary>
public static class StageEffects
{
    const int AboveTheCast = 40;

    static readonly Color[] Festive = [Palette.Gold, Palette.Coral, Palette.Sky, Palette.Green, Palette.Plum];
    static readonly Curve PopIn = new((0, 0), (0.2, 1, Ease.Back));

    /// <summary>The burst around the hero when a goal is done.</summary>
    public static readonly Template Dance = new("Prefabs/Particles/Dance", root => Notes(root, 0).Set(burst =>
    {
        (burst.Loop, burst.PlayOnEnable, burst.Burst) = (false, false, 12);
        (burst.Direction, burst.Speed, burst.Drag) = ((0, 180), (5, 8), 3);
    }));

    /// <summary>Notes that rise from a dancer, so many a second.</summary>
    public static ParticleEmitter Notes(Node node, float rate) => node.Add(new ParticleEmitter
    {
        Sprites = [Sprite.Named("fx/note"), Sprite.Named("fx/notes")],
        Palette = Festive,
        Order = AboveTheCast,
        Loop = true,
        Rate = rate,
        Area = new Vector2(1.6f, 0.6f),
        Direction = (60, 120),
        Speed = (0.7, 1.2),
        Lifetime = (1, 1.5),
        Size = (0.32, 0.48),
        Angle = (-20, 20),
        Sway = 0.2f,
        SizeOverLife = PopIn,
    });

    /// <summary>Paper that falls over the whole stage during a boss fight.</summary>
    public static ParticleEmitter Confetti(Node node) => node.Add(new ParticleEmitter
    {
        Sprite = Sprite.Named("fx/confetti"),
        Palette = Festive,
        Order = AboveTheCast,
        Loop = true,
        Rate = 14,
        Area = new Vector2(10, 0.5f),
        Direction = (255, 285),
        Speed = (1.2, 2),
        Lifetime = (2.6, 3.4),
        Size = (0.12, 0.2),
        Angle = (0, 360),
        Spin = (-240, 240),
        Sway = 0.3f,
    });

    /// <summary>A burst of stars on the interface, which waits to be played.</summary>
    public static ParticleEmitter Sparkles(SceneObject parent) => parent.Box("Sparkles").Add(new ParticleEmitter
    {
        PlayOnEnable = false,
        Sprite = Sprite.Named("fx/star"),
        Palette = [Palette.Gold, Palette.Cream],
        Burst = 18,
        Area = new Vector2(280, 60),
        Speed = (160, 460),
        Drag = 3,
        Lifetime = (0.5, 0.8),
        Size = (28, 56),
        Spin = (-200, 200),
    });
}
