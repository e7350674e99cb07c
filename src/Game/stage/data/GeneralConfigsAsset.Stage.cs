namespace Quillamander.Game;

// What goals are drawn from, and the templates that the stage creates in play.
public partial class GeneralConfigsAsset
{
    /// <summary>One weight for each kind of goal.</summary>
    public List<MatchTargetHandler.RandomizableMatchTarget> baseTargetChances = [];

    /// <summary>One weight for each type of special piece.</summary>
    public List<MatchTargetHandler.RandomizableMatchTarget> specialBlockChances = [];

    public Template particleDance => StageEffects.Dance;

    public IReadOnlyList<Template> hedgehogHelpers => CharacterTemplates.Hedgehogs;

    public Template hedgehogHitEffect => CharacterTemplates.HedgehogHit;

    public float GetTargetBaseChance(Gval.MatchTargetType targetType) =>
        baseTargetChances.Find(row => row.matchTarget.targetType == targetType)?.chance ?? 0;

    void CheckGoals(ContentCheck check)
    {
        check.That(GetTargetBaseChance(Gval.MatchTargetType.FILLABLE) > 0 && GetTargetBaseChance(Gval.MatchTargetType.NONE) == 0,
            nameof(baseTargetChances), "needs a chance for FILLABLE and none for NONE");
        check.That(specialBlockChances.Exists(row => row.chance > 0), nameof(specialBlockChances), "needs a chance above 0");
        check.That(multiColorFillableMultiplier >= 1, nameof(multiColorFillableMultiplier), "must be at least 1");
    }
}
