namespace Quillamander.Game;

/// <summary>The catalogue of everything that can be upgraded: attributes, collectors, skills and passives.</summary>
public sealed partial class UpgradesAsset : IChecked
{
    /// <summary>The level of a row that the player does not own.</summary>
    public const int Locked = -1;

    public Attributes[] attributes = [];
    public CoinAttributes[] coinAttributes = [];
    public Skills[] skills = [];
    public Passives[] passives = [];

    public IEnumerable<Row> AllRows => [.. attributes, .. coinAttributes, .. skills, .. passives];

    public void Check(ContentCheck check)
    {
        CheckFamily(check, attributes, nameof(attributes), row => (int)row.attributeType);
        CheckFamily(check, coinAttributes, nameof(coinAttributes), row => (int)row.coinAttributeType);
        CheckFamily(check, skills, nameof(skills), row => (int)row.skillType);
        CheckFamily(check, passives, nameof(passives), row => (int)row.passiveType);
        check.That(skills.Length > 0, nameof(skills), "must not be empty");
        check.That(passives.Length > 0, nameof(passives), "must not be empty");
        check.That(attributes is [{ UnlocksAtLevel: <= 1 }, ..], nameof(attributes), "must start with a row owned at level 1");
        check.That(AllRows.CountBy(row => row.levelSaveIntValue).All(slot => slot.Key != 0 && slot.Value == 1),
            nameof(Row.levelSaveIntValue), "must name a slot that no other row uses");
    }

    static void CheckFamily<T>(ContentCheck check, T[] rows, string family, Func<T, int> typeOf) where T : Row
    {
        for (int i = 0; i < rows.Length; i++)
        {
            string field = $"{family}[{i}]";
            check.That(typeOf(rows[i]) == i + 1, field, "is out of type order");
            check.That(i == 0 || rows[i].UnlocksAtLevel >= rows[i - 1].UnlocksAtLevel, field, "unlocks before the row above");
            rows[i].Check(check, field);
        }
    }

    /// <summary>The texts, unlock and curves of an attribute or a collector.</summary>
    public sealed class AttributeValues
    {
        public Loc.ID attributeName;
        public Loc.ID description;
        public ResLoad.MenuImage attributeImage;
        public int unlocksAtLevel;
        public double unlockPrice;
        public float startValue;
        public float additionStartValue;
        public float costStartValue;
        public float costMultiplierPerLevel;

        /// <summary>The factor that the value gains at each milestone.</summary>
        public float additionMultiplier;

        /// <summary>The levels between two milestones.</summary>
        public int multiplierLevelInterval;

        public double getValueAtLevel(int level)
        {
            if (level < 0) return 0;
            double growth = Math.Pow(additionMultiplier, level / multiplierLevelInterval);
            return (level + 1) * Math.Max(1, growth) * additionStartValue + startValue * growth;
        }

        /// <summary>The price of the step from a level to the next, before any discount.</summary>
        public double StepPrice(int level) => costStartValue * Math.Pow(costMultiplierPerLevel, level);

        /// <summary>Whether the step from this level reaches a milestone, which makes it free.</summary>
        public bool IsMilestoneStep(int level) => level != Locked && (level + 1) % multiplierLevelInterval == 0;

        public int PreviousMultiplierLevel(int level) => level + 1 - (level + 1) % multiplierLevelInterval;

        public int NextMultiplierLevel(int level) => PreviousMultiplierLevel(level) + multiplierLevelInterval;
    }

    /// <summary>The texts, unlock, recharge and level table of a skill or a passive.</summary>
    public sealed class SkillValues
    {
        public Loc.ID skillName;
        public Loc.ID description;
        public ResLoad.MenuImage skillImage;
        public int unlocksAtLevel;
        public float cooldownTime;
        public int skipCooldownTicketPrice;
        public SkillLevel[] skillLevels = [];
    }

    /// <summary>The effect at one level and the price of reaching it; level 0 carries the unlock price.</summary>
    public struct SkillLevel
    {
        public float skillLevelValue;
        public double skillLevelCost;
    }
}
