/*
 * Builds popups by name, each from a factory that fills it with sample texts, pictures and
 * numbers. Most factories go through Open, which creates the popup on the overlay canvas and
 * initialises it; Claim does the same for lists of items, while BoosterOffer goes through
 * GUIManager.showPopup. A game must be running first, because the factories read its global
 * instances. Some write to the player's data or replace the boosters handler before opening, and
 * nothing here undoes that, so samples opened later in the same game see those changes.
 */
using Quillamander.Game;
using static Quillamander.Game.GUIPopup.POPUPTYPE;
using static Quillamander.Game.Gval.GLOBALTYPE;
using static Quillamander.Game.Loc.ID;
using static Quillamander.Game.ResLoad;

namespace Quillamander.Dev;

/// <summary>A popup of every kind, filled as its opener would, for the gallery and the tests.</summary>
public static class PopupSamples
{
    /// <summary>
    /// Holds delegates, so no popup exists until an entry is invoked, and each invocation makes a
    /// new one. A repeated key would silently replace the earlier entry, as the initialiser assigns
    /// by index. What number carries depends on the popup type: for NOT_ENOUGH_CURRENCY it is the
    /// currency's enum value, while the amount, such as "1200", travels as text in question.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<GUIPopup>> All = new Dictionary<string, Func<GUIPopup>>
    {
        ["message"] = () => Open(NO_SELECTION, ui_text_welcome_back, Loc.getString(ui_text_quit_question), accept: "OK"),
        ["booster"] = Booster,
        ["out-of-moves"] = OutOfMoves,
        ["welcome-back"] = WelcomeBack,
        ["recharge-challenges"] = RechargeChallenges,
        ["recharge-skill"] = RechargeSkill,
        ["missing-tickets"] = () =>
            Open(NOT_ENOUGH_CURRENCY, ui_text_not_enough_tickets, question: "12", number: (int)TICKET_CONTINUE_BOSS),
        ["missing-diamonds"] = () =>
            Open(NOT_ENOUGH_CURRENCY, ui_text_not_enough_diamonds, question: "1200", number: (int)Currency_Diamonds),
        ["enter-challenge"] = () => Open(ENTER_CHALLENGE, ui_text_enter_challenge,
            Loc.Format(ui_text_enter_challenge_tier, Loc.getString(ui_text_gold)),
            MenuImage.Button_Challenge_Gold, "20", number: 3),
        ["confirm-purchase"] = () =>
            Open(CONFIRM_PURCHASE, note: Loc.Format(ui_text_buy_x_coins, "12.5K"), picture: MenuImage.Diamond, accept: "50"),
        ["connecting"] = () => Open(CONNECTING_TO_SERVER, ui_text_please_wait, Loc.getString(ui_text_connecting_to_server)),
        ["attribute-info"] = () => Open(ATTRIBUTE_INFO),
        ["skill-info"] = SkillInfo,
        ["confirm-quit"] = () => Open(CONFIRM_QUIT),
        ["confirm-quit-collectors"] = () =>
        {
            // Stays at 0 after this popup, so a plain "confirm-quit" opened later in the same game
            // finds that level too.
            Player.getUserData().setInt(ResLoad.instance.upgradesAsset.coinAttributes[0].levelSaveIntValue, 0);
            return Open(CONFIRM_QUIT);
        },
        ["update"] = () => Open(UPDATE_AVAILABLE, ui_txt_update_available_header, Loc.getString(ui_txt_update_available_body),
            accept: Loc.getString(ui_txt_update_available_button)),
        ["permanent-bonus"] = () => Open(PERMANENT_BONUS_INFO, ui_text_cheaper_score_gains,
            Loc.Format(perma_bonus_dsc_cheaper_score_gains, "25%"), MenuImage.Card_Icon_Cheaper_Score_Upgrade),
        ["item-claim"] = () => Claim(
            new(Loc.getString(ui_text_overall_coins), getMenuImage(MenuImage.Card_Icon_Overall_Coins), 15, 140, false, true),
            new(Loc.getString(ui_text_kaboom), getMenuImage(MenuImage.Ability_Kaboom), 1, 0, false, false)),
        ["language"] = () => Open(LANGUAGE_SELECT),
    };

    /// <summary>
    /// Looked up at each use, since the static table can outlive one game and a stored controller
    /// would belong to the earlier one.
    /// </summary>
    static PlayerController Player => PlayerController.instance;

