/*
 * Checks the short-lived things on the board: pooled particle effects, a coin that pays when it
 * disappears, and foreground sprites that fade in front of the hero. BoardTest supplies the
 * running board, and the tests move time on with Host.RunFor, so the seconds given here must match
 * the durations of the effects.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game.Tests;

public class TransientObjectTests : BoardTest
{
    [Fact]
    public void AnEffectIsReusedAndRetintedOnlyOnceItHasPlayedOut()
    {
        var pool = ParticlePool.instance;
        Node? Burst(GLOBALTYPE color) => pool.GetNext(Vector3.Zero, color, ITEMTYPE_NONE, SquareType.NONE);
        Assert.Null(Burst(BLOCK_COLOR_NONE));

        var first = Burst(BLOCK_COLOR_RED)!;
        // The first effect is still playing, so the pool has to hand out another. After a second
        // it is free, but a zapper needs a different effect; the blue burst then takes the red
        // one's node and tints it anew.
        Assert.NotSame(first, Burst(BLOCK_COLOR_RED));
        Host.RunFor(1);
        Assert.NotSame(first, ParticlePool.Show(Vector3.Zero, ITEMTYPE_ZAPPER));
        Assert.Same(first, Burst(BLOCK_COLOR_BLUE));
        Assert.Equal(ResLoad.instance.generalConfigsAsset.itemBlueColor,
            first.Require<EffectReference>().particleSystems[0].StartColor);
    }

    [Fact]
    public void TheWarmUpPlaysTheBoardsEffectsOutOfSightUntilTheyHavePlayedOut()
    {
        var pool = new Node("Pool").Add<ParticlePool>();
        Host.Step();
        Node[] warmed = [.. pool.Node.Children];
        // Red gets 8 copies, a name that is a SquareType 2, and any other 4, which makes 28 + 22 +
        // 8 = 58 in the sum below.
        static int Copies(string kind) =>
            kind == nameof(BLOCK_COLOR_RED) ? 8 : Enum.TryParse<SquareType>(kind, out _) ? 2 : 4;

        Assert.Equal(7 * 4 + 11 * 2 + 8, warmed.Length);
        Assert.All(warmed.GroupBy(effect => effect.Name), kind => Assert.Equal(Copies(kind.Key), kind.Count()));
        Assert.DoesNotContain(warmed, effect => effect.Name == nameof(Currency_Diamonds));
        Assert.All(warmed, effect => Assert.Equal((true, new Vector3(1000, 1000, 999)), (effect.Active, effect.Position)));
        Host.RunFor(1.5);
        Assert.DoesNotContain(warmed, effect => effect.Active);
    }

    [Theory]
    [InlineData(true, 0.3)]
    [InlineData(false, 5.3)]
    public void ARewardPaysOnceWhenTappedOrWhenItsTimeIsUp(bool tapped, double seconds)
    {
        var coin = new Node("Coin");
        coin.Rect.Size = new Vector2(100);
        coin.Add<TimedDisable>().Init(5, true, 7, true, null);
        double before = PlayerController.instance.currentCoinCount;
        // A press at 10 hits the coin and one at 200 misses it, leaving the five seconds to run
        // out. The coin must still live 0.29 seconds before the given time: at 0.01 when tapped,
        // at 5.01 otherwise.
        Host.Press(new Vector2(tapped ? 10 : 200));
        Host.RunFor(seconds - 0.29);
        Assert.True(coin.IsAlive());
        Host.RunFor(0.29);

        Assert.False(coin.IsAlive());
        Assert.Equal(7, PlayerController.instance.currentCoinCount - before);
    }

    [Fact]
    public void AForegroundSpriteFadesBeforeTheHeroEvenWithoutAnEnemy()
    {
        var stage = StageController.instance;
        // Half a unit beside the hero is near enough to fade the sprite to exactly half; 50 units
        // away it must return to nearly opaque, with the enemy already gone.
        var bush = new Node("Bush") { Position = stage.myAnimator.Node.Position + Vector3.UnitX / 2 };
        var picture = bush.Add<SpriteView>();
        bush.Add<foregroundItem>();
        Host.RunFor(0.3);
        Assert.Equal(0.5f, picture.Color.A);

        stage.enemy!.Node.DestroyNow();
        bush.Position = Vector3.UnitX * 50;
        Host.RunFor(1);
        Assert.InRange(picture.Color.A, 0.95f, 1);
    }
}
