using System.Text.Json.Serialization;
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

public partial class BoostersAsset
{
    /// <summary>One kind of advantage. In a catalogue it lists its variants; offered or awarded, it carries just one.</summary>
    [Serializable]
    public class Booster
    {
        public BoosterType type;

        /// <summary>The draw weight within the catalogue.</summary>
        public float probability;

        /// <summary>A text with {0} for the strength.</summary>
        public Loc.ID descriptionID;
        public ResLoad.MenuImage effectImage;
        public BoosterSubType[] subTypes = [];

        /// <summary>How long the booster lasts, in words.</summary>
        public string getEffectText
        {
            get
            {
                if (type == BoosterType.PremiumItem || subTypes is not [var variant]) return "";
                if (variant.effectDuration > 0)
                    return variant.timed ? Loc.Format(Loc.ID.ui_text_lasts_seconds, UnitText.SpokenSpan((int)variant.effectDuration))
                        : Loc.Format(Loc.ID.ui_text_lasts_moves, variant.effectDuration);
                if (variant.subType != SubType.Legendary || type is BoosterType.InstantCoin or BoosterType.InstantDiamond)
                    return Loc.getString(Loc.ID.ui_text_instant);
                return type == BoosterType.Frenzy
                    ? Loc.Format(Loc.ID.ui_text_lasts_x_stages, variant.effectValue)
                    : Loc.getString(Loc.ID.ui_text_permanent);
            }
        }

        public string getDescription => Loc.Format(
            descriptionID, type == BoosterType.InstantCoin ? abbreviateDouble(InstantCoins()) : subTypes[0].effectValue);

        [JsonIgnore]
        public Sprite? getEffectImage => ResLoad.getMenuImage(type == BoosterType.PremiumItem ? PremiumImage : effectImage);

        ResLoad.MenuImage PremiumImage => subTypes[0].effectType switch
        {
            EffectType.GetSingle => ResLoad.MenuImage.PremiumItem_Hammer,
            EffectType.GetZapper => ResLoad.MenuImage.PremiumItem_Zapper,
            _ => ResLoad.MenuImage.NONE,
        };

        /// <summary>A new booster of this kind that carries one variant, drawn by weight.</summary>
        public Booster DrawVariant() => new()
        {
            type = type,
            descriptionID = descriptionID,
            effectImage = effectImage,
            subTypes = [subTypes[Tools.doRandomSelect(Array.ConvertAll(subTypes, variant => variant.subProbability))]],
        };

        /// <summary>What an instant-coin booster pays now: its strength in seconds of the player's income.</summary>
        public double InstantCoins()
        {
            var player = PlayerController.instance;
            return (player.avgCoinGen(false, true, 1) + player.avgCoinGenFromEnemies(false, true, 1)) * subTypes[0].effectValue;
        }
    }
}
