/*
 * Fills a new window according to its kind. init packs its arguments into a Request and calls
 * SetUp, which picks the setup for myType; that setup writes the window's texts, places an addon
 * in contentRect or shows a scene in sceneRect. Addons with a frame of their own go through
 * PlaceAlone, which hides the window's. init must assign myType and myCallbackDelegate first,
 * because SetUp reads the one and the booster setup may invoke the other. If a setup leaves
 * destroying set, init stops early.
 */
using System.Globalization;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game;

// What each kind of window shows.
public sealed partial class GUIPopup
{
    const float SecondsPerPicturePage = 1.5f;

    static UpgradesAsset Upgrades => ResLoad.instance.upgradesAsset;

    void SetUp(Request request)
    {
        switch (myType)
        {
            case POPUPTYPE.NO_SELECTION: SetUpMessage(request); break;
            case POPUPTYPE.BOOSTER: setupBoosterAddon(request); break;
            case POPUPTYPE.OUT_OF_MOVES: setupForOutOfMoves(request); break;
            case POPUPTYPE.WELCOME_BACK: setupForWelcomeBackAddon(request); break;
            case POPUPTYPE.RECHARGE_CHALLENGES: setupForRechargeChallenges(request); break;
            case POPUPTYPE.RECHARGE_SKILLS: setupForRechargeSkill(request); break;
            case POPUPTYPE.NOT_ENOUGH_CURRENCY: setupForNotEnoughtCurrency(request); break;
            case POPUPTYPE.ENTER_CHALLENGE: setupForEnterChallenge(request); break;
            case POPUPTYPE.CONFIRM_PURCHASE: setupForConfirmPurchase(request); break;
            case POPUPTYPE.CONNECTING_TO_SERVER: ShowScene(PopupTemplates.WaitingScene, request); break;
            case POPUPTYPE.ATTRIBUTE_INFO: setupForAttributeInfo(request.Number); break;
            case POPUPTYPE.SKILL_INFO: setupForSkillInfo(request.Number); break;
            case POPUPTYPE.CONFIRM_QUIT: setupForConfirmQuit(); break;
            case POPUPTYPE.UPDATE_AVAILABLE: SetUpMessage(request); break;
            case POPUPTYPE.PERMANENT_BONUS_INFO: setupForPermanentBonus(request); break;
            case POPUPTYPE.ITEM_CLAIM: setupForItemClaim(request); break;
            case POPUPTYPE.LANGUAGE_SELECT: setupForLanguageSelect(); break;
            default:
                // NONE, or a value without a case, gets no body. Setting destroying here makes
                // init return before it plays the sound, sets popupActive or listens for further
                // popups. The callback gets no answer, as popupClick is not involved.
                destroying = true;
                Node.Destroy();
                break;
        }
    }

    void SetUpMessage(Request request)
    {
        ShowScene(PopupTemplates.MessageScene, request);
        popupImage.Sprite = request.Picture;
        popupImage.Node.Active = request.Picture != null;
        Write(questionText, request.Question);
        setButtonText(acceptButton, request.Accept);
        acceptButton.Active = true;
    }

    void setupBoosterAddon(Request request)
    {
        ShowTexts(request);
        Write(questionText, request.Question);

        // Only the ribbon stays, above the addon's rays.
        frame.Node.Require<Image>().Enabled = false;
        frame.Node.MakeLastSibling();
        var addon = Place(RewardAddons.Booster).Require<BoosterAddon>();

        // An offer that has gone answers at once and goes at once: it has never counted as the open popup, so a slow close would
        // clear the flag of a window opened meanwhile.
        if (GlobalController.instance?.boostersHandler is not { } handler)
        {
            // The callback gets an empty answer and a null instance here, so it must not rely on
            // the node.
            popupClick();
            return;
        }

        // Taken over only after the handler check, so the early answer above does not wait for the
        // addon's delay. From SlowClose (0.05 seconds) on, popupClick plays the closing clips and
        // leaves it to OnDestroy to clear popupActive.
        delayedCloseTime = addon.delayedCloseTime;
        addon.Offer(handler.generatedBoosters);
        CountTickets(addon.doubleCardsLeftText, TICKET_DOUBLE_CARD_EFFECT);
        Gui?.setDiamondsVisible(true);
    }

    void setupForOutOfMoves(Request request)
    {
        ShowTexts(request);
        var addon = Place(TicketAddons.OutOfMoves).Require<OutOfMovesAddon>();
        CountTickets(addon.ticketsText, TICKET_CONTINUE_BOSS);
        addon.ShowTip(GuideSystem.instance?.getBossFailedTip() ?? "");
        Gui?.setDiamondsVisible(true);
    }

    void setupForWelcomeBackAddon(Request request)
    {
        ShowTexts(request);
        var addon = Place(RewardAddons.WelcomeBack).Require<WelcomeBackAddon>();
        delayedCloseTime = addon.delayedCloseTime;
        addon.popupSetup(request.Number);
        CountTickets(addon.piggyAmountText, TICKET_DOUBLE_OFFLINE_COINS);
    }

