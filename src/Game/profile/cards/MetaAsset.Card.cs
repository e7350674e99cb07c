namespace Quillamander.Game;

public sealed partial class MetaAsset
{
    /// <summary>The texts, picture and values of a card.</summary>
    public struct CardValues
    {
        public Loc.ID cardNameID;
        public Loc.ID cardDescriptionID;
        public ResLoad.MenuImage cardImage;
        public CardActivationType cardActivationType;
        public int playerLevelNeeded;

        /// <summary>The kind of score, the collector and the booster that the card names; data that no rule reads yet.</summary>
        public Gval.AttributeType affectedAttribute;
        public Gval.CoinAttributeType affectedCoinAttribute;
        public Gval.BoosterType affectedBoosterType;
        public int intValueBase;
        public int intValuePerLevel;
        public float floatValueBase;
        public float floatValuePerLevel;
    }

    /// <summary>A card of the catalogue, or the player's copy of one.</summary>
    public sealed class Card
    {
        const int NotOwned = -1;
        const Gval.GLOBALTYPE LevelUpTicket = Gval.GLOBALTYPE.TICKET_RECHARGE_SKILLS;

        public Gval.GLOBALTYPE cardType;
        public CardRarity cardRarity;
        public CardValues cardValues;
        public int level = NotOwned;

        /// <summary>Copies collected toward the next level.</summary>
        public int exp;

        public float getIntValue => cardValues.intValueBase + cardValues.intValuePerLevel * (level - 1);
        public float getFloatValue => cardValues.floatValueBase + cardValues.floatValuePerLevel * (level - 1);
        public string getCardName => Loc.getString(cardValues.cardNameID);
        public string getCardDescription => Loc.getString(cardValues.cardDescriptionID);
        public Sprite? getCardImage => ResLoad.getMenuImage(cardValues.cardImage);
        public bool isMaxLevel => level >= Catalogue.getCardRarityValues(cardRarity).cardsNeededPerLevel.Length;

        static MetaAsset Catalogue => ResLoad.instance.metaAsset;

        /// <summary>A copy for the player's collection, not yet owned.</summary>
        public Card UnownedCopy() => new() { cardType = cardType, cardRarity = cardRarity, cardValues = cardValues };

        public void addCards(int amount)
        {
            if (isMaxLevel) return;
            level = Math.Max(level, 1);
            exp += amount;
            GUIPanels.Opened<MetaPanel>(Gval.GUIPANEL.MetaPanel)?.updateCardDisplay(cardType);
        }

        /// <summary>Trades copies and tickets for a level, when the player has enough of both.</summary>
        public void levelUp()
        {
            if (level <= 0 || isMaxLevel) return;
            int copies = Catalogue.getCardsNeeded(this), tickets = Catalogue.getTicketsNeeded(this);
            if (exp < copies || PlayerController.instance.getTicketAmount(LevelUpTicket) < tickets) return;
            PlayerController.instance.updateTicketAmount(LevelUpTicket, -tickets);
            exp -= copies;
            level++;
        }
    }
}
