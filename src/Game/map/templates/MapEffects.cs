namespace Quillamander.Game;

/// <summary>The flashes and sparks of the map.</summary>
public static class MapEffects
{
    /// <summary>An icon that lands makes its effect this many times as large.</summary>
    const float LandingScale = 10;

    /// <summary>The white likeness of a button, which fades to show its colours.</summary>
    public static readonly Template WhiteButtonOvercast = new("Map/WhiteButtonOvercast", root =>
    {
        var white = Material.Plain.Copy();
        white.SetFloat(Material.FlashAmount, 1);
        root.Stretch().Add(new Image { KeepAspect = true, Material = white, BlocksPointer = false });
    });

    public static readonly Template Shine = new("Map/Shine", root =>
    {
        root.Sized(0).Playing(MapClips.Pop);
        root.Glow(320).Tinted(Palette.Cream);
        root.Rays(340).Playing(MapClips.Turn);
    });

    public static readonly Template StageUnlocked = new("Prefabs/Particles/StageUnlocked", root => Stars(root, 22, 1));

    public static readonly Template ChestHit =
        new("Prefabs/Particles/MysteryChestUpdated", root => Stars(root, 6, 0.7f / LandingScale));

    static void Stars(Node root, int count, float scale) => root.Sized(0).Add(new ParticleEmitter
    {
        Sprites = [Sprite.Named("fx/star"), Sprite.Named("fx/spark")],
        Palette = [Palette.Gold, Palette.Cream],
        Burst = count,
        Speed = (260 * scale, 720 * scale),
        Drag = 3,
        Lifetime = (0.6, 0.95),
        Size = (36 * scale, 72 * scale),
        Spin = (-200, 200),
    });
}
