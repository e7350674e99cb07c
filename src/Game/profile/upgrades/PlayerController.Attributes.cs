using AttributeRow = Quillamander.Game.RowIndex<Quillamander.Game.Gval.AttributeType>;

namespace Quillamander.Game;

// Attributes: the damage bonuses.
public sealed partial class PlayerController
{
    public int getAttributeCount => Upgrades.attributes.Length;

    public int getCurrentLevelFromAttribute(AttributeRow row) => Level(AttributeAt(row));

    public double getAttributesValue(AttributeRow row) => Value(AttributeAt(row));

    public double getAttributesPreviousValue(AttributeRow row) => PreviousValue(AttributeAt(row));

    public double getAttributesUnlockPrice(AttributeRow row) => AttributeAt(row).UnlockPrice;

    public double getAttributesNextLevelPrice(AttributeRow row) => NextPrice(AttributeAt(row));

    /// <summary>The price of some levels; when negative, of as many as the coins allow.</summary>
    public double getAttributePrice(AttributeRow row, int levels) => Price(AttributeAt(row), levels);

    /// <summary>Whether the step from that level reaches a milestone, which multiplies the value and is free.</summary>
    public bool isAttributeLevelDoubleValue(AttributeRow row, int level) =>
        AttributeAt(row).attributeValues.IsMilestoneStep(level);

    public bool isAttributesNextLevelDoubleValue(AttributeRow row) => IsNextStepFree(AttributeAt(row));

    public int getAttributesNextMultiplierLevel(AttributeRow row) => NextMultiplierLevel(AttributeAt(row));

    public int getAttributesPrevMultiplierLevel(AttributeRow row) => PreviousMultiplierLevel(AttributeAt(row));

    public float getAttributeAdditionMultiplier(AttributeRow row) => AttributeAt(row).attributeValues.additionMultiplier;

    public bool isAttributeUnlocked(AttributeRow row) => Owns(Upgrades.attributes.ElementAtOrDefault(row.Value));

    public bool canAttributeBeUnlocked(AttributeRow row, bool checkCurrency) => CanUnlock(AttributeAt(row), checkCurrency);

    /// <summary>Buys a locked row, whether or not its stage has been reached.</summary>
    public bool tryUnlockAttribute(AttributeRow row) => TryUnlock(AttributeAt(row));

    public bool tryUpgradeAttribute(AttributeRow row) => TryUpgrade(AttributeAt(row));

    public void unlockAttribute(Gval.AttributeType type) => Grant(AttributeAt(type));

    /// <summary>Takes every owned attribute, and every owned collector too, back to its first level.</summary>
    public void clearAttributeLevels() => ClearLevels(CurveRows);

    static UpgradesAsset.Attributes AttributeAt(AttributeRow row) => Upgrades.attributes[row.Value];
}
