using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;
using static Quillamander.Game.Gval.SquareType;

namespace Quillamander.Game;

// The pictures, effects and templates of the board.
public partial class GeneralConfigsAsset
{
    /// <summary>The picture files' names for the piece colours, from red to white.</summary>
    static readonly string[] ColorNames = ["red", "yellow", "purple", "blue", "green", "orange", "white"];

    /// <summary>The layouts of boss sections that have none of their own, by grid id.</summary>
    public List<Level> bossGrids = [];

    /// <summary>The order in which layers draw and are hit, bottom first; pieces draw level with the seventh.</summary>
    public SquareType[] obstacleLayers { get; } =
        [LARGE_HIDING, SMALL_HIDING, GRASS, SAND, SNAKE, UNDESTROYABLE, FLOWERBED, THRIVING, REWARD, SPAWNER, WIREBLOCK, HAY];

    public Sprite[] items { get; } = PerColor("");
    public StripedItem[] stripedItems { get; } =
        [.. PerColor("_horizontal").Zip(PerColor("_vertical"), (h, v) => new StripedItem(h, v))];
    public Sprite[] packageItems { get; } = PerColor("_package");
    public Sprite[] beeItems { get; } = PerColor("_bee");
    public Sprite[] swapperItems { get; } = PerColor("_swapper");
    public Sprite[] bombItems { get; } = [Art("zapper")];
    public Sprite[] ingredientItems { get; } = [Art("vase")];
    public Sprite coinSprite => Art("coin");
    public Sprite? diamondSprite => ResLoad.getMenuImage(ResLoad.MenuImage.Diamond);
    public Sprite squareSprite => Art("cell");

    /// <summary>The badges of a spawner that counts moves, hits and clears.</summary>
    public Sprite[] spawnerIndicators { get; } = [Art("counter_moves"), Art("counter_hits"), Art("counter_clears")];

    public ObstacleSprite[] obstacleSprites { get; } =
    [
        new(GRASS, Steps("grass", 3)),
        new(SAND, Steps("sand", 3)),
        new(WIREBLOCK, Steps("vine", 3)),
        new(HAY, Steps("hay", 3)),
        new(FLOWERBED, Steps("flowerbed", 5)),
        new(REWARD, Steps("coins", 3)),
        new(THRIVING, [Art("weed")]),
        new(UNDESTROYABLE, [Art("stone")]),
        new(SPAWNER, [Art("spawner")]),
        new(LARGE_HIDING, [Art("carrot")]),
        new(SMALL_HIDING, [Art("chick")]),
    ];

    public ParticleEffect[] particleEffects => BoardEffects.All;
    public Material itemDefaultMaterial => Material.Plain;
    public Material itemFlashMaterial => Material.Flash;
    public Template obstaclePrefab => BoardTemplates.Layer;
    public Template spawnerTimerText => BoardTemplates.SpawnerCounter;
    public Template scoreTextPrefab => BoardTemplates.ScoreText;

    /// <summary>The picture of a piece; the coin stands in for one that has none.</summary>
    public Sprite GetItemSprite(GLOBALTYPE color, GLOBALTYPE itemType)
    {
        int index = color - BLOCK_COLOR_RED;
        return itemType switch
        {
            ITEMTYPE_ZAPPER => bombItems[0],
            _ when itemType == ITEMTYPE_INGREDIENT || color == INGREDIENT_1 => ingredientItems[0],
            _ when !color.IsBlockColor() => coinSprite,
            ITEMTYPE_VERTICAL_STRIPED => stripedItems[index].vertical,
            ITEMTYPE_HORIZONTAL_STRIPED => stripedItems[index].horizontal,
            ITEMTYPE_PACKAGE => packageItems[index],
            ITEMTYPE_BEE => beeItems[index],
            ITEMTYPE_SWAPPER => swapperItems[index],
            _ => items[index],
        };
    }

    public Sprite[]? GetObstacleSprites(SquareType squareType) =>
        Array.Find(obstacleSprites, entry => entry.squareType == squareType)?.sprites;

    /// <summary>The picture of a layer; a durability without one of its own shows the sturdiest.</summary>
    public Sprite GetObstacleSprite(SquareType squareType, int durability) =>
        GetObstacleSprites(squareType) is [.., var last] sprites ? sprites.ElementAtOrDefault(durability) ?? last : squareSprite;

    /// <summary>The picture of something thrown: a layer, or a piece, shown white when it takes its target's colour.</summary>
    public Sprite GetShotSprite(SquareType squareType, int durability, GLOBALTYPE color, GLOBALTYPE itemType) =>
        squareType > EMPTY
            ? GetObstacleSprite(squareType, durability)
            : GetItemSprite(color < BLOCK_COLOR_RED ? BLOCK_COLOR_WHITE : color, itemType);

    public Template? GetParticleEffect(GLOBALTYPE globalType, GLOBALTYPE itemType, SquareType squareType) =>
        Array.Find(particleEffects, entry => entry.Serves(globalType, itemType, squareType))?.effect;

    static Sprite Art(string name) => Sprite.Named($"board/{name}");

    static Sprite[] PerColor(string suffix) => Array.ConvertAll(ColorNames, color => Art(color + suffix));

    static Sprite[] Steps(string name, int count) => [.. Enumerable.Range(0, count).Select(step => Art($"{name}_{step}"))];

    /// <summary>The two striped pieces of a colour.</summary>
    public sealed record StripedItem(Sprite horizontal, Sprite vertical);

    /// <summary>The pictures of a layer, one for each durability from 0 up.</summary>
    public sealed record ObstacleSprite(SquareType squareType, Sprite[] sprites);

    /// <summary>The effect of a piece type or a layer kind; the one keyed red is tinted for every colour.</summary>
    public sealed record ParticleEffect(GLOBALTYPE globalType, SquareType squareType, Template effect)
    {
        public bool Serves(GLOBALTYPE color, GLOBALTYPE itemType, SquareType layer) =>
            (color >= BLOCK_COLOR_RED && globalType == (color.IsBlockColor() ? BLOCK_COLOR_RED : color))
            || (itemType is not (None or ITEMTYPE_NONE) && itemType == globalType)
            || (layer != NONE && layer == squareType);
    }
}
