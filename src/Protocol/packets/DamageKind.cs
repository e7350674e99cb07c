namespace Quillamander.Protocol;

/// <summary>The order of the weights and values in the boss packets.</summary>
public enum DamageKind
{
    Block,
    Combo,
    Blocker,
    Extra,
    Special,
    Striped,
    Bomb,
    Bee,
    Star,
    SpecialCombination,
    Match,
    Damage1,
    Damage2,
    Damage3,
    Damage4,
    Count,
}
