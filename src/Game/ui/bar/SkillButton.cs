namespace Quillamander.Game;

/// <summary>One skill in the pouch: grey while locked, and lit clockwise as it recharges.</summary>
public sealed class SkillButton : Component
{
    public Image face = null!;
    public LocalizationUIElement cooldownText = null!;

    /// <summary>The light behind a skill that is picked.</summary>
    public Node marker = null!;

    public SkillButton() => Cooldown.SetFloat(Material.FillAmount, MathF.Tau);

    public Material Cooldown { get; } = new(MaterialKind.RadialFill);

    public void SetUnlocked(bool isUnlocked)
    {
        face.Material = isUnlocked ? Cooldown : Material.Grey;
        Node.Require<MouseDownMethodCall>().Enabled = isUnlocked;
    }
}
