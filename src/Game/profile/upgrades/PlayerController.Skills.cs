/*
 * Gives access to the skills by index or type and carries out what they do when fired. useSkill
 * ignores a locked skill, offers a popup for one that is recharging, and otherwise passes the
 * value of its current level to Fire and then starts the recharge. What that value means depends
 * on the skill: for instance a number of bees, a percentage, or seconds of income. Buying and
 * prices follow the rules shared with passives.
 */
using SkillRow = Quillamander.Game.RowIndex<Quillamander.Game.Gval.SkillType>;

namespace Quillamander.Game;

// Skills: buying them and firing them.
public sealed partial class PlayerController
{
    /// <summary>Where the hive's bees set out from, just below the board.</summary>
    static readonly Vector3 HivePosition = new(0, -4, 0);

    public int getSkillCount => Upgrades.skills.Length;

    public int getCurrentLevelFromSkill(SkillRow row) => Level(SkillAt(row));

    /// <summary>The value of an owned row.</summary>
    public float getCurrentValueFromSkill(SkillRow row) => Value(SkillAt(row));

    public bool isSkillLevelMaxed(SkillRow row) => IsMaxed(SkillAt(row));

    public double getSkillsUnlockPrice(SkillRow row) => SkillAt(row).UnlockPrice;

    /// <summary>The price of the next level, or -1 at the top.</summary>
    public double getSkillsNextLevelPrice(SkillRow row) => NextPrice(SkillAt(row));

    public double getSkillPrice(SkillRow row, int levels) => Price(SkillAt(row), levels);

    /// <summary>
    /// An index outside the catalogue counts as not unlocked, so useSkill ignores it instead of
    /// throwing.
    /// </summary>
    public bool isSkillUnlocked(SkillRow row) => Owns(Upgrades.skills.ElementAtOrDefault(row.Value));

    public bool canSkillBeUnlocked(SkillRow row, bool checkCurrency) => CanUnlock(SkillAt(row), checkCurrency);

    /// <summary>Buys a locked row, whether or not its stage has been reached.</summary>
    public bool tryUnlockSkill(SkillRow row) => TryUnlock(SkillAt(row));

    /// <summary>
    /// On a locked skill this buys the unlock instead.
    /// </summary>
    public bool tryUpgradeSkill(SkillRow row) => TryUpgrade(SkillAt(row));

    /// <summary>
    /// Gives the first level without payment, and leaves the cooldown and its counter alone, unlike
    /// tryUnlockSkill.
    /// </summary>
    public void unlockSkill(Gval.SkillType type) => Grant(SkillAt(type));

    /// <summary>Fires a skill, or offers to skip its recharge when it is not ready.</summary>
    public void useSkill(SkillRow row)
    {
        if (!isSkillUnlocked(row)) return;
        var skill = SkillAt(row);
        if (!isSkillReady(row))
        {
            OfferRecharge(row);
            return;
        }

        Fire(skill.skillType, Value(skill));
        Analytics.session.skillUsages++;
        // The counter ends once all skills have settled, so each use has to ask for it again.
        SetCooldown(skill, skill.skillValues.cooldownTime, startCounter: true);
        AdvanceMission(WeeklyMission.WeeklyMissionType.Use_Skills);
        AudioSystem.instance.playEffectClip(ResLoad.AudioEffectClips.Skill_activate, noDelay: true);
        SetBadge(Loc.ID.event_skill_ready_for_use, 0);
    }

    static UpgradesAsset.Skills SkillAt(SkillRow row) => Upgrades.skills[row.Value];

    public void OfferRecharge(SkillRow row)
    {
        if (GUIManager.instance is not { } gui) return;
        // A {0} left in the name would show up as a raw placeholder in the popup.
        string skillName = Loc.getString(SkillAt(row).skillValues.skillName).Replace("{0}", "");
        gui.showPopup(GUIPopup.POPUPTYPE.RECHARGE_SKILLS, gui.rechargeSkillsCallbackDelegateMethod,
            headerText: Loc.getString(Loc.ID.ui_text_skill_recharging),
            noteText: Loc.Format(Loc.ID.ui_text_skip_cooldown, skillName),
            customArg: row.Value);
    }

    /// <summary>
    /// Draws all the types into the shared savedSpecialBlocks list first, so that a single respawn
    /// call handles them together.
    /// </summary>
    static void SpawnSpecials(LevelManager board, int count)
    {
        for (int i = 0; i < count; i++)
            GlobalController.instance.savedSpecialBlocks.Add(board.matchTargetHandler.GetRandomSpecialTarget().itemType);
        board.RespawnSavedSpecialBlocks();
    }

    /// <summary>
    /// The casts drop fractions, so a value of 3.9 sends 3 bees. CoinShower works without a board;
    /// the other skills listed do nothing then.
    /// </summary>
    void Fire(Gval.SkillType skill, float value)
    {
        var board = LevelManager.Instance;
        switch (skill)
        {
            case Gval.SkillType.BeeHive: board?.SpawnBees((int)value, HivePosition); break;
            case Gval.SkillType.SpecialSpawner when board is not null: SpawnSpecials(board, (int)value); break;
            case Gval.SkillType.CoinShower: ShowerCoins(seconds: value); break;
            case Gval.SkillType.ScoreBlast: board?.matchTargetHandler.FillTargetsByPercentage(value); break;
            case Gval.SkillType.SuperCharge: board?.activatedSkill = skill; break;
        }
    }

    void ShowerCoins(float seconds)
    {
        // IncomePerSecond already includes the temporary bonuses, so the booster must not be
        // applied to the coins again.
        double coins = IncomePerSecond * seconds;
        if (GUIManager.instance is { } gui)
        {
            float hours = seconds / TimeSpan.SecondsPerHour;
            // Enlarges only the effect on screen: 1800 seconds are 0.5 hours, and a boost of 50
            // makes that 0.75, while the coins paid stay the same.
            if (GlobalController.instance.boostersHandler?.selectedBooster is { type: Gval.BoosterType.CoinBoost } boost)
                hours *= 1 + boost.subTypes[0].effectValue / 100f;
            var (count, scale) = gui.CalculateCoinGainEffectValues(hours);
            gui.ShowCoinGainEffect(count, 0.55f, 0.96f, coins, scale, scaleDistanceModifier: 2, spawnTimeModifier: 0.05f,
                minXspreadModifier: -5, maxXspreadModifier: 12, minYspreadModifier: 10, maxYspreadModifier: 20,
                accelerationModifier: 5, speedModifier: 15, spawnPosModifier: 20);
        }
        // Stands outside the GUI check, so the coins are paid even when there is no GUI to show
        // them.
        updateCoins(coins, updateUI: false, sendEvent: false);
        Analytics.coinTracker.skillCoins += coins;
    }
}
