namespace Quillamander.Game;

public sealed partial class UpgradesAsset
{
    /// <summary>What a locked row shows in place of its value.</summary>
    const string UnknownValue = "\nX";

    /// <summary>What the rows of all four families share.</summary>
    public abstract class Row
    {
        public UserData.IntValues levelSaveIntValue;

        public abstract Loc.ID Name { get; }
        public abstract int UnlocksAtLevel { get; }
        public abstract double UnlockPrice { get; }

        public abstract Sprite? getUpgradeImage();

        /// <summary>The row's description, filled in for the level that the player has.</summary>
        public abstract string getDescription();

        /// <summary>The enumeration that names the rows of this family.</summary>
        public abstract Type getType();

        internal abstract void Check(ContentCheck check, string field);

        protected static PlayerController Player => PlayerController.instance;
    }

    /// <summary>A row whose value and price follow curves.</summary>
    public abstract class CurveRow : Row
    {
        public AttributeValues attributeValues = new();

        public override Loc.ID Name => attributeValues.attributeName;
        public override int UnlocksAtLevel => attributeValues.unlocksAtLevel;
        public override double UnlockPrice => attributeValues.unlockPrice;

        public override Sprite? getUpgradeImage() => ResLoad.getMenuImage(attributeValues.attributeImage);

        internal override void Check(ContentCheck check, string field)
        {
            check.That(attributeValues.multiplierLevelInterval >= 2, field, "needs a multiplierLevelInterval of 2 or more");
            check.That(attributeValues.additionStartValue > 0, field, "needs an additionStartValue above 0");
            check.That(attributeValues.costStartValue > 0, field, "needs a costStartValue above 0");
            check.That(attributeValues.costMultiplierPerLevel >= 1, field, "needs a costMultiplierPerLevel of 1 or more");
            check.That(float.IsInteger(attributeValues.additionMultiplier) && attributeValues.additionMultiplier > 0, field,
                "needs a whole additionMultiplier above 0, since it is shown without decimals");
        }
    }

    /// <summary>A row whose value and price are read from a table of levels.</summary>
    public abstract class TableRow : Row
    {
        public abstract SkillValues Values { get; }

        public override Loc.ID Name => Values.skillName;
        public override int UnlocksAtLevel => Values.unlocksAtLevel;
        public override double UnlockPrice => Values.skillLevels[0].skillLevelCost;

        /// <summary>The number of levels in the table.</summary>
        public int getMaxLevel() => Values.skillLevels.Length;

        public override Sprite? getUpgradeImage() => ResLoad.getMenuImage(Values.skillImage);

        internal override void Check(ContentCheck check, string field) =>
            check.That(getMaxLevel() > 0, field, "needs skillLevels");
    }

    /// <summary>A damage bonus, bought with coins.</summary>
    public sealed class Attributes : CurveRow
    {
        public Gval.AttributeType attributeType;

        /// <summary>The pieces and obstacles that this attribute affects, shown a page at a time.</summary>
        public Sprite[] affectSprites = [];

        public int spritesToShow;

        public override Type getType() => typeof(Gval.AttributeType);

        public override string getDescription() => Player.isAttributeUnlocked(attributeType)
            ? Loc.getString(attributeValues.description)
            : Loc.Format(attributeValues.description, "\n");

        internal override void Check(ContentCheck check, string field)
        {
            base.Check(check, field);
            check.That(spritesToShow <= affectSprites.Length, field, "has more spritesToShow than affectSprites");
        }
    }

    /// <summary>A collector, bought with coins, that pays its value at every interval.</summary>
    public sealed class CoinAttributes : CurveRow
    {
        public Gval.CoinAttributeType coinAttributeType;
        public int coinGenInterval;
        public UserData.IntValues cooldownSaveIntValue;

        public override Type getType() => typeof(Gval.CoinAttributeType);

        public override string getDescription()
        {
            if (!Player.isCoinAttributeUnlocked(coinAttributeType)) return Loc.Format(attributeValues.description, UnknownValue);
            double payout = Player.getCoinAttributesValue(coinAttributeType) * Player.coinGainMultiplier(true, true);
            return Loc.Format(attributeValues.description, "\n" + Gval.abbreviateDouble(payout));
        }
    }

    /// <summary>An ability, bought with coins, that the player fires and that then recharges.</summary>
    public sealed class Skills : TableRow
    {
        public Gval.SkillType skillType;
        public UserData.FloatValues cooldownSaveFloatValue;
        public SkillValues skillValues = new();

        public override SkillValues Values => skillValues;

        public override Type getType() => typeof(Gval.SkillType);

        public override string getDescription()
        {
            if (!Player.isSkillUnlocked(skillType)) return Loc.Format(skillValues.description, UnknownValue);
            float value = Player.getCurrentValueFromSkill(skillType);
            return Loc.Format(skillValues.description, skillType switch
            {
                Gval.SkillType.CoinShower => UnitText.SpokenHours(value / TimeSpan.SecondsPerHour),
                Gval.SkillType.ScoreBlast => DataUtils.floatToString(value * 100, 0),
                _ => value,
            });
        }

        internal override void Check(ContentCheck check, string field)
        {
            base.Check(check, field);
            check.That(skillValues.cooldownTime > 0, field, "needs a cooldownTime above 0");
        }
    }

    /// <summary>An ability, bought with diamonds, that succeeds by chance; its value is that chance in percent.</summary>
    public sealed class Passives : TableRow
    {
        public Gval.PassiveType passiveType;
        public SkillValues passiveValues = new();

        public override SkillValues Values => passiveValues;

        public override Type getType() => typeof(Gval.PassiveType);

        internal override void Check(ContentCheck check, string field)
        {
            base.Check(check, field);
            check.That(passiveValues.skillLevels.All(level => level.skillLevelValue is >= 0 and <= 100), field,
                "needs chances from 0 to 100");
        }

        public override string getDescription() => Loc.Format(passiveValues.description, Player.isPassiveUnlocked(passiveType)
            ? Player.getCurrentValueFromPassive(passiveType)
            : Player.getNextLevelValueFromPassive(passiveType));
    }
}
