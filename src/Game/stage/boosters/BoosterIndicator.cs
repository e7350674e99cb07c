namespace Quillamander.Game;

/// <summary>The little card on the heads-up display that shows the booster in force and how long it still lasts.</summary>
public sealed class BoosterIndicator : Component
{
    public static readonly Template Template = new("Prefabs/GUI/BoosterIndicator", root =>
    {
        root.Place(Align.BottomRight, -Space.S, 350, 140, 160).Pivot();
        var indicator = root.Add<BoosterIndicator>();
        indicator.frame = root.Icon(ResLoad.MenuImage.CardRarity_Common, 140).Place(Align.Top);
        indicator.icon = indicator.frame.Icon(ResLoad.MenuImage.NONE, 92);
        indicator.tooltip = root.Tooltip();

        var counter = root.Pill().Bottom(54).Row(2);
        indicator.boosterIndicatorText = counter.Number().Points(34).Sized(100, 54).FitWidth(110);
        indicator.movesIcon = counter.Icon(ResLoad.MenuImage.CardEffect_Moves, 40).Node;
        root.Add<ClipPlayer>().With(new Clip("Appear").Scale((0, 0), (0.35, 1, Ease.Back))).AutoPlay();
    });

    Image frame = null!;
    Image icon = null!;
    Node movesIcon = null!;
    Tooltip tooltip = null!;
    LocalizationUIElement boosterIndicatorText = null!;
    int shown = -1;

    /// <summary>The booster shown, whose description the tooltip says again after a change of language.</summary>
    BoostersAsset.Booster? booster;

    LanguageWatch language;

    public void Show(BoostersAsset.Booster booster)
    {
        var variant = booster.subTypes[0];
        this.booster = booster;
        icon.Sprite = booster.getEffectImage;
        tooltip.Text = booster.getDescription;
        language = LanguageWatch.Noted();
        movesIcon.Active = !variant.timed;
        if (variant.subType == BoostersAsset.SubType.Rare) frame.Sprite = ResLoad.getMenuImage(ResLoad.MenuImage.CardRarity_Rare);
        if (variant.subType == BoostersAsset.SubType.Epic) frame.Sprite = ResLoad.getMenuImage(ResLoad.MenuImage.CardRarity_Epic);
    }

    protected override void OnUpdate()
    {
        if (language.Changed() && booster != null) tooltip.Text = booster.getDescription;
    }

    /// <summary>Shows the whole moves left, or the whole seconds, counted in seconds alone.</summary>
    public void ShowLeft(float left)
    {
        if ((int)left == shown) return;
        shown = (int)left;
        boosterIndicatorText.text = movesIcon.Active ? $"{shown}" : UnitText.Seconds(shown);
    }
}
