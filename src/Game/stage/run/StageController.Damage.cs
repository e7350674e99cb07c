using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// The numbers of a fight: damage, goal sizes and the boss's reward.
public partial class StageController
{
    /// <summary>The combo count of the cascade being resolved; the board writes it.</summary>
    public int comboFactor = 1;

    /// <summary>The product of the difficulty factors of the bosses before the stage, as last worked out.</summary>
    public float cumulativeDifficultyModifier = 1;

    /// <summary>The attribute that adds to the hits of one kind of special piece, if it has one.</summary>
    public static AttributeType OwnAttribute(GLOBALTYPE specialType) => specialType switch
    {
        GLOBALTYPE.ITEMTYPE_VERTICAL_STRIPED or GLOBALTYPE.ITEMTYPE_HORIZONTAL_STRIPED => AttributeType.StripedDMG,
        GLOBALTYPE.ITEMTYPE_PACKAGE => AttributeType.BombDMG,
        GLOBALTYPE.ITEMTYPE_ZAPPER => AttributeType.StarDMG,
        GLOBALTYPE.ITEMTYPE_BEE => AttributeType.BeeDMG,
        _ => AttributeType.NONE,
    };

    /// <summary>Sends one destroyed piece to the goals and returns the damage they took.</summary>
    public double matchDone(GLOBALTYPE color, GLOBALTYPE destroyType, bool specialCombination) =>
        Goals.TryFillTargets(color, destroyType, SquareType.NONE, specialCombination);

    /// <summary>The damage of one destroyed piece or obstacle.</summary>
    public double calcDamage(GLOBALTYPE color, GLOBALTYPE destroyType, SquareType squareType, bool specialCombination)
    {
        if (!canDealDamage()) return 0;
        double damage = Attribute(AttributeType.BaseDMG);
        if (comboFactor >= 2) damage += Attribute(AttributeType.ComboDMG) * (comboFactor - 1);

        if (specialCombination)
            damage += Attribute(AttributeType.SpecialBlockCombinationDMG) * Player.specialDmgMultiplier;
        else if (destroyType == GLOBALTYPE.ITEMTYPE_NONE)
            damage += Attribute(AttributeType.MatchDMG);
        else
            damage += SpecialDamage(destroyType) * Player.specialDmgMultiplier;

        damage += Attribute(AttributeType.BlockerDMG) * BlockerFactor(color, squareType);
        if (Board.activatedSkill == SkillType.SuperCharge)
            damage *= Player.getCurrentValueFromSkill(SkillType.SuperCharge) / 100 + 1;
        return damage * Player.dmgMultiplier(true, autoMatch);
    }

    /// <summary>
    /// The size of a fillable goal. Only a boss's goals heed <paramref name="targetMultiplier"/>; the difficulty
    /// already comes from the bosses before the stage, so <paramref name="difficultyModifier"/> adds nothing.
    /// </summary>
    public double getFillAmount(float difficultyModifier, float targetMultiplier)
    {
        _ = difficultyModifier;
        float health = Config.bossBaseHealth * getCumulativeDiffMod();
        float factor = isBossActive() ? targetMultiplier : Config.enemyHealthMultiplier * currentStage.difficultyModifier;
        return Math.Round(Math.Max(1, (double)health * factor));
    }

    /// <summary>The product of the difficulty factors of every boss before the current stage.</summary>
    public float getCumulativeDiffMod()
    {
        var bosses = ResLoad.instance.bossInfoAsset.bosses;
        int bossesBefore = Math.Min(Player.getStageNumber() - 1, bosses.Length);
        cumulativeDifficultyModifier = 1;
        for (int i = 0; i < bossesBefore; i++) cumulativeDifficultyModifier *= bosses[i].difficultyModifier;
        return cumulativeDifficultyModifier;
    }

    static double Attribute(AttributeType type) => type == AttributeType.NONE ? 0 : Player.getAttributesValue(type);

    static double SpecialDamage(GLOBALTYPE type) => Attribute(AttributeType.SpecialBlockDMG) + Attribute(OwnAttribute(type));

    static float BlockerFactor(GLOBALTYPE color, SquareType squareType) => squareType switch
    {
        SquareType.NONE => color == GLOBALTYPE.INGREDIENT_1 ? Config.bowlScoreMultiplier : 0,
        SquareType.SMALL_HIDING => Config.hayFlowerMultiplier,
        SquareType.LARGE_HIDING => Config.sandFlowerMultiplier,
        _ => 1,
    };

    double DrawBossReward()
    {
        var table = Config.bossRewardMultipliers;
        int drawn = Tools.doRandomSelect([.. table.Select(row => row.probability)]);
        float custom = getCurrentBossInfo().customCoinMultiplier;
        return Player.enemyCoinReward(true, true, 0) * (custom > 0 ? custom : drawn >= 0 ? table[drawn].multiplier : 1);
    }
}