    void setupForRechargeChallenges(Request request)
    {
        ShowTexts(request, closable: true);
        Place(TicketAddons.RechargeChallenges).Require<RechargeChallengesAddon>().Show();
    }

    void setupForRechargeSkill(Request request)
    {
        ShowTexts(request, closable: true);
        var addon = Place(TicketAddons.RechargeSkills).Require<RechargeSkillsAddon>();
        addon.Show(request.Number);
        CountTickets(addon.ticketsText, TICKET_RECHARGE_SKILLS);
    }

    void setupForNotEnoughtCurrency(Request request) => PlaceAlone(QuestionAddons.NotEnoughCurrency)
        .Require<NotEnoughCurrencyAddon>().setItem(request.Header, request.Number, request.Question);

    void setupForEnterChallenge(Request request)
    {
        ShowTexts(request, closable: true);
        Place(QuestionAddons.EnterChallenge).Require<EnterChallengeAddon>()
            .Show(request.Picture, request.Question, request.Number);
    }

    void setupForConfirmPurchase(Request request) => PlaceAlone(QuestionAddons.ConfirmPurchase)
        .Require<ConfirmPurchaseAddon>().Show(request.Note, request.Picture, request.Accept);

    void setupForAttributeInfo(int index)
    {
        var attribute = Upgrades.attributes[index];
        ShowInfo(InfoAddons.Attribute, attribute.attributeValues.attributeName, attribute);
        // ShowInfo must run first: it sets popupAddon through Place. The addon's template has to
        // hold an ImageChanger.
        var changer = popupAddon!.GetBelow<ImageChanger>()!;
        // One image per sprite to show, so a spritesToShow of 3 gives three slots under the
        // changer and 0 gives none. The query is lazy; the spread in the next statement runs it
        // once and so creates the images.
        var slots = Enumerable.Range(0, attribute.spritesToShow).Select(_ => InfoAddons.Slot.Create<Image>(changer.Node));
        changer.init(SecondsPerPicturePage, index, [.. slots]);
    }

    void setupForSkillInfo(int index) =>
        ShowInfo(InfoAddons.Skill, Upgrades.skills[index].skillValues.skillName, Upgrades.skills[index]);

    void setupForConfirmQuit() => PlaceAlone(QuestionAddons.ConfirmQuit).Require<ConfirmQuitAddon>().Show();

    void setupForPermanentBonus(Request request) =>
        PlaceAlone(InfoAddons.PermanentBonus).Require<InfoAddon>().Show(request.Header, request.Picture, request.Note);

    void setupForItemClaim(Request request)
    {
        headerText.text = request.Header;
        // For this kind the note is an amount, not a line to show. The invariant culture reads
        // "2.5" as 2.5 whatever the player's language, and text that is no number counts as 0.
        double amount = double.TryParse(request.Note, CultureInfo.InvariantCulture, out double number) ? number : 0;
        // A list with items in it wins; null or an empty list falls back to a single item made
        // from the question, the picture and the amount.
        Place(RewardAddons.ItemClaim).Require<ItemClaimAddon>().init(
            request.Items is { Count: > 0 } items ? items : [new(request.Question, request.Picture, amount, 0, false, false)]);
    }

    void setupForLanguageSelect() => PlaceAlone(QuestionAddons.LanguageSelect);

    void ShowInfo(Template addon, Loc.ID name, UpgradesAsset.Row row) =>
        PlaceAlone(addon).Require<InfoAddon>().Show(Loc.getString(name), row.getUpgradeImage(), row.getDescription());

    void ShowScene(Template scene, Request request)
    {
        ShowTexts(request);
        sceneRect.Active = true;
        scene.Create(sceneRect);
    }

    void ShowTexts(Request request, bool closable = false)
    {
        headerText.text = request.Header;
        Write(noteText, request.Note);
        cancelButton.Active = closable;
    }

    /// <summary>
    /// Writes the count now and lets currencyUpdatedEvent rewrite it later.
    /// registerUpdatableElement keeps only the first counter it is given, so a second one in the
    /// same window would not be refreshed.
    /// </summary>
    void CountTickets(LocalizationUIElement counter, Gval.GLOBALTYPE ticket)
    {
        counter.text = TicketsOwned(ticket);
        registerUpdatableElement(counter);
    }

    Node Place(Template addon)
    {
        contentRect.Active = true;
        // Answer looks in popupAddon for an ItemClaimAddon, whose next card goes before any
        // answer.
        return popupAddon = addon.Create(contentRect);
    }

    /// <summary>Places an addon that brings a frame of its own.</summary>
    Node PlaceAlone(Template addon)
    {
        frame.Node.Active = false;
        return Place(addon);
    }

    /// <summary>An empty line takes no room.</summary>
    static void Write(LocalizationUIElement line, string text) => (line.text, line.Node.Active) = (text, text != "");

    /// <summary>
    /// The arguments of init, with customArg cut to an int, so 2.9 arrives as 2. Their meaning
    /// varies: Number is an index for ATTRIBUTE_INFO and SKILL_INFO, and must lie within that list.
    /// </summary>
    readonly record struct Request(
        string Header, string Note, Sprite? Picture, string Question, string Accept, int Number,
        List<ItemClaimAddon.ItemToClaim>? Items);
}
