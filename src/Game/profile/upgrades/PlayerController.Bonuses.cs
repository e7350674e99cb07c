/*
 * Keeps the player's lasting bonuses in userData and applies the rewards that change them.
 * Percentage bonuses are stored as the part above 1, so a slot holding 0 reads as a neutral
 * multiplier of 1; the properties here reach those slots through Multiplier and SetMultiplier.
 * giveReward adds one booster to what is already stored, while checkPermanentBonuses first clears
 * the bonuses and then replays the boosters of the completed tours through giveReward. A new kind
 * of percentage reward needs an entry in MultiplierSlots, which both methods use.
 */
using static Quillamander.Game.UserData;

namespace Quillamander.Game;

// The permanent bonuses that the tours' chests give.
public sealed partial class PlayerController
{
    /// <summary>The slot that each kind of percentage reward adds to.</summary>
    static readonly Dictionary<Gval.BoosterType, FloatValues> MultiplierSlots = new()
    {
        [Gval.BoosterType.MatchDMG] = FloatValues.BonusDamageMultiplier,
        [Gval.BoosterType.SpecialBlockDMG] = FloatValues.BonusSpecialBlockBonusMultiplier,
        [Gval.BoosterType.AutoMatcherDMG] = FloatValues.BonusAutoMatcherDamageMultiplier,
        [Gval.BoosterType.CoinBoost] = FloatValues.BonusCoinMultiplier,
        [Gval.BoosterType.AutoMatcherCoinBonus] = FloatValues.BonusAutoMatcherCoinMultiplier,
        [Gval.BoosterType.AttributeCostDecrease] = FloatValues.BonusAttributeCostDecreaseValue,
        [Gval.BoosterType.CoinAttributeCostDecrease] = FloatValues.BonusCoinAttributeCostDecreaseValue,
        [Gval.BoosterType.CollectorBonus] = FloatValues.BonusCollectorMultiplier,
    };

    public float permanentDmgBonusMultiplier
    {
        get => Multiplier(FloatValues.BonusDamageMultiplier);
        set => SetMultiplier(FloatValues.BonusDamageMultiplier, value);
    }

    public float permanentSpecialDmgBonusMultiplier
    {
        get => Multiplier(FloatValues.BonusSpecialBlockBonusMultiplier);
        set => SetMultiplier(FloatValues.BonusSpecialBlockBonusMultiplier, value);
    }

    /// <summary>
    /// Counts in two ways: dmgMultiplier adds it to the general damage bonus, while
    /// autoMatchDmgMultiplier multiplies by it.
    /// </summary>
    public float permanentAutoDmgBonusMultiplier
    {
        get => Multiplier(FloatValues.BonusAutoMatcherDamageMultiplier);
        set => SetMultiplier(FloatValues.BonusAutoMatcherDamageMultiplier, value);
    }

    public float permanentCoinBonusMultiplier
    {
        get => Multiplier(FloatValues.BonusCoinMultiplier);
        set => SetMultiplier(FloatValues.BonusCoinMultiplier, value);
    }

    /// <summary>
    /// coinGainMultiplier adds this bonus to the general coin bonus instead of multiplying: 1.2 and
    /// 1.3 give 1.5.
    /// </summary>
    public float permanentAutoMatcherCoinBonusMultiplier
    {
        get => Multiplier(FloatValues.BonusAutoMatcherCoinMultiplier);
        set => SetMultiplier(FloatValues.BonusAutoMatcherCoinMultiplier, value);
    }

    /// <summary>
    /// Works as a divisor: StepPrice divides attribute prices by it, so 1.25 turns a price of 100
    /// into 80.
    /// </summary>
    public float permanentAttributeCostDecreaseValue
    {
        get => Multiplier(FloatValues.BonusAttributeCostDecreaseValue);
        set => SetMultiplier(FloatValues.BonusAttributeCostDecreaseValue, value);
    }

    /// <summary>
    /// Divides collector prices in the same way; the prices of skills and passives use neither
    /// divisor.
    /// </summary>
    public float permanentCoinAttributeCostDecreaseValue
    {
        get => Multiplier(FloatValues.BonusCoinAttributeCostDecreaseValue);
        set => SetMultiplier(FloatValues.BonusCoinAttributeCostDecreaseValue, value);
    }

