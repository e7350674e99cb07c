using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game;

/// <summary>Owns the board's particle effects and reuses each as soon as it has played out.</summary>
public sealed class ParticlePool : Manager<ParticlePool>
{
    const int WarmCopies = 4;

    static readonly Vector3 OutOfSight = new(1000);

    /// <summary>Every effect ever made, with the entry that it was made from; a hidden one is idle.</summary>
    readonly List<(GeneralConfigsAsset.ParticleEffect Kind, Node Effect)> particlePool = [];

    /// <summary>The keyed pool: effects that come back only through <see cref="ReturnToPool"/>.</summary>
    readonly Dictionary<(GLOBALTYPE, SquareType), Stack<Node>> keyedParticles = [];

    static GeneralConfigsAsset Config => ResLoad.instance.generalConfigsAsset;

    /// <summary>Plays the effect of a piece type, or with <c>ITEMTYPE_NONE</c> the burst of a colour.</summary>
    public static Node? Show(Vector3 position, GLOBALTYPE itemType, GLOBALTYPE color = None) =>
        instance.GetNext(position, color, itemType, SquareType.NONE);

    public static Node? Show(Vector3 position, SquareType layer) =>
        instance.GetNext(position, BLOCK_COLOR_NONE, ITEMTYPE_NONE, layer);

    /// <summary>
    /// Makes effects ahead of play by playing them far out of sight: each stays busy until it has played out, so each request
    /// makes one more. All colours share the red burst, and a currency's effect is made when it is first needed.
    /// </summary>
    public void InitParticlePool(int amount)
    {
        Warm(2 * amount, BLOCK_COLOR_RED, ITEMTYPE_NONE, SquareType.NONE);
        for (var itemType = ITEMTYPE_NONE; itemType <= ITEMTYPE_INGREDIENT; itemType++)
            Warm(amount, BLOCK_COLOR_NONE, itemType, SquareType.NONE);
        for (var layer = SquareType.NONE; layer <= SquareType.HAY; layer++) Warm(amount / 2, BLOCK_COLOR_NONE, ITEMTYPE_NONE, layer);
    }

    /// <summary>
    /// Plays an effect, or nothing when there is none for what is asked. <c>BLOCK_COLOR_NONE</c> leaves its tint as it is.
    /// </summary>
    public Node? GetNext(Vector3 position, GLOBALTYPE color, GLOBALTYPE itemType, SquareType squareType)
    {
        var burstColor = itemType == ITEMTYPE_NONE ? color : None;
        if (Array.Find(Config.particleEffects, entry => entry.Serves(burstColor, itemType, squareType)) is not { } kind)
            return null;
        var effect = particlePool.Find(entry => !entry.Effect.Active && ReferenceEquals(entry.Kind, kind)).Effect;
        if (effect == null) particlePool.Add((kind, effect = Create(kind.effect)));
        return Play(effect, position, color == BLOCK_COLOR_NONE ? null : color);
    }

    /// <summary>Sends trails of coins flying to the stage's coin target.</summary>
    public void SpawnCoinParticleEffect(int amount)
    {
        for (int i = 0; i < amount; i++)
        {
            LevelManager.Instance.SpawnParticle(
                new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)),
                MainCamera.instance.coinLerpJuiceTarget.Position,
                MovingObject.MoveObjectType.COIN_REWARD, BLOCK_COLOR_NONE, null, ITEMTYPE_NONE, -1, SquareType.NONE, 0);
        }
    }

    public Node? CreateNewParticle(GLOBALTYPE itemType, SquareType squareType)
    {
        var color = squareType == SquareType.NONE && itemType == ITEMTYPE_NONE ? BLOCK_COLOR_RED : BLOCK_COLOR_NONE;
        return Config.GetParticleEffect(color, itemType, squareType) is { } template ? Create(template) : null;
    }

    /// <summary>As <see cref="GetNext"/>, from the keyed pool.</summary>
    public Node? GetNextParticle(Vector3 position, GLOBALTYPE color, GLOBALTYPE itemType, SquareType squareType)
    {
        if (squareType != SquareType.NONE) itemType = None;
        var effect = Keyed(itemType, squareType).TryPop(out var idle) ? idle : CreateNewParticle(itemType, squareType);
        return effect == null ? null : Play(effect, position, color >= BLOCK_COLOR_RED ? color : null);
    }

    public void ReturnToPool(Node effect, GLOBALTYPE itemType, SquareType squareType)
    {
        Keyed(squareType == SquareType.NONE ? itemType : None, squareType).Push(effect);
        effect.Active = false;
    }

    protected override void OnFirstFrame() => InitParticlePool(WarmCopies);

    static Node Play(Node effect, Vector3 position, GLOBALTYPE? tint)
    {
        var system = effect.Require<ParticleEmitter>();
        effect.Position = position - Vector3.UnitZ;
        effect.LocalScale = Vector3.One;
        effect.Require<TimedDisable>().Init(system.Duration, false, 0, false, null);
        if (tint is { } color) effect.Get<EffectReference>()?.ChangeColor(Config.GetColor(color));
        system.Play();
        return effect;
    }

    Node Create(Template template) => template.Create(Node, effect =>
    {
        effect.Add<TimedDisable>();
        effect.Active = false;
    });

    void Warm(int copies, GLOBALTYPE color, GLOBALTYPE itemType, SquareType squareType)
    {
        for (int i = 0; i < copies; i++) GetNext(OutOfSight, color, itemType, squareType);
    }

    Stack<Node> Keyed(GLOBALTYPE itemType, SquareType squareType)
    {
        keyedParticles.TryAdd((itemType, squareType), []);
        return keyedParticles[(itemType, squareType)];
    }
}
