namespace Quillamander.Game;

/// <summary>The consent window. It closes only by its button, which works once the age slider has been moved.</summary>
public sealed class AcceptPolicies : Component, IPointerClick
{
    public LocalizationUIElement ageText = null!;
    public LocalizationUIElement policiesText = null!;
    public Slider ageSlider = null!;
    public KitButton acceptButton = null!;

    /// <summary>The chosen age; never 0, which would mean that none was given.</summary>
    public int Age => Math.Max(1, (int)ageSlider.Value);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (policiesText.Node.Require<Label>().LinkAt(pointer.Position) is { } address) Platform.instance.OpenPage(address);
    }

    protected override void OnWake()
    {
        string name = Loc.getString(Loc.ID.ui_text_privacy_policy);
        string link = $"<link={ServiceSettings.Current.policyAddress}><color=#0080FFFF>{name}</color></link>";
        policiesText.text = Loc.Format(Loc.ID.ui_text_privacy_policies, Loc.getString(Loc.ID.ui_text_accept), link);
        acceptButton.OnClick(acceptClicked).Usable = false;
        ageSlider.Changed += _ => ageSliderValueChanged();
    }

    void ageSliderValueChanged()
    {
        acceptButton.Usable = true;
        ageText.text = ageSlider.Value >= ageSlider.Max ? $"{ageSlider.Max}+" : $"{ageSlider.Value}";
    }

    void acceptClicked() => Node.Destroy();
}
