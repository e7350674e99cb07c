namespace Quillamander.Game;

/// <summary>The catalogue that booster offers are drawn from.</summary>
public partial class BoostersAsset : IChecked
{
    public const string File = "data/boosters.json";

    public Booster[] boosters = [];

    public void Check(ContentCheck check)
    {
        check.That(boosters.DistinctBy(booster => booster.type).Count() >= 2, nameof(boosters), "must hold at least two kinds");
        check.Each(boosters, nameof(boosters), (booster, row) =>
        {
            bool multiplies = booster.type is >= Gval.BoosterType.AutoMatcherDMG and <= Gval.BoosterType.CoinBoost;
            row.That(booster.subTypes.Length > 0, nameof(booster.subTypes), "must not be empty");
            row.Each(booster.subTypes, nameof(booster.subTypes), (variant, cell) =>
            {
                cell.That(variant.effectValue > 0, nameof(variant.effectValue), "must be above 0");
                cell.That(variant.effectDuration > 0 == multiplies, nameof(variant.effectDuration),
                    "is for the multipliers, and for all of them");
            });
        });
    }

    /// <summary>The rarity of a booster's variant.</summary>
    public enum SubType { Common, Uncommon, Rare, Epic, Legendary }

    /// <summary>What a variant gives; it only picks the icon of a premium item.</summary>
    public enum EffectType
    {
        EffectAdd, CoinsPerEnemy, GetSingle, GetHorbo, GetVerbo, GetBomb, GetZapper, GetDoubleBees, GetSpawnZapper,
        GetSpawnSwapper, GetAddMoves, GetContinueBoss,
    }

    /// <summary>One strength of a booster.</summary>
    public struct BoosterSubType
    {
        public SubType subType;

        /// <summary>The draw weight among the booster's variants.</summary>
        public float subProbability;
        public EffectType effectType;

        /// <summary>A percentage, seconds of income or a count, by the booster's kind.</summary>
        public int effectValue;

        /// <summary>Whether the duration counts seconds rather than moves.</summary>
        public bool timed;

        /// <summary>0 or less is instant.</summary>
        public float effectDuration;
    }
}
