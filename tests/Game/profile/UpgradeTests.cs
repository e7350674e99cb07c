/*
 * Covers what a player buys and what it earns: attribute curves and prices, skills, passives, coin
 * collectors, bonuses and the texts that describe them. Most tests set a level and a balance
 * first, call the player's methods and then compare levels, coins or multipliers with figures
 * worked out by hand. Curve, UseCurve and Reward build small inputs for this, with a step price
 * that doubles per level unless told otherwise. The tables are edited in place, so a curve must be
 * set before the prices that depend on it are read.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

public sealed class UpgradeTests : ProfileTest
{
    static UpgradesAsset Catalogue => Tables.upgradesAsset;

    /// <summary>
    /// Level 0 already holds one addition, 10 + 2 = 12, and level 9 holds ten of them, 30. At level
    /// 10 the sum of 32 is doubled to 64. With a multiplier of 0.5 the expected 27 equals a halved
    /// start of 5 plus the full 22, so the sum is not simply halved to 16. A level of -1 is a
    /// locked row, worth 0.
    /// </summary>
    [Theory]
    [InlineData(2, -1, 0)]
    [InlineData(2, 0, 12)]
    [InlineData(2, 9, 30)]
    [InlineData(2, 10, 64)]
    [InlineData(0.5f, 10, 27)]
    public void A_value_grows_by_level_and_jumps_at_a_milestone(float multiplier, int level, double value) =>
        Assert.Equal(value, Curve(multiplier: multiplier).getValueAtLevel(level));

    /// <summary>
    /// The step from level 8 costs 2 to the 8th, 256, so 255 coins are one too few. It empties the
    /// purse, and the step from 9 to 10 must then succeed with no coins at all.
    /// </summary>
    [Fact]
    public void A_level_is_paid_for_unless_it_is_a_milestone()
    {
        UseCurve(Curve(), level: 8);
        SetCoins(255);
        Assert.False(Player.tryUpgradeAttribute(0));
        SetCoins(256);
        Assert.True(Player.tryUpgradeAttribute(0));
        Assert.Equal((10, 20), (Player.getAttributesPrevMultiplierLevel(0), Player.getAttributesNextMultiplierLevel(0)));
        // The attribute's type and the index 0 reach the same row, as the level read below
        // confirms.
        Assert.True(Player.tryUpgradeAttribute(AttributeType.BaseDMG));
        Assert.Equal((10, 0), (Player.getCurrentLevelFromAttribute(0), Player.currentCoinCount));
    }

    [Fact]
    public void The_cap_refuses_even_a_free_step_and_every_price_there_is_finite()
    {
        foreach (var row in Catalogue.attributes.Concat<UpgradesAsset.CurveRow>(Catalogue.coinAttributes))
        {
            SetLevel(row, int.MaxValue);
            // The level is read back because the store may have lowered it to the row's cap; the
            // price is wanted at that level.
            Assert.True(double.IsFinite(row.attributeValues.StepPrice(Profile.getInt(row.levelSaveIntValue))));
        }
        // The next step is a milestone and would cost nothing, so the refusal below cannot be put
        // down to missing coins.
        Assert.True(Player.isAttributesNextLevelDoubleValue(0));
        Assert.False(Player.tryUpgradeAttribute(0));
        Assert.False(Player.tryUpgradeCoinAttribute(0));
    }

    /// <summary>
    /// From level 8 the steps cost 256, 512 and 1024, and the second reaches the milestone at 10. A
    /// request for three levels leaves out the 512 and gives 1280. A request for -1 means as many
    /// as the coins allow, and there the 512 counts: 1791 coins pay for two steps, 1792 for all
    /// three. With no coins it still quotes the next step, 256.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 256 + 1024)]
    [InlineData(0, 0, 0)]
    [InlineData(-1, 0, 256)]
    [InlineData(-1, 1791, 256 + 512)]
    [InlineData(-1, 1792, 256 + 512 + 1024)]
    public void Several_levels_skip_the_milestone_but_the_most_affordable_count_it(int levels, double coins, double price)
    {
        UseCurve(Curve(), level: 8);
        SetCoins(coins);
        Assert.Equal(price, Player.getAttributePrice(0, levels));
        // A cost divisor of 2 with half the coins must buy the same steps, so the expected price
        // is halved too.
        Player.permanentAttributeCostDecreaseValue = 2;
        SetCoins(coins / 2);
        Assert.Equal(price / 2, Player.getAttributePrice(0, levels));
    }

    [Fact]
    public void A_flat_price_is_summed_only_up_to_the_cap()
    {
        // With a growth of 1 each step costs one coin, so the price equals the number of steps
        // from level 0. The coins would pay for far more than the cap, which alone ends the sum.
        UseCurve(Curve(priceGrowth: 1), level: 0);
        SetCoins(1e200);
        int cap = Tables.saveValueLimitsAsset.getMaxInt((int)UserData.IntValues.AttributeLevel_BlockDmg);
        Assert.Equal(cap, Player.getAttributePrice(0, -1));
    }

    [Fact]
    public void Reaching_a_stage_unlocks_free_skills_and_offers_the_rest()
    {
        // Even with a first level that costs nothing, the passive must stay locked after the
        // check, unlike the free skill.
        Catalogue.passives[0].passiveValues.skillLevels[0].skillLevelCost = 0;
        Assert.False(Player.canAttributeBeUnlocked(1, checkCurrency: false));
        SetPlayerLevel(120);
        Player.checkAvailableUpgrades();

        Assert.True(Player.isSkillUnlocked(SkillType.BeeHive));
        Assert.False(Player.isPassiveUnlocked(0));
        Assert.True(Player.canAttributeBeUnlocked(1, checkCurrency: false));
        Assert.Equal(0, Player.totalAvailableUpgrades(1));
        SetCoins(Player.getAttributesUnlockPrice(1));
        Assert.Equal(2, Player.attributesAvailableForUpgrade(1));
        // On a locked row the upgrade call pays the unlock price, and the row then stands at level
        // 0, its first owned level.
        Assert.True(Player.tryUpgradeAttribute(1));
        Assert.Equal((0, 0), (Player.getCurrentLevelFromAttribute(1), Player.currentCoinCount));
    }

    [Fact]
    public void Passives_are_bought_with_diamonds_up_to_the_end_of_their_table()
    {
        // Three levels at 10 diamonds each, with chances of 0, 40 and 100 percent. The first and
        // last make the random outcome certain, so both can be tested without a seed.
        Catalogue.passives[0].passiveValues.skillLevels = [.. new[] { 0, 40, 100 }
            .Select(chance => new UpgradesAsset.SkillLevel { skillLevelValue = chance, skillLevelCost = 10 })];
        SetCoins(1e9);
        Assert.False(Player.tryUpgradePassive(0));
        SetDiamonds(29);
        // With 29 diamonds two levels are affordable, hence 20. Seven are asked for next, but the
        // table has three, hence 30.
        Assert.Equal((20, 30), (Player.getPassivePrice(0, -1), Player.getPassivePrice(0, 7)));

        SetDiamonds(100);
        Assert.True(Player.tryUpgradePassive(0));
        Assert.DoesNotContain(true, Enumerable.Range(0, 50).Select(_ => Player.usePassive(0)));
        Assert.True(Player.tryUpgradePassive(0) && Player.tryUpgradePassive(0));
        Assert.DoesNotContain(false, Enumerable.Range(0, 50).Select(_ => Player.usePassive(PassiveType.BeeLover)));
        Assert.False(Player.tryUpgradePassive(0));
        // Three purchases leave 70 of the 100 diamonds, and -1 stands for the price when no level
        // is left.
        Assert.Equal((70, -1), (Player.currentDiamondCount, Player.getPassivesNextLevelPrice(0)));
    }

    [Fact]
    public void The_coin_shower_pays_income_once_and_then_recharges()
    {
        Player.useSkill(SkillType.CoinShower);
        Assert.Equal(0, Player.currentCoinCount);
        Player.unlockSkill(SkillType.CoinShower);
        // The payout is worked out before the skill is used, and the second use must add nothing
        // because the skill is recharging.
        double payout = Player.IncomePerSecond * Player.getCurrentValueFromSkill(SkillType.CoinShower);

        Player.useSkill(SkillType.CoinShower);
        Player.useSkill(SkillType.CoinShower);
        Assert.Equal(payout, Player.currentCoinCount, 6);
        Assert.True(payout > 0);

        // This leaves 2.5 seconds of the cooldown. The skill may still be unready after exactly
        // that time but must be ready one second later, which allows for a countdown that moves in
        // steps.
        Player.checkSkillCooldownsAfterOffline(Player.getSkillCooldownLeft(SkillType.CoinShower) - 2.5);
        Game.Host.RunFor(2.5);
        Assert.False(Player.isSkillReady(SkillType.CoinShower));
        Game.Host.RunFor(1);
        Assert.True(Player.isSkillReady(SkillType.CoinShower));
        Assert.False(Player.countingSkillCooldowns);
    }

    [Fact]
    public void Collectors_pay_at_their_intervals_and_a_quick_restart_does_not_double_them()
    {
        Player.unlockCoinAttribute(CoinAttributeType.CoinGenFiveSec);
        Player.tryToStartCoinGenerator();
        // The five-second collector alone does not start the generator; the one-second collector
        // has to be unlocked as well.
        Assert.False(Player.generatingCoins);

        Player.unlockCoinAttribute(CoinAttributeType.CoinGenOneSec);
        Player.permanentCollectorMultiplier = 2;
        Player.tryToStartCoinGenerator();
        // If the first run survived this stop, two of them would pay side by side and the total
        // would double.
        Player.shutDownCoinGenerator();
        Player.tryToStartCoinGenerator();
        SetCoins(0);
        // The extra half second keeps clear of a payment that falls due at the tenth. Ten
        // one-second and two five-second payments are expected, both doubled by the collector
        // multiplier.
        Game.Host.RunFor(10.5);
        Assert.Equal(Player.avgCoinGen(false, false, 10), Player.currentCoinCount, 6);
        Assert.Equal(2 * (10 * Player.getCoinAttributesValue(0) + 2 * Player.getCoinAttributesValue(1)), Player.currentCoinCount);
    }

    /// <summary>
    /// The permanent 20 and 30 percent add up to 1.5. With the temporary bonuses but without the
    /// automatic one, 1.2 times 2 gives 2.4; with everything, 1.5 times 2 times 3 gives 9 before
    /// frenzy.
    /// </summary>
    [Fact]
    public void Permanent_bonuses_add_up_while_boosters_and_frenzy_multiply()
    {
        Player.giveReward(Reward(BoosterType.MatchDMG, 20));
        Player.giveReward(Reward(BoosterType.AutoMatcherDMG, 30));
        Player.permanentCoinBonusMultiplier = 0.5f;
        Player.setTemporaryBonuses(new() { dmgBonusMultiplier = 2, autoDmgBonusMultiplier = 3, coinBonusMultiplier = 4 });
        Assert.Equal(1.5f, Player.dmgMultiplier(false, true), 4);
        Assert.Equal(2.4f, Player.dmgMultiplier(true, false), 4);

        Player.giveReward(Reward(BoosterType.Frenzy, 0));
        Assert.Equal(9 * Tables.generalConfigsAsset.frenzyDamageMultiplier, Player.dmgMultiplier(true, true), 4);
        Assert.Equal(4, Player.coinGainMultiplier(true, true));
    }

    /// <summary>
    /// An offline bonus is given in seconds and shown in hours, so 5400 reads 1.5h. An instant coin
    /// reward leaves no lasting bonus to show.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.MatchDMG, 20, "20%")]
    [InlineData(BoosterType.OfflineTime, 5400, "1.5h")]
    [InlineData(BoosterType.InstantCoin, 20, "")]
    public void A_bonus_reads_as_a_round_number(BoosterType type, int effect, string text)
    {
        Player.giveReward(Reward(type, effect));
        Assert.Equal(text, Tables.bonusesInfoAsset.getPermanentBonusValueText(type));
    }

    [Fact]
    public void Income_from_enemies_follows_the_score_up_to_two_rewards_a_second()
    {
        double before = Player.avgCoinGenFromEnemies(false, false, 1);
        // The value is the whole factor and not an addition to 1, so a 2 doubles the income.
        Player.permanentDmgBonusMultiplier = 2;
        Assert.Equal(2 * before, Player.avgCoinGenFromEnemies(false, false, 1), 9);
        // Level 500 lifts the score far enough to reach the limit: ten seconds then bring 20
        // rewards, however much higher the score is.
        SetLevel(Catalogue.attributes[0], 500);
        Assert.Equal(20 * Player.enemyCoinReward(false, false, 0), Player.avgCoinGenFromEnemies(false, false, 10), 9);
    }

    [Fact]
    public void The_automatic_spender_leaves_nothing_affordable()
    {
        SetPlayerLevel(120);
        SetCoins(1e7);
        Player.autoUpgrade();
        Assert.All(Enumerable.Range(0, Player.attributesUnlocked),
            row => Assert.True(Player.getAttributesNextLevelPrice(row) > Player.currentCoinCount));
        // Guards against an empty success: the spender must have unlocked a further row and put
        // something into the coin attributes.
        Assert.True(Player.attributesUnlocked > 1 && Player.coinAttributesTotalLevel > 0);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Finnish")]
    public void Every_row_mission_bonus_and_card_has_its_words_and_picture(string language)
    {
        Loc.instance!.loadLang(Loc.instance.getLangId(language));
        var bonuses = Tables.bonusesInfoAsset;
        // Locked and owned rows are both visited, since a description may depend on the level.
        foreach (int level in new[] { UpgradesAsset.Locked, 0 })
        {
            foreach (var row in Catalogue.AllRows) SetLevel(row, level);
            Assert.All(Catalogue.AllRows, row => AssertShown(row.getDescription(), row.getUpgradeImage()));
        }
        Assert.All(MissionsHandler.instance.weeklyMissionsAsset.missions, m => AssertShown(m.getDescription(), m.missionImage));
        Assert.All(Tables.metaAsset.cards, card => AssertShown(card.getCardDescription, card.getCardImage));
        Assert.All(Enumerable.Range(1, bonuses.bonusValues.Length),
            number => AssertShown(bonuses.getBonusDescriptionTranslation(number), bonuses.getBonusImage(number)));
    }

    /// <summary>
    /// A value such as 0.29 times 100 comes out just below 29 in floating point, and cutting it off
    /// would show 28. The expected text is rounded to at most one decimal instead.
    /// </summary>
    [Fact]
    public void No_skill_level_loses_a_digit_to_truncation()
    {
        foreach (var (type, scale) in new[] { (SkillType.CoinShower, 1 / 3600.0), (SkillType.ScoreBlast, 100) })
        {
            // Skill types count from one and the table from zero.
            var skill = Catalogue.skills[(int)type - 1];
            foreach (var (level, entry) in skill.skillValues.skillLevels.Index())
            {
                SetLevel(skill, level);
                Assert.Contains(FormattableString.Invariant($"{entry.skillLevelValue * scale:0.#}"), skill.getDescription());
            }
        }
    }

    static void AssertShown(string text, Sprite? picture)
    {
        // A brace left in the text would be a placeholder that was not filled in; fewer than five
        // characters also count as missing.
        Assert.Matches(@"^[^{}]{5,}$", text);
        Assert.NotNull(picture);
    }

    static UpgradesAsset.AttributeValues Curve(float multiplier = 2, float priceGrowth = 2) => new()
    {
        startValue = 10,
        additionStartValue = 2,
        additionMultiplier = multiplier,
        multiplierLevelInterval = 10,
        costStartValue = 1,
        costMultiplierPerLevel = priceGrowth,
    };

    static void UseCurve(UpgradesAsset.AttributeValues curve, int level)
    {
        Catalogue.attributes[0].attributeValues = curve;
        SetLevel(Catalogue.attributes[0], level);
    }

    static BoostersAsset.Booster Reward(BoosterType type, int effect) =>
        new() { type = type, subTypes = [new() { effectValue = effect }] };
}
