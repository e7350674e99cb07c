/*
 * Writes the remaining rest over each challenge that still has one; a pair's place in the list is
 * its challenge's tier, so the order matters.
 */
namespace Quillamander.Game;

/// <summary>Shows how long each challenge still rests, and offers to end that for a ticket.</summary>
public sealed class RechargeChallengesAddon : Component
{
    public readonly List<(Image Medal, LocalizationUIElement Time)> challenges = [];
    public LocalizationUIElement ticketsText = null!;

    public void Show()
    {
        foreach (var (tier, (medal, time)) in challenges.Index())
        {
            int cooldown = PlayerController.instance.getChallengeCooldown(tier);
            // A rested challenge is passed over and keeps the medal and label it already has.
            if (cooldown <= 0) continue;
            medal.Sprite = ResLoad.getMenuImage(ResLoad.MenuImage.Challenge_Cooldown);
            time.text = Loc.Format(Loc.ID.ui_text_new_in, UnitText.Duration(cooldown));
            time.Node.Active = true;
        }
        ticketsText.text = GUIPopup.TicketsOwned(Gval.GLOBALTYPE.TICKET_RECHARGE_CHALLENGES);
    }
}
