using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>The cast as the stage uses it: opponents, and the hedgehogs on the board.</summary>
public static class CharacterTemplates
{
    /// <summary>Stands in for a type that has no character.</summary>
    public const GLOBALTYPE Fallback = GLOBALTYPE.ENEMY_Brawn;

    static readonly Dictionary<GLOBALTYPE, Template> Opponents = Cast.Opponents
        .ToDictionary(type => type, type => type == GLOBALTYPE.BOSS_Hopper
            ? new Template($"Prefabs/Characters/Bosses/{type}", root => root.Add(new Enemy { myAnimator = Cast.Boss(root, BossFace) }))
            : new Template($"Prefabs/Characters/Enemies/{type}", root => root.Add(new Enemy { myAnimator = Cast.Opponent(root, type) })));

    /// <summary>The festival's boss wears the face that the boss catalogue gives the stage's boss.</summary>
    static GLOBALTYPE BossFace => StageController.instance?.getCurrentBossInfo().globalType ?? GLOBALTYPE.BOSS_Hopper;

    public static readonly Template HedgehogHit =
        new("Prefabs/Characters/HedgehogHit", root => Cast.HedgehogHit(root).OverPieces(1));

    public static readonly Template[] Hedgehogs =
    [
        .. Enumerable.Range(0, Cast.HedgehogCount)
            .Select(i =>
                new Template($"Prefabs/Characters/Hedgehog{i + 1}", root => Cast.Hedgehog(root, i, size: 1.35f).OverPieces(0))),
    ];

    public static Template Opponent(GLOBALTYPE type) => Opponents.GetValueOrDefault(type) ?? Opponents[Fallback];

    static void OverPieces(this Rig rig, int order) => rig.Order = 100 + order;
}
