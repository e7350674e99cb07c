/*
 * Shows one booster, with the frame chosen by rarity, and stores its type as the answer that a
 * click gives.
 */
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>One of the boosters on offer; a click on it chooses it.</summary>
public sealed class BoosterCard : Component
{
    public KitButton button = null!;
    public Image frame = null!, effectImage = null!;
    public LocalizationUIElement rarityText = null!, descriptionText = null!, effectText = null!;

    public void Show(BoostersAsset.Booster booster)
    {
        // The first subtype alone decides the rarity, so a booster needs at least one. Whatever is
        // neither Rare nor Epic gets the common frame.
        var rarity = booster.subTypes[0].subType;
        frame.Sprite = getMenuImage(rarity switch
        {
            BoostersAsset.SubType.Rare => MenuImage.Card_Rare,
            BoostersAsset.SubType.Epic => MenuImage.Card_Epic,
            _ => MenuImage.Card_Common,
        });
        rarityText.text = ResLoad.instance.enumTranslationsAsset.getRarityTranslation(rarity);
        effectImage.Sprite = booster.getEffectImage;
        descriptionText.text = booster.getDescription;
        effectText.text = booster.getEffectText;
        // PopupAnswers.NoBooster already uses "-1" for closing without a choice.
        button.SetAnswer(DataUtils.intToString((int)booster.type));
    }
}
