/*
 * Fills the window from one skill's remaining cooldown, its picture and its ticket price, and puts
 * the skill's index into the button's answer.
 */
namespace Quillamander.Game;

/// <summary>Shows how long a skill still recharges, and offers to skip that for tickets.</summary>
public sealed class RechargeSkillsAddon : Component
{
    public Image skillImage = null!;
    public KitButton rechargeButton = null!;
    public LocalizationUIElement timeText = null!, priceText = null!, ticketsText = null!;

    public void Show(int skillIndex)
    {
        int secondsLeft = (int)PlayerController.instance.getSkillCooldownLeft(skillIndex);
        // The cast drops fractions, so with 0.9 seconds left nothing is filled in.
        if (secondsLeft <= 0) return;

        var skill = ResLoad.instance.upgradesAsset.skills[skillIndex];
        skillImage.Sprite = skill.getUpgradeImage();
        skillImage.Material = GUIManager.instance?.bottomPanelScript.skillButtonMaterials[skillIndex];
        skillImage.Node.Active = true;
        timeText.text = UnitText.Duration(secondsLeft);
        priceText.text = $"{skill.skillValues.skipCooldownTicketPrice}x";
        // The index follows a hyphen, so skill 2 gives an answer that ends in -2.
        rechargeButton.SetAnswer($"{PopupAnswers.Recharge}-{skillIndex}");
    }
}
