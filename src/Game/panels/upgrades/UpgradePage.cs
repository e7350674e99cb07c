namespace Quillamander.Game;

/// <summary>The list behind one tab of the upgrades panel.</summary>
public sealed class UpgradePage : Component
{
    public UpgradeTab Tab { get; init; }

    public Loc.ID Title { get; init; }

    /// <summary>What the coach says under the list.</summary>
    public Loc.ID Advice { get; init; }

    /// <summary>What the buttons of the rows send.</summary>
    public Loc.ID RowCommand { get; init; }

    public Template RowTemplate { get; init; } = null!;

    /// <summary>The rows in table order; none until the page is built for the first time.</summary>
    public List<SkillTemplate>? Rows { get; set; }

    public bool IsBeingBuilt { get; set; }

    /// <summary>Whether one press can buy several levels here.</summary>
    public bool HasCountSelector => Tab is UpgradeTab.Attributes or UpgradeTab.Collectors;

    /// <summary>The upgrades that the page can list. The last passive is not on sale, and tickets are no upgrades.</summary>
    public ReadOnlySpan<UpgradesAsset.Row> Entries => Tab switch
    {
        UpgradeTab.Attributes => Upgrades.attributes,
        UpgradeTab.Collectors => Upgrades.coinAttributes,
        UpgradeTab.Skills => Upgrades.skills,
        UpgradeTab.Passives => Upgrades.passives.AsSpan(..^1),
        _ => [],
    };

    static UpgradesAsset Upgrades => ResLoad.instance.upgradesAsset;

    /// <summary>A page lists every ticket pack, or every upgrade that has been reached and the first that has not.</summary>
    public bool Lists(int index)
    {
        if (Tab == UpgradeTab.Tickets) return index < ResLoad.instance.vendorAsset.Tickets.Length;
        int reached = PlayerController.instance.getHighestReachedStageNumber();
        return index < Entries.Length && (index == 0 || reached >= Entries[index - 1].UnlocksAtLevel);
    }

    public SkillTemplate? Row(int index) => Rows?.ElementAtOrDefault(index);
}
