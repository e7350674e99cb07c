using static Quillamander.Game.UpgradesAsset;

namespace Quillamander.Game;

// What holds for the rows of every family, and what acts on the catalogue as a whole.
public sealed partial class PlayerController
{
    const int MaxAutoUpgradePasses = 3000;
    const int AutoAttributesPerPass = 3;
    const int AutoSkillPasses = 100;

    /// <summary>The chosen entry of the buy-step selector.</summary>
    public int upgradeCountID;

    /// <summary>The levels that one press buys; negative for as many as the player can afford.</summary>
    public int getUpgradeCount => Config.upgradeCountValues[upgradeCountID];

    public int attributesUnlocked => Upgrades.attributes.Count(Owns);
    public int attributesTotalLevel => Upgrades.attributes.Where(Owns).Sum(Level);
    public int coinAttributesTotalLevel => Upgrades.coinAttributes.Where(Owns).Sum(Level);

    static UpgradesAsset Upgrades => ResLoad.instance.upgradesAsset;

    static IEnumerable<CurveRow> CurveRows => [.. Upgrades.attributes, .. Upgrades.coinAttributes];

    /// <summary>Unlocks every attribute, collector and skill that costs nothing and whose stage has been reached.</summary>
    public void checkAvailableUpgrades()
    {
        foreach (var row in CurveRows.Where(IsFreeToUnlock)) TryUnlock(row);
        foreach (var row in Upgrades.skills.Where(IsFreeToUnlock)) TryUnlock(row);
    }

    /// <summary>What one press on a row's button would do and cost, at the chosen buy step.</summary>
    public UpgradeQuote Quote(Row row)
    {
        var (next, price) = row switch
        {
            _ when CanUnlock(row, checkCurrency: false) => (UpgradeQuote.Step.Unlock, row.UnlockPrice),
            _ when !Owns(row) => (UpgradeQuote.Step.Locked, row.UnlockPrice),
            CurveRow curve when IsNextStepFree(curve) => (UpgradeQuote.Step.Free, 0),
            CurveRow curve => (UpgradeQuote.Step.Upgrade, Price(curve, getUpgradeCount)),
            TableRow table when !IsMaxed(table) => (UpgradeQuote.Step.Upgrade, Price(table, getUpgradeCount)),
            _ => (UpgradeQuote.Step.Maxed, 0),
        };
        return new UpgradeQuote(next, Level(row), price, IsAffordable: price <= Funds(row));
    }

    public int attributesAvailableForUpgrade(int upgradeCount) => CountAffordable(Upgrades.attributes, upgradeCount);

    public int coinAttributesAvailableForUpgrade(int upgradeCount) => CountAffordable(Upgrades.coinAttributes, upgradeCount);

    public int skillsAvailableForUpgrade(int upgradeCount) => Upgrades.skills.Count(row =>
        Owns(row) ? !IsMaxed(row) && Price(row, upgradeCount) <= currentCoinCount : CanUnlock(row, checkCurrency: true));

    public int totalAvailableUpgrades(int upgradeCount) => attributesAvailableForUpgrade(upgradeCount)
        + coinAttributesAvailableForUpgrade(upgradeCount) + skillsAvailableForUpgrade(upgradeCount);

    /// <summary>Whether the coins cover the next level of each owned attribute, collector and skill.</summary>
    public bool checkIfAllUpgradesAvailable() =>
        CurveRows.Where(Owns).All(row => NextPrice(row) <= currentCoinCount)
        && Upgrades.skills.Where(Owns).All(row => NextPrice(row) <= currentCoinCount);

    /// <summary>Puts the counts of affordable upgrades on their badges.</summary>
    public void checkAttributeNotifications()
    {
        int attributes = attributesAvailableForUpgrade(getUpgradeCount);
        int collectors = coinAttributesAvailableForUpgrade(getUpgradeCount);
        int skills = skillsAvailableForUpgrade(getUpgradeCount);
        SetBadge(Loc.ID.event_attributes_upgrades_available, attributes);
        SetBadge(Loc.ID.event_coin_attribute_upgrades_available, collectors);
        SetBadge(Loc.ID.event_skill_upgrades_available, skills);
        SetBadge(Loc.ID.event_total_upgrades_available, attributes + collectors + skills);
    }

    /// <summary>Spends the coins on the cheapest attributes and collectors, three to one, and the rest on skills.</summary>
    public void autoUpgrade()
    {
        for (int pass = 0; pass < MaxAutoUpgradePasses; pass++)
        {
            for (int i = 0; i < AutoAttributesPerPass; i++) BuyCheapest(Upgrades.attributes);
            BuyCheapest(Upgrades.coinAttributes);
            if (attributesAvailableForUpgrade(1) + coinAttributesAvailableForUpgrade(1) == 0) break;
        }
        for (int pass = 0; pass < AutoSkillPasses; pass++)
        {
            foreach (var row in Upgrades.skills)
            {
                TryUnlock(row);
                TryUpgrade(row);
            }
        }
        GUIManager.instance?.RefreshGUI();
    }

    int Level(Row row) => userData.getInt(row.levelSaveIntValue);

    void SetLevel(Row row, int level) => userData.setInt(row.levelSaveIntValue, level);

    bool Owns(Row? row) => row is not null && Level(row) >= 0;

    /// <summary>The player's balance in the currency that a row is priced in.</summary>
    double Funds(Row row) => row is Passives ? currentDiamondCount : currentCoinCount;

    bool CanUnlock(Row row, bool checkCurrency) =>
        !Owns(row) && getHighestReachedStageNumber() >= row.UnlocksAtLevel && (!checkCurrency || Funds(row) >= row.UnlockPrice);

    bool IsFreeToUnlock(Row row) => row.UnlockPrice == 0 && CanUnlock(row, checkCurrency: false);

    /// <summary>Gives a locked row without payment.</summary>
    void Grant(Row row)
    {
        if (!Owns(row)) SetLevel(row, 0);
    }

    int CountAffordable(CurveRow[] rows, int levels) =>
        rows.Count(row => Owns(row) ? Price(row, levels) <= currentCoinCount : CanUnlock(row, checkCurrency: true));

    void BuyCheapest(CurveRow[] rows)
    {
        CurveRow? cheapest = null;
        foreach (var row in rows)
        {
            TryUnlock(row);
            if (!Owns(row) || NextPrice(row) > currentCoinCount) continue;
            if (cheapest is null || NextPrice(row) < NextPrice(cheapest)) cheapest = row;
        }
        TryUpgrade(cheapest ?? rows[0]);
    }
}