    /// <summary>
    /// Every argument but the type may be left out: the header then comes from loc_none, the
    /// picture from MenuImage.NONE, and a null callback goes to init as it is.
    /// </summary>
    public static GUIPopup Open(
        GUIPopup.POPUPTYPE type, Loc.ID header = loc_none, string note = "", MenuImage picture = MenuImage.NONE,
        string question = "", string accept = "", double number = 0, GUIPopup.PopupCallbackDelegate? callback = null)
    {
        var popup = GUIPopup.Create(GUIManager.instance.overlayCanvas);
        popup.init(type, callback, Loc.getString(header), note, getMenuImage(picture),
            question, accept, "", number, original: true);
        return popup;
    }

    /// <summary>
    /// Calls init itself because Open has no parameter for items.
    /// </summary>
    public static GUIPopup Claim(params ItemClaimAddon.ItemToClaim[] items)
    {
        var popup = GUIPopup.Create(GUIManager.instance.overlayCanvas);
        popup.init(ITEM_CLAIM, null, Loc.getString(ui_text_cards_found), original: true, itemsToClaim: [.. items]);
        return popup;
    }

    /// <summary>
    /// Each call adds another BoostersHandler to the controller's node and makes it the current
    /// one. The boosters are generated before Open, and the callback belongs to the same handler,
    /// so the choice reaches the list that was offered.
    /// </summary>
    static GUIPopup Booster()
    {
        var handler = GlobalController.instance.boostersHandler = GlobalController.instance.Node.Add<BoostersHandler>();
        handler.generatedBoosters.AddRange([BoostersHandler.randomizeBooster(), BoostersHandler.randomizeBooster()]);
        return Open(BOOSTER, ui_text_choose_bonus, callback: handler.boosterSelectedCallbackDelegateMethod);
    }

    /// <summary>The booster offer as the stage opens it, on the default canvas, with a card of each kind given.</summary>
    public static GUIPopup BoosterOffer(params Gval.BoosterType[] kinds)
    {
        // A fresh handler starts the offer, so boosters added to an earlier one don't carry over.
        var handler = GlobalController.instance.boostersHandler = GlobalController.instance.Node.Add<BoostersHandler>();
        var catalogue = ResLoad.instance.boostersAsset.boosters;
        // Keeps the order of kinds, and a kind given twice is drawn twice. First throws if the
        // catalogue lacks a kind.
        handler.generatedBoosters.AddRange(kinds.Select(kind => catalogue.First(entry => entry.type == kind).DrawVariant()));
        GUIManager.instance.showPopup(BOOSTER, handler.boosterSelectedCallbackDelegateMethod);
        return GUIManager.instance.OpenPopup!;
    }

    static GUIPopup OutOfMoves()
    {
        var popup = Open(OUT_OF_MOVES, ui_text_out_of_moves, Loc.getString(ui_text_continue_boss));
        // The add-on is reached through the popup, so the tip can only be set once Open has
        // returned.
        popup.popupAddon!.Require<OutOfMovesAddon>().ShowTip(Loc.getString(ui_text_ticket_boss_dsc));
        return popup;
    }

    static GUIPopup WelcomeBack()
    {
        Player.getUserData().setInt(ResLoad.instance.upgradesAsset.coinAttributes[0].levelSaveIntValue, 20);
        // Falls below the configured minimum: a setting of 600 would give 420.
        double away = ResLoad.instance.generalConfigsAsset.minSecondsOfOfflineCoins * 0.7;
        return Open(WELCOME_BACK, ui_text_welcome_back, Loc.getString(ui_text_while_you_were_offline), number: away);
    }

    static GUIPopup RechargeChallenges()
    {
        Player.tryStartChallengeCooldownsCounter(1, 5400);
        return Open(RECHARGE_CHALLENGES, ui_text_ticket_challenges, Loc.getString(ui_text_ticket_challenges_dsc));
    }

    static GUIPopup SkillInfo()
    {
        Player.getUserData().setInt(ResLoad.instance.upgradesAsset.skills[0].levelSaveIntValue, 1);
        return Open(SKILL_INFO);
    }

    static GUIPopup RechargeSkill()
    {
        // The cooldown is stored before the popup opens, and the number 1 passed below matches the
        // index of this skill.
        Player.getUserData().setFloat(ResLoad.instance.upgradesAsset.skills[1].cooldownSaveFloatValue, 4000);
        return Open(RECHARGE_SKILLS, ui_text_skill_recharging, Loc.getString(ui_text_skip_cooldown), number: 1);
    }
}
