/*
 * Handles the card commands, which work on two things: the player's list of cards in use and the
 * card panel that displays them. Choosing a card while there is room puts it straight into the
 * list. When the list is full, the card waits in Player.selectedCard until a press on a card in
 * use names the one to give up. MoveCard then brings the panel into line, if it is open.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// Opening, reading and choosing cards.
public sealed partial class EventHandler
{
    static MetaPanel? CardsPanel => GUIPanels.Opened<MetaPanel>(GUIPANEL.MetaPanel);

    void SetCardHandlers()
    {
        On(Loc.ID.button_open_meta_items, () => Player.openMetaPackage(GLOBALTYPE.META_Gacha_Common, 1));
        OnIndex(Loc.ID.event_show_card_info, type => ExplainCard((GLOBALTYPE)type));
        OnIndex(Loc.ID.event_select_card, type => SelectCard((GLOBALTYPE)type));
        On(Loc.ID.event_show_card_confirmation, (arg, _) => SwapOrConfirmCard((GLOBALTYPE?)Index(arg)));
    }

    static void ExplainCard(GLOBALTYPE type)
    {
        if (!Player.playerHasCard(type)) return;
        var card = Player.getCard(type);
        Gui.showPopup(GUIPopup.POPUPTYPE.PERMANENT_BONUS_INFO, null, card.getCardName, card.getCardDescription, card.getCardImage,
            customArg: (int)type);
    }

    /// <summary>Puts a card to use or, when every place is taken, remembers it until the player says which to swap out.</summary>
    static void SelectCard(GLOBALTYPE type)
    {
        // A refused choice leaves any card that was already waiting as it is.
        if (Stage.isBossActive() || Player.isCardSelected(type) || !Player.playerHasCard(type)) return;
        var card = Player.getCard(type);
        bool hasRoom = Player.playerCardsSelected.Count < PlayerController.selectedCardsMax;
        // A card that fits also clears an earlier waiting one, so that a later press cannot swap
        // in a stale choice.
        Player.selectedCard = hasRoom ? null : card;
        if (!hasRoom) return;
        Player.playerCardsSelected.Add(card);
        MoveCard(type, isInUse: true);
    }

    static void SwapOrConfirmCard(GLOBALTYPE? pressed)
    {
        // The order of the cases matters. No index cancels the waiting card; a press on a card in
        // use swaps if a different card waits; any other press toggles that card's confirmation,
        // or forgets the waiting card when the panel is closed.
        if (pressed is not { } type) Player.selectedCard = null;
        else if (Player.isCardSelected(type) && Player.selectedCard is { } waiting && waiting.cardType != type)
            SwapCard(type, waiting);
        else if (CardsPanel is { } panel) panel.cardTemplates.GetValueOrDefault(type)?.ToggleCardConfirmation();
        else Player.selectedCard = null;
    }

    static void SwapCard(GLOBALTYPE leaving, MetaAsset.Card coming)
    {
        if (Stage.isBossActive()) return;
        var inUse = Player.playerCardsSelected;
        // Replaces in place, so the count stays at its limit and the other cards keep their
        // positions. The leaving card must be in the list, as the caller has checked, or the index
        // would be -1 and throw.
        inUse[inUse.FindIndex(card => card.cardType == leaving)] = coming;
        MoveCard(leaving, isInUse: false);
        MoveCard(coming.cardType, isInUse: true);
        Player.selectedCard = null;
    }

    static void MoveCard(GLOBALTYPE type, bool isInUse)
    {
        // Only the display is skipped here; the list of cards in use has already changed.
        if (CardsPanel is not { } panel || !panel.cardTemplates.TryGetValue(type, out var card)) return;
        card.Node.SetParent(isInUse ? panel.selectedCardsHolder : panel.cardLayout);
        // A card taken out of use goes to the front of the layout rather than the end.
        if (!isInUse) card.Node.MakeFirstSibling();
        panel.updateCardDisplay(type);
    }
}
