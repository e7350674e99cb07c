namespace Quillamander.Game;

/// <summary>Where the player stands with one upgrade, and what its button asks for now.</summary>
public readonly record struct UpgradeQuote(UpgradeQuote.Step Next, int Level, double Price, bool IsAffordable)
{
    /// <summary>What can be done with the upgrade.</summary>
    public enum Step { Locked, Unlock, Upgrade, Free, Maxed }

    public bool IsOwned => Level != UpgradesAsset.Locked;
}
