namespace Quillamander.Game;

/// <summary>The tabs of the upgrades panel, from left to right.</summary>
public enum UpgradeTab
{
    Attributes,
    Collectors,
    Skills,
    Passives,
    Tickets,
}
