namespace Quillamander.Game;

/// <summary>
/// The simple booster that the card popup deals. Offers on the heads-up display go through <see cref="BoostersHandler"/>.
/// </summary>
public class Booster : Component
{
    const int CommonAmount = 2;
    const int MovesPerAmount = 10;

    public enum Kind { damage, gold, instantgold, moves }

    public enum Rarity { common, rare, epic }

    public Kind BoostType;
    public Rarity BoostRarity;
    public float duration = 30;
    public bool active;
    public float origGoldFactor;

    static PlayerController Player => PlayerController.instance;

    protected override void OnWake() => Node.KeepAcrossScenes();

    protected override void OnUpdate()
    {
        if (!active || (duration -= Time.Delta) > 0) return;
        Player.temporaryBonuses?.coinBonusMultiplier = origGoldFactor;
        Node.Destroy();
    }

    /// <summary>Draws a kind and a rarity. A rare booster lasts twice as long as a common one, an epic one three times.</summary>
    public void RandomizeBooster()
    {
        BoostType = Rng.Pick(Enum.GetValues<Kind>());
        BoostRarity = Rng.Pick(Enum.GetValues<Rarity>());
        origGoldFactor = Player.permanentCoinBonusMultiplier;
        duration *= (int)BoostRarity + 1;
    }

    public void activateBooster()
    {
        active = true;
        int amount = CommonAmount + (int)BoostRarity;
        if (BoostType == Kind.moves) Player.updateMoves(amount * MovesPerAmount);
        if (BoostType == Kind.instantgold) Player.updateCoins(amount * GUIManager.instance.coinsGenPerHour, true, true);
        if (BoostType == Kind.gold) Player.temporaryBonuses?.coinBonusMultiplier *= amount;
    }
}
