namespace Quillamander.Game;

/// <summary>Names and pictures the permanent bonuses, and words the size that each has grown to.</summary>
public sealed class BonusesInfoAsset
{
    public struct BonusInfo
    {
        public Gval.BoosterType bonusType;
        public Loc.ID translationID;
        public Loc.ID descriptionID;
        public ResLoad.MenuImage bonusImage;
    }

    public BonusInfo[] bonusValues = [];

    /// <summary>The first entry of that type, or a record of zeros.</summary>
    public BonusInfo getBonusInfo(Gval.BoosterType type) => Array.Find(bonusValues, info => info.bonusType == type);

    public string getBonusTranslation(int bonusIndex) => Loc.getString(Numbered(bonusIndex).translationID);

    public string getBonusTranslation(Gval.BoosterType type) => Loc.getString(getBonusInfo(type).translationID);

    public string getBonusDescriptionTranslation(int bonusIndex) => Loc.getString(Numbered(bonusIndex).descriptionID);

    public string getBonusDescriptionTranslation(Gval.BoosterType type) => Loc.getString(getBonusInfo(type).descriptionID);

    public Sprite? getBonusImage(int bonusIndex) => ResLoad.getMenuImage(Numbered(bonusIndex).bonusImage);

    public Sprite? getBonusImage(Gval.BoosterType type) => ResLoad.getMenuImage(getBonusInfo(type).bonusImage);

    /// <summary>The player's multiplier of that type, or the offline seconds; 0 for what is no lasting bonus.</summary>
    public float getPermanentBonusValue(Gval.BoosterType type) => type == Gval.BoosterType.OfflineTime
        ? PlayerController.instance.permanentOfflineTimeInSeconds
        : PlayerController.instance.PermanentMultiplier(type) ?? 0;

    /// <summary>The bonus as "25%" or "1.5h"; empty for what is no lasting bonus.</summary>
    public string getPermanentBonusValueText(Gval.BoosterType type)
    {
        if (type == Gval.BoosterType.OfflineTime) return UnitText.Hours(getPermanentBonusValue(type) / TimeSpan.SecondsPerHour);
        return PlayerController.instance.PermanentMultiplier(type) is { } multiplier ? UnitText.Percent(multiplier * 100 - 100) : "";
    }

    /// <summary>The entry of that number, counted from 1.</summary>
    BonusInfo Numbered(int bonusIndex) => bonusValues.ElementAtOrDefault(bonusIndex - 1);
}
