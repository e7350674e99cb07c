namespace Quillamander.Game;

// Bursts of coins and diamonds, reward coins and particles.
public sealed partial class GUIManager
{
    /// <summary>Each icon of a burst is this much slower and less scattered than the one before.</summary>
    const float BurstFalloff = 0.99f;
    const float EnemyCoinsSeconds = 1.5f;
    const float RewardSeconds = 5;
    const float RewardSide = 150;

    /// <summary>Where flying icons land, from the pivot of their counter.</summary>
    public static readonly Vector2 CoinLanding = new(-80, -50), DiamondLanding = new(-100, -60);

    static readonly Vector2 EnemyCoinsPlace = new(400, 450);

    public Node rewardsArea = null!;

    Node? enemyCoinsGainedParticle;
    ParticleEmitter? pSystem;

    static bool IsMapBuilt => yamc.instance.IsAlive() || MapControllerV2.instance.IsAlive();

    /// <summary>Throws coins at the counter, which they count up. The caller credits the profile, without a refresh.</summary>
    /// <param name="widthPercentage">With the height, the starting point: a share of the screen from its upper right.</param>
    /// <param name="scaleDistanceModifier">How late the icons shrink; 1 derives that from the length of their flight.</param>
    /// <param name="spawnTimeModifier">The seconds from one icon to the next.</param>
    /// <param name="spawnPosModifier">How far the icons are scattered around the starting point.</param>
    public void ShowCoinGainEffect(int objAmount, float widthPercentage, float heightPercentage, double currencyGainedAmount,
        float scaleModifier, float scaleDistanceModifier, float spawnTimeModifier, float minXspreadModifier,
        float maxXspreadModifier, float minYspreadModifier, float maxYspreadModifier, float accelerationModifier,
        float speedModifier, float spawnPosModifier, Node? targetRect = null) => Throw(
        new Burst(objAmount, new(widthPercentage, heightPercentage), currencyGainedAmount, scaleModifier, scaleDistanceModifier,
            spawnTimeModifier, new(minXspreadModifier, minYspreadModifier), new(maxXspreadModifier, maxYspreadModifier),
            accelerationModifier, speedModifier, spawnPosModifier),
        new Catch(Config.coinSprite, targetRect ?? resourceCoinsRect, CoinLanding, coinsIcon, StartScale: 0.3f, ShiftX: 0));

    /// <summary>As <see cref="ShowCoinGainEffect"/>, for the diamond counter, which hangs from the middle of the top.</summary>
    public void ShowDiamondGainEffect(int objAmount, float widthPercentage, float heightPercentage, double currencyGainedAmount,
        float scaleModifier, float scaleDistanceModifier, float spawnTimeModifier, float minXspreadModifier,
        float maxXspreadModifier, float minYspreadModifier, float maxYspreadModifier, float accelerationModifier,
        float speedModifier, float spawnPosModifier, Node? targetRect = null) => Throw(
        new Burst(objAmount, new(widthPercentage, heightPercentage), currencyGainedAmount, scaleModifier, scaleDistanceModifier,
            spawnTimeModifier, new(minXspreadModifier, minYspreadModifier), new(maxXspreadModifier, maxYspreadModifier),
            accelerationModifier, speedModifier, spawnPosModifier),
        new Catch(Config.diamondSprite, targetRect ?? resourceDiamondsRect, DiamondLanding, diamondsIcon,
            StartScale: 0.5f * scaleModifier, ShiftX: guiWidth / 2));

    /// <summary>Where a node lies, as the starting point of a burst: a share of the screen from its upper right.</summary>
    public static Vector2 BurstOrigin(Node node) => Vector2.One - node.Position.XY() / new Vector2(Screen.Width, Screen.Height);

    /// <summary>How many coins, and how large, stand for so many hours of income.</summary>
    public (int Count, float Scale) CalculateCoinGainEffectValues(float hours)
    {
        const int FewestCoins = 4;
        var (coins, scale) = hours switch
        {
            < 10 => (2 * hours, 0.8f),
            < 20 => (hours, 1.2f),
            < 50 => (hours / 3, 1.6f),
            _ => (hours / 10, 2.4f),
        };
        return (Maths.RoundToInt(coins) + FewestCoins, scale);
    }

    public int CalculateDiamondGainEffectValue(double diamonds) => (int)diamonds switch
    {
        < 11 and var whole => whole,
        < 101 and var whole => whole / 10 + 10,
        < 1001 and var whole => whole / 100 + 20,
        var whole => whole / 1000 + 30,
    };

