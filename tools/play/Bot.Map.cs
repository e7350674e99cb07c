namespace Quillamander.Dev;

// The map, the panels that open over it, and the ascension.
public sealed partial class Bot
{
    /// <summary>What the bot presses in a panel, most wanted first; a panel without any of them is closed.</summary>
    static readonly Loc.ID[] Wanted =
    [
        Loc.ID.event_ascend, Loc.ID.event_open_mystery_chest, Loc.ID.button_claim_tour_rewards, Loc.ID.button_MAP_Enter_Stage,
        Loc.ID.button_claim_mission, Loc.ID.button_claim_challenge_rewards,
    ];

    /// <summary>Presses what an open panel offers, or closes it.</summary>
    string? OnPanel()
    {
        if (UpgradesPanel is { } upgrades)
        {
            if (Wish() is { } wish) return InPanel(upgrades, wish);
            return TryClick(upgrades.closeButton) ? "close the upgrades" : "wait for the upgrades";
        }
        if (Finds.Of<GUIPanelBase>().FirstOrDefault(panel => !panel.IsClosing) is not { } panel) return null;
        var buttons = panel.Node.GetAllBelow<MouseDownMethodCall>().ToList();
        foreach (var command in Wanted)
        {
            if (buttons.Find(button => button.arg2 == command && Offers(button) && TryClick(button)) is { } pressed)
                return $"press {command}";
        }
        if (panel.Node.GetAllBelow<WindowFrame>().Any(frame => TryClick(frame.Close))) return $"close {panel.panelType}";
        if (panel is CharacterPanel { chestOpen: false } character && TryClick(character.closeButton)) return "start the show-off";
        return $"look at {panel.panelType}";
    }

    /// <summary>A mission's button tells what it pays until the mission is done, and only then claims.</summary>
    static bool Offers(MouseDownMethodCall button) =>
        button.arg2 != Loc.ID.button_claim_mission || button.Node.Get<KitButton>()?.Label?.id == Loc.ID.ui_text_claim;

    string OnMap()
    {
        if (!(yamc.instance is { initReady: true } || MapControllerV2.instance is { initReady: true })) return "wait for the map";
        var map = IMapController.Current!;
        if (map.playerPointer.moving) return "watch the map";
        var target = map.LevelButtons.Find(button => button.showOff && button.Node.Require<Button>().Enabled)
            ?? map.LevelButtons.Find(button => !button.showOff && button.SNUM == Player.getStageNumber());
        if (TryClick(target?.Node)) return $"choose stage {target!.SNUM}";
        if (TryClick(Loc.ID.button_map_next)) return "turn the page";
        return "look at the map";
    }
}
