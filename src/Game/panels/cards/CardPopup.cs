namespace Quillamander.Game;

/// <summary>A body for a popup that deals two simple boosters and lets the player keep one.</summary>
public sealed class CardPopup : Component
{
    public Template boosterTemplate = null!;
    public Booster? option1, option2, chosen;
    public KitButton option1Button = null!, option2Button = null!;

    /// <summary>Keeps option 1 or 2. The choice is final, since the other booster is gone.</summary>
    public void choose(int option)
    {
        if (chosen != null) return;
        Node.GetAbove<GUIPopup>()?.acceptButton.Active = true;
        (chosen, var other) = option == 1 ? (option1, option2) : (option2, option1);
        other?.Node.Destroy();
        (option == 1 ? option2Button : option1Button).Usable = false;
    }

    protected override void OnFirstFrame() => (option1, option2) = (Deal(option1Button), Deal(option2Button));

    Booster Deal(KitButton button)
    {
        var booster = boosterTemplate.Create<Booster>();
        booster.RandomizeBooster();
        button.Label.text = $"{booster.BoostType}\n{booster.BoostRarity}";
        return booster;
    }
}