    public float permanentCollectorMultiplier
    {
        get => Multiplier(FloatValues.BonusCollectorMultiplier);
        set => SetMultiplier(FloatValues.BonusCollectorMultiplier, value);
    }

    /// <summary>
    /// Kept as a plain sum of seconds, without the offset of 1 that the multipliers use.
    /// </summary>
    public int permanentOfflineTimeInSeconds
    {
        get => userData.getInt(IntValues.OffineTime_Seconds);
        set => userData.setInt(IntValues.OffineTime_Seconds, value);
    }

    public int permanentAscendStageSkipCount
    {
        get => userData.getInt(IntValues.BonusSkipStagesOnAscension);
        set => userData.setInt(IntValues.BonusSkipStagesOnAscension, value);
    }

    /// <summary>The multiplier that rewards of a type raise, or none when they raise no multiplier.</summary>
    public float? PermanentMultiplier(Gval.BoosterType type) =>
        MultiplierSlots.TryGetValue(type, out var slot) ? Multiplier(slot) : null;

    /// <summary>Applies the first variant of a booster for good.</summary>
    public void giveReward(BoostersAsset.Booster permanentBooster)
    {
        int effect = permanentBooster.subTypes[0].effectValue;
        switch (permanentBooster.type)
        {
            case var type when MultiplierSlots.TryGetValue(type, out var slot):
                // Rewards of one kind add up rather than compound: 20 and then 30 take the
                // multiplier from 1 to 1.2 and then to 1.5. The float divisor keeps the fraction
                // that integer division would drop.
                SetMultiplier(slot, Multiplier(slot) + effect / 100f);
                break;
            case Gval.BoosterType.InstantCoin:
                updateCoins(effect, updateUI: true, sendEvent: true);
                break;
            case Gval.BoosterType.InstantDiamond:
                Analytics.diamondsGained(getStageNumber(), ascensionCount, effect, permanentBooster.type.ToString(), InBoss);
                updateDiamonds(effect, updateUI: false, sendEvent: true);
                break;
            case Gval.BoosterType.AscensionStagesSkipAdd:
                permanentAscendStageSkipCount += effect;
                break;
            case Gval.BoosterType.Frenzy:
                // Flips the mode rather than switching it on, which is why a rebuild must not
                // replay this type.
                StageController.instance?.setFrenzyMode(!StageController.instance.FrenzyMode);
                break;
            case Gval.BoosterType.OfflineTime:
                permanentOfflineTimeInSeconds += effect;
                break;
        }
    }

    /// <summary>Rebuilds the permanent bonuses from the chests of the completed tours.</summary>
    public void checkPermanentBonuses()
    {
        // With no completed tour, or no live ResLoad, the saved bonuses stay as they are.
        if (currentStarCount <= 0 || !ResLoad.instance.IsAlive()) return;
        // The reset must come before the replay, because giveReward adds to the stored values;
        // without it, each call would count the same chests again.
        foreach (var slot in MultiplierSlots.Values) SetMultiplier(slot, 1);
        permanentAscendStageSkipCount = 0;
        permanentOfflineTimeInSeconds = 0;

        // Tours count from 0, so a star count of 3 replays tours 0, 1 and 2.
        var boosters = Enumerable.Range(0, currentStarCount).SelectMany(tour => Tours.GetTour(tour).permanentBoosters);
        foreach (var booster in boosters.Where(IsLasting)) giveReward(booster);
    }

    /// <summary>
    /// Leaves out rewards that act at once: replaying them would pay the coins and diamonds again
    /// and flip the frenzy mode.
    /// </summary>
    static bool IsLasting(BoostersAsset.Booster booster) =>
        booster.type is not (Gval.BoosterType.Frenzy or Gval.BoosterType.InstantCoin or Gval.BoosterType.InstantDiamond);

    float Multiplier(FloatValues slot) => userData.getFloat(slot) + 1;

    /// <summary>
    /// Values below 1 are stored as 0, so a multiplier written here never reads as less than 1: 1.5
    /// is stored as 0.5, and 0.8 as 0.
    /// </summary>
    void SetMultiplier(FloatValues slot, float value) => userData.setFloat(slot, Math.Max(value - 1, 0));
}
