/*
 * Pins the sums behind a hit's damage and the size of a goal. The first test buys an upgrade in
 * each attribute row and compares calcDamage with the attributes expected for each way of
 * destroying a piece. The second puts small round numbers into the configuration so that
 * getFillAmount can be followed by hand.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.AttributeType;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game.Tests;

public class DamageTests : StageTest
{
    [Fact]
    public void Damage_adds_the_attributes_that_apply_to_the_way_a_piece_was_destroyed()
    {
        Player.setCurrentStage(11, 9);
        Player.updateCoins(1e40, false, false);
        for (int row = 0; row < Assets.upgradesAsset.attributes.Length; row++) Player.tryUpgradeAttribute(row);
        // An attribute at zero could be left out of a sum unnoticed, so each one in the range must
        // be above zero first.
        Assert.All(Enum.GetValues<AttributeType>().Where(type => type is >= BaseDMG and <= StarDMG),
            type => Assert.True(A(type) > 0));
        var config = Assets.generalConfigsAsset;

        Expect(A(MatchDMG), Red, Plain);
        Expect(A(SpecialBlockDMG) + A(StarDMG), Red, ITEMTYPE_ZAPPER);
        Expect(A(SpecialBlockDMG) + A(StripedDMG), Red, ITEMTYPE_HORIZONTAL_STRIPED);
        Expect(A(SpecialBlockDMG), Red, ITEMTYPE_SWAPPER);
        // A combination adds only its own attribute, without the match or special block damage.
        Expect(A(SpecialBlockCombinationDMG), Red, Plain, combination: true);
        Expect(A(MatchDMG) + A(BlockerDMG), BLOCK_COLOR_NONE, Plain, SquareType.GRASS);
        Expect(A(MatchDMG) + A(BlockerDMG) * config.sandFlowerMultiplier, BLOCK_COLOR_NONE, Plain, SquareType.LARGE_HIDING);
        Expect(A(MatchDMG) + A(BlockerDMG) * config.bowlScoreMultiplier, INGREDIENT_1, Plain);
        // Set last because it stays on the stage and would change the sums above. A factor of 3
        // adds the combo damage twice, so the first match adds none.
        Stage.comboFactor = 3;
        Expect(A(MatchDMG) + A(ComboDMG) * 2, Red, Plain);

        static double A(AttributeType type) => Player.getAttributesValue(type);

        // Compares the quotient with 1, so the nine decimals measure a relative error however
        // large the damage is.
        static void Expect(double extra, GLOBALTYPE color, GLOBALTYPE by, SquareType square = SquareType.NONE,
            bool combination = false) =>
            Assert.Equal(1, Stage.calcDamage(color, by, square, combination) / (A(BaseDMG) + extra), 9);
    }

    [Fact]
    public void Goal_sizes_grow_with_every_boss_before_and_round_halves_to_even()
    {
        var (config, bosses) = (Assets.generalConfigsAsset, Assets.bossInfoAsset.bosses);
        (config.bossBaseHealth, config.enemyHealthMultiplier, Stage.currentStage.difficultyModifier) = (10, 0.5f, 0.5f);
        (bosses[0].difficultyModifier, bosses[1].difficultyModifier) = (2, 3);
        // 10 * 0.5 * 0.5 is 2.5, which rounds to the even 2.
        Assert.Equal(2, Stage.getFillAmount(1, targetMultiplier: 100));

        Player.setCurrentStage(0, 2);
        // The two bosses before this stage multiply the size by 2 * 3, so 10 * 6 * 0.5 * 0.5 gives
        // 15. The modifier of 7 has no effect on an ordinary enemy.
        Assert.Equal(15, Stage.getFillAmount(difficultyModifier: 7, 100));

        Stage.enemy!.isBoss = true;
        // For a boss the two halves drop out and the arguments count: 10 * 6 * 1 * 100 is 6000. A
        // multiplier of 0 still gives a goal of 1.
        Assert.Equal((6000, 1), (Stage.getFillAmount(1, 100), Stage.getFillAmount(1, 0)));
    }
}
