/*
 * Fills a dictionary with unowned copies of the catalogue's cards, then lets opened packages raise
 * those copies' level and exp. Opening checks the package type and count, spends through
 * updateMetaPackageCount, which also refreshes the badge and panel, and shows the drawn cards in a
 * claim popup. CreateCardCollection has to run before getCard or a draw, because both index the
 * dictionary directly.
 */
namespace Quillamander.Game;

// The card collection, which lives in memory only, and the unopened packages, which are saved.
public sealed partial class PlayerController
{
    public const int selectedCardsMax = 5;

    const int CardsPerPackage = 4;

    public readonly Dictionary<Gval.GLOBALTYPE, MetaAsset.Card> playerCardCollection = [];
    public readonly List<MetaAsset.Card> playerCardsSelected = new(selectedCardsMax);

    /// <summary>The card that the cards panel is placing.</summary>
    public MetaAsset.Card? selectedCard;

    /// <summary>The card whose bubble was opened last.</summary>
    public CardTemplate? prevToggle;

    public int getMetaPackageCount
    {
        get
        {
            // A negative stored count is reset to 0 before it is returned, so sums and comparisons
            // start from 0 or more.
            if (userData.getInt(UserData.IntValues.Meta_PackageCount) < 0)
                userData.setInt(UserData.IntValues.Meta_PackageCount, 0);
            return userData.getInt(UserData.IntValues.Meta_PackageCount);
        }
    }

    public MetaAsset.Card getCard(Gval.GLOBALTYPE cardType) => playerCardCollection[cardType];

    /// <summary>
    /// An unowned copy has level -1 and a missing type yields null; both fail the comparison.
    /// </summary>
    public bool playerHasCard(Gval.GLOBALTYPE cardType) => playerCardCollection.GetValueOrDefault(cardType)?.level >= 0;

    public bool isCardSelected(Gval.GLOBALTYPE cardType) => playerCardsSelected.Exists(card => card.cardType == cardType);

    public void updateMetaPackageCount(int amount, bool showPopup)
    {
        // Zero saves nothing but still refreshes the badge and panel. Spending relies on the
        // caller having checked the count.
        if (amount != 0) userData.setInt(UserData.IntValues.Meta_PackageCount, amount + getMetaPackageCount);
        if (amount > 0 && showPopup) AnnouncePackages(amount);
        SetBadge(Loc.ID.event_meta_items_available, getMetaPackageCount);
        GUIPanels.Opened<MetaPanel>(Gval.GUIPANEL.MetaPanel)?.showPackageCount(getMetaPackageCount);
    }

    /// <summary>Spends packages and draws four cards, however many packages were spent.</summary>
    public bool openMetaPackage(Gval.GLOBALTYPE gachaType, int openCount)
    {
        if (gachaType is < Gval.GLOBALTYPE.META_Gacha_Common or > Gval.GLOBALTYPE.META_Gacha_Free) return false;
        if (getMetaPackageCount < openCount) return false;
        updateMetaPackageCount(-openCount, showPopup: true);

        var drawn = new List<ItemClaimAddon.ItemToClaim>(CardsPerPackage);
        while (drawn.Count < CardsPerPackage) drawn.Add(DrawCard());
        GUIManager.instance?.showPopup(GUIPopup.POPUPTYPE.ITEM_CLAIM, drawn, Loc.getString(Loc.ID.ui_text_cards_found));
        return true;
    }

    static void AnnouncePackages(int amount)
    {
        const Gval.GLOBALTYPE Package = Gval.GLOBALTYPE.META_Gacha_Common;
        GUIManager.instance?.showPopup(GUIPopup.POPUPTYPE.ITEM_CLAIM, null,
            headerText: Loc.getString(Loc.ID.ui_text_you_received),
            noteText: DataUtils.intToString(amount),
            popupImage: ResLoad.getMenuImage(ResLoad.MenuImage.Worldmap_MysteryChest),
            questionText: ResLoad.instance.enumTranslationsAsset.getMetaTranslation(Package),
            acceptButtonText: Loc.getString(Loc.ID.ui_text_claim),
            cancelButtonText: DataUtils.intToString((int)Package));
    }

    ItemClaimAddon.ItemToClaim DrawCard()
    {
        var catalogue = ResLoad.instance.metaAsset;
        // The result indexes cardRarityValues, so the rates are passed in that array's order.
        int rarity = Tools.doRandomSelect([.. catalogue.cardRarityValues.Select(values => values.dropRate)]);
        // The catalogue card supplies only its type; the player's own copy is the one that
        // changes.
        var card = getCard(catalogue.getRandomCard(catalogue.cardRarityValues[rarity].rarity).cardType);
        // Read before addCards, which lifts an unowned card from level -1 to 1 and would hide that
        // it is new.
        bool isNew = !playerHasCard(card.cardType);
        card.addCards(1);
        return new(card.getCardName, card.getCardImage, valueGained: 1, valueTotal: 0, isValuePercentage: false, isNew);
    }

    void CreateCardCollection()
    {
        // TryAdd leaves existing entries alone, so a repeated call keeps collected levels and exp.
        foreach (var card in ResLoad.instance.metaAsset.cards) playerCardCollection.TryAdd(card.cardType, card.UnownedCopy());
    }
}