    /// <summary>Shows what an opponent has paid. While it shows, a new payment only changes the amount.</summary>
    public void ShowEnemyCoinGainParticle(double amount)
    {
        if (IsMapBuilt) return;
        var shown = enemyCoinsGainedParticle ??=
            HudEffects.EnemyCoins.Create(overlayCanvas, node => node.Hidden().LocalPosition = EnemyCoinsPlace.WithZ());
        shown.GetBelow<LocalizationUIElement>()!.text = "+" + Gval.abbreviateDouble(amount);
        if (!shown.Active) shown.Require<TimedDisable>().Init(EnemyCoinsSeconds, false, 0, false, null);
    }

    /// <summary>Plays a particle effect once, above everything, at a point of a parent.</summary>
    public ParticleEmitter? ShowGUIParticle(Template? particlePrefab, Node parent, Vector2 pos, int size)
    {
        if (particlePrefab == null || IsMapBuilt) return pSystem;
        pSystem = particlePrefab.Create<ParticleEmitter>(parent);
        var node = pSystem.Node;
        node.LocalPosition = pos.WithZ();
        node.Add<TimedDisable>().Init(pSystem.Duration, false, 0, true, null);
        pSystem.MaxParticles = 10 * size + 50;
        pSystem.Play();
        node.SetParent(overlayCanvas, keepWorld: true);
        node.LocalScale = Vector3.One;
        return pSystem;
    }

    /// <summary>Drops a coin that pays when it is pressed, or by itself after a while.</summary>
    public void CreateReward()
    {
        var area = rewardsArea.Rect.Size;
        var coin = HudEffects.RewardCoin.Create(rewardsArea)
            .Place(Align.Center, Rng.Range(-area.X / 3, area.X / 3), area.Y / 2, RewardSide, RewardSide);
        double worth = Player.enemyCoinReward(true, Stage.isAutoMatchEnabled(), 0);
        coin.Require<TimedDisable>().Init(RewardSeconds, reward: true, worth, destroyObj: true, null);
    }

    public void collectRewardCoins()
    {
        foreach (var coin in rewardsArea.Children.Reverse()) coin.Get<TimedDisable>()?.SetTimerToZero();
    }

    /// <summary>
    /// Lands at once every icon on its way to a counter, and those still waiting to set off: a window that opens covers where
    /// they come from, and they would fly on over its rows and prices.
    /// </summary>
    public void LandFlyingIcons()
    {
        foreach (var node in movingObjectGUIPool.active.ToList())
        {
            if (node.Get<MovingObjectGUI>() is { } icon && (icon.targetRect == resourceCoinsRect || icon.targetRect == resourceDiamondsRect))
                icon.Land();
        }
    }

    void Throw(Burst burst, Catch at)
    {
        int count = Math.Max(burst.Count, 1);
        for (int i = 0; i < count && movingObjectGUIPool.GetNextObject()?.Require<MovingObjectGUI>() is { } icon; i++)
        {
            icon.init(overlayCanvas, at.Target, movingObjectGUIPool, at.Sprite, burst.Amount / count, null, false);
            var start = Scatter(new Vector2(-burst.Scatter), new Vector2(burst.Scatter)) - overlayCanvas.Rect.Size * burst.From;
            float falloff = MathF.Pow(BurstFalloff, i);

            icon.scaleDistance = burst.ScaleDistance == 1 ? Vector2.Distance(start, icon.targetPos) / 2 : burst.ScaleDistance;
            (icon.speed, icon.speedModifier) = (burst.Speed, burst.Acceleration * falloff);
            icon.counterSpeed = Scatter(burst.LeastDrift, burst.MostDrift) * falloff;
            icon.Node.LocalScale = new Vector3(at.StartScale);
            icon.targetScale = new Vector2(2 * burst.Scale);
            icon.targetPos += at.Landing;
            icon.setOnDestroyAnim("", at.Bounce);
            icon.setPosition(start + new Vector2(at.ShiftX, 0));
            icon.Node.Active = false;
            icon.After(i * burst.Interval, icon.enableObject);
        }
    }

    static Vector2 Scatter(Vector2 least, Vector2 most) => new(Rng.Range(least.X, most.X), Rng.Range(least.Y, most.Y));

    /// <summary>How a handful of icons sets off.</summary>
    readonly record struct Burst(int Count, Vector2 From, double Amount, float Scale, float ScaleDistance, float Interval,
        Vector2 LeastDrift, Vector2 MostDrift, float Acceleration, float Speed, float Scatter);

    /// <summary>What the icons show and where they end up.</summary>
    readonly record struct Catch(Sprite? Sprite, Node Target, Vector2 Landing, ClipPlayer Bounce, float StartScale, float ShiftX);
}
