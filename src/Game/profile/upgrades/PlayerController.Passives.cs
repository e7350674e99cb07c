using PassiveRow = Quillamander.Game.RowIndex<Quillamander.Game.Gval.PassiveType>;

namespace Quillamander.Game;

// Passives: the abilities that the board rolls for.
public sealed partial class PlayerController
{
    public int getPassiveCount => Upgrades.passives.Length;

    public int getCurrentLevelFromPassive(PassiveRow row) => Level(PassiveAt(row));

    /// <summary>The value of an owned row.</summary>
    public float getCurrentValueFromPassive(PassiveRow row) => Value(PassiveAt(row));

    public bool isPassiveLevelMaxed(PassiveRow row) => IsMaxed(PassiveAt(row));

    public double getPassivesUnlockPrice(PassiveRow row) => PassiveAt(row).UnlockPrice;

    /// <summary>The price of the next level, or -1 at the top.</summary>
    public double getPassivesNextLevelPrice(PassiveRow row) => NextPrice(PassiveAt(row));

    public double getPassivePrice(PassiveRow row, int levels) => Price(PassiveAt(row), levels);

    public bool isPassiveUnlocked(PassiveRow row) => Owns(Upgrades.passives.ElementAtOrDefault(row.Value));

    public bool canPassiveBeUnlocked(PassiveRow row, bool checkCurrency) => CanUnlock(PassiveAt(row), checkCurrency);

    /// <summary>Buys a locked row, whether or not its stage has been reached.</summary>
    public bool tryUnlockPassive(PassiveRow row) => TryUnlock(PassiveAt(row));

    public bool tryUpgradePassive(PassiveRow row) => TryUpgrade(PassiveAt(row));

    public void unlockPassive(Gval.PassiveType type) => Grant(PassiveAt(type));

    public float getNextLevelValueFromPassive(PassiveRow row) => Value(PassiveAt(row), levelsAhead: 1);

    /// <summary>Rolls a passive's chance; a locked one always fails.</summary>
    public bool usePassive(PassiveRow row)
    {
        if (!isPassiveUnlocked(row)) return false;
        float chance = getCurrentValueFromPassive(row);
        return Tools.doRandomSelect([100 - chance, chance]) == 1;
    }

    static UpgradesAsset.Passives PassiveAt(PassiveRow row) => Upgrades.passives[row.Value];
}
