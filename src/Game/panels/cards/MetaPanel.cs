/*
 * Builds one template for each catalogue card on the first frame, then repaints them singly.
 * AddCard places and wires a template and stores it in cardTemplates by kind; updateTemplate,
 * which updateCardDisplay also calls for later changes, chooses between the owned look and the
 * grey one. What is shown comes from the player and the catalogue, both reached through
 * singletons.
 */
namespace Quillamander.Game;

/// <summary>The cards panel: the collection, the cards that the player has selected, and the unopened packages.</summary>
public sealed class MetaPanel : StaticPanel
{
    static readonly Color Magenta = Color.Hex("#D95BD0");
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public LocalizationUIElement metaPackageCountText = null!;
    public KitButton openPackageButton = null!;
    public Node cardLayout = null!, selectedCardsHolder = null!;
    public Template cardTemplateBase = null!;
    public readonly Dictionary<Gval.GLOBALTYPE, CardTemplate> cardTemplates = [];

    static PlayerController Player => PlayerController.instance;

    static MetaAsset Catalogue => ResLoad.instance.metaAsset;

    /// <summary>A missing card's bubble still opens, but its buttons are grey, since they can do nothing for it.</summary>
    public static void updateTemplate(CardTemplate template)
    {
        bool isOwned = Player.playerHasCard(template.cardType);
        template.CardFillImage.Node.Active = isOwned;
        template.getInfoButton.Allow(isOwned);
        template.getUseButton.Allow(isOwned);
        if (isOwned)
        {
            ShowOwned(template, Player.getCard(template.cardType));
            return;
        }
        template.CardName.text = Loc.getString(Loc.ID.ui_txt_not_found);
        template.CardBackground.Color = template.CardIcon.Color = Grey;
    }

    /// <summary>Shows the unopened packages, and greys the button that opens one while there is none.</summary>
    public void showPackageCount(int count)
    {
        metaPackageCountText.SetText(DataUtils.intToString(count));
        openPackageButton.Allow(count > 0);
    }

    public void updateCardDisplay(Gval.GLOBALTYPE cardType)
    {
        // A kind whose template is not built yet, or is no longer alive, is passed over.
        if (cardTemplates.GetValueOrDefault(cardType).IfAlive() is { } template) updateTemplate(template);
    }

    protected override void OnFirstFrame()
    {
        Player.updateMetaPackageCount(0, showPopup: true);
        // Steps through the enum by value, so every card kind must lie between these two ends. A
        // value without a catalogue card gets no template.
        for (var kind = Gval.GLOBALTYPE.CARD_BeeLover; kind <= Gval.GLOBALTYPE.CARD_SuperCharge; kind++)
            if (Catalogue.getCard(kind) is { } card) AddCard(card);
    }

    static void ShowOwned(CardTemplate template, MetaAsset.Card card)
    {
        // Undoes the grey of a card that was missing until now.
        template.CardIcon.Color = Color.White;
        template.CardBackground.Color = ColorOf(card.cardRarity);
        template.CardName.text = $"{Loc.getString(Loc.ID.ui_txt_level)} {DataUtils.intToString(card.level)}";
        // At the top level the needed count is not asked for, and a cover of 0 leaves the bar
        // full.
        if (card.isMaxLevel) (template.CardsText.text, template.CardFillImage.Cover) = (Loc.getString(Loc.ID.ui_text_max), 0);
        else
        {
            int needed = Catalogue.getCardsNeeded(card);
            template.CardsText.text = $"{DataUtils.intToString(card.exp)}/{DataUtils.intToString(needed)}";
            // The cover is the share still missing: 3 of 12 gives 1 - 0.25 = 0.75, and a surplus
            // is clamped to 0. Without the cast, integer division would drop the fraction.
            template.CardFillImage.Cover = Maths.Clamp01(1 - (float)card.exp / needed);
        }

        bool isSelected = Player.isCardSelected(card.cardType);
        template.CardConfirmation.Active = false;
        // Without a stage controller the comparison is null != true, so an unselected card keeps
        // its button.
        template.getUseButton.Node.Active = !isSelected && StageController.instance?.isBossActive() != true;
        // Each repaint moves the card to the front, so after the first frame the owned, unselected
        // cards stand in reverse enum order.
        if (!isSelected) template.Node.MakeFirstSibling();
    }

    static Color ColorOf(MetaAsset.CardRarity rarity) => rarity switch
    {
        MetaAsset.CardRarity.Common => Palette.Green,
        MetaAsset.CardRarity.Rare => Palette.Sky,
        MetaAsset.CardRarity.Epic => Magenta,
        _ => Palette.Gold,
    };

    void AddCard(MetaAsset.Card card)
    {
        var kind = card.cardType;
        // The holder is chosen only here; a repaint does not move a card between the two.
        var template = cardTemplateBase.Create<CardTemplate>(Player.isCardSelected(kind) ? selectedCardsHolder : cardLayout);
        template.cardType = kind;
        template.CardIcon.Sprite = card.getCardImage;
        template.Command(Loc.ID.event_show_card_confirmation, (int)kind);
        template.getInfoButton.Command(Loc.ID.event_show_card_info, (int)kind);
        template.getUseButton.Command(Loc.ID.event_select_card, (int)kind);
        cardTemplates[kind] = template;
        updateTemplate(template);
    }
}
