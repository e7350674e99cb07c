namespace Quillamander.Game;

/// <summary>The collectible cards, their rarities and the packages that they come in.</summary>
public sealed partial class MetaAsset : IChecked
{
    public enum CardRarity { Common, Rare, Epic, Legendary }

    public enum CardActivationType { Active, Passive }

    public enum DropType
    {
        RandomCard, RandomCommon, RandomRare, RandomEpic, RandomLegendary, UpgradeTicket, Coins, Diamonds, RandomCurrency, Count,
    }

    /// <summary>How often a rarity drops, and what each of its levels asks for (level 1 at index 0).</summary>
    public sealed class CardRarityValues
    {
        public CardRarity rarity;
        public Loc.ID rarityNameID;
        public Color rarityColor;
        public float dropRate;
        public int[] cardsNeededPerLevel = [];
        public int[] ticketsNeededPerLevel = [];
    }

    /// <summary>A kind of card package.</summary>
    public sealed class Gacha
    {
        public Gval.GLOBALTYPE gachaType;
        public Loc.ID gachaNameID;
        public ResLoad.MenuImage gachaImage;
        public Drop[] contents = [];
    }

    public struct Drop
    {
        public DropType dropType;
        public int amount;
        public float value;
    }

    public CardRarityValues[] cardRarityValues = [];
    public Card[] cards = [];
    public Gacha[] gachas = [];

    public Card? getCard(Gval.GLOBALTYPE cardType) => Array.Find(cards, card => card.cardType == cardType);

    /// <summary>Any card of that rarity, or any card at all when none has it.</summary>
    public Card getRandomCard(CardRarity rarity) =>
        Rng.Pick(Array.FindAll(cards, card => card.cardRarity == rarity) is [_, ..] matching ? matching : cards);

    public CardRarityValues getCardRarityValues(CardRarity rarity) =>
        Array.Find(cardRarityValues, values => values.rarity == rarity) ?? cardRarityValues[0];

    /// <summary>The copies that a card needs to leave its level; -1 for a card not owned.</summary>
    public int getCardsNeeded(Card card) => Need(card, getCardRarityValues(card.cardRarity).cardsNeededPerLevel);

    /// <summary>The tickets that a card needs to leave its level; -1 for a card not owned.</summary>
    public int getTicketsNeeded(Card card) => Need(card, getCardRarityValues(card.cardRarity).ticketsNeededPerLevel);

    public Gacha getGacha(Gval.GLOBALTYPE gachaType) => Array.Find(gachas, gacha => gacha.gachaType == gachaType) ?? gachas[0];

    public Gacha getRandomGacha() => gachas[0];

    public void Check(ContentCheck check)
    {
        check.That(cards.Length > 0, nameof(cards), "must not be empty");
        check.That(gachas.Length > 0, nameof(gachas), "must not be empty");
        check.That(cardRarityValues.Select(values => values.rarity).SequenceEqual(Enum.GetValues<CardRarity>()),
            nameof(cardRarityValues), "must list every rarity once, in order");
        check.That(cardRarityValues.All(values => values.cardsNeededPerLevel.Length == values.ticketsNeededPerLevel.Length),
            nameof(CardRarityValues.ticketsNeededPerLevel), "must be as long as cardsNeededPerLevel");
    }

    static int Need(Card card, int[] perLevel) => card.level <= 0 ? -1 : perLevel[card.level - 1];
}
