using System.Globalization;
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// Opening popups, and the answers to those about moves, cooldowns and tickets.
public sealed partial class GUIManager
{
    /// <summary>Hands a request to the popup that is open already.</summary>
    public delegate void AnotherPopupCallEvent(GUIPopup.POPUPTYPE type, GUIPopup.PopupCallbackDelegate? callbackDelegate,
        string headerText, string noteText, Sprite? popupImage, string questionText, string acceptButtonText,
        string cancelButtonText, double customArg);

    const int MovesPerTicket = 5;

    /// <summary>Set and cleared by the popup window.</summary>
    public bool popupActive;

    public event AnotherPopupCallEvent? anotherPopupCallEvent;

    /// <summary>The popup that is open, if any; those stacked on it are its own.</summary>
    public GUIPopup? OpenPopup { get => field.IfAlive(); private set; }

    /// <summary>
    /// Opens a popup, on the default canvas unless a parent is given. An open popup is asked to stack it instead.
    /// </summary>
    public void showPopup(GUIPopup.POPUPTYPE type, GUIPopup.PopupCallbackDelegate? callbackDelegate, string headerText = "",
        string noteText = "", Sprite? popupImage = null, string questionText = "", string acceptButtonText = "",
        string cancelButtonText = "", double customArg = 0, Node? parent = null,
        List<ItemClaimAddon.ItemToClaim>? itemsToClaim = null)
    {
        if (popupActive)
        {
            anotherPopupCallEvent?.Invoke(type, callbackDelegate, headerText, noteText, popupImage, questionText,
                acceptButtonText, cancelButtonText, customArg);
            return;
        }
        OpenPopup = GUIPopup.Create(parent ?? defaultCanvas);
        OpenPopup.init(type, callbackDelegate, headerText, noteText, popupImage, questionText, acceptButtonText,
            cancelButtonText, customArg, true, itemsToClaim);
        if (parent == overlayCanvas) BringCountersToFront();
    }

    /// <summary>Reveals items one by one, whatever the type says.</summary>
    public void showPopup(GUIPopup.POPUPTYPE type, List<ItemClaimAddon.ItemToClaim> itemsToClaim, string headerText) =>
        showPopup(GUIPopup.POPUPTYPE.ITEM_CLAIM, null, headerText, parent: overlayCanvas, itemsToClaim: itemsToClaim);

    /// <summary>A bare window above everything, for its caller to set up.</summary>
    public GUIPopup showPopup_ConnectingToServer() => GUIPopup.Create(overlayCanvas);

    public void ShowAddMovesPanel()
    {
        if (Board.gameStatus == GameState.Map) return;
        showPopup(GUIPopup.POPUPTYPE.OUT_OF_MOVES, outOfMovesCallbackDelegateMethod,
            Loc.getString(Loc.ID.ui_text_out_of_moves), Loc.getString(Loc.ID.ui_text_continue_boss));
    }

    /// <summary>"continue" buys more moves for a ticket; any other answer gives the boss up.</summary>
    public bool outOfMovesCallbackDelegateMethod(string arg, Node? instance)
    {
        if (arg != PopupAnswers.Continue) GiveUpBoss();
        else if (!TrySpendTickets(GLOBALTYPE.TICKET_CONTINUE_BOSS)) return false;
        else
        {
            Player.bossTicketUsed = true;
            Player.updateMoves(MovesPerTicket);
        }
        setDiamondsVisible(false);
        return true;
    }

    /// <summary>"recharge-2" ends the cooldown of skill 2 for tickets.</summary>
    public bool rechargeSkillsCallbackDelegateMethod(string arg, Node? instance)
    {
        if (arg.Split('-') is not [PopupAnswers.Recharge, var number]) return true;
        var skills = ResLoad.instance.upgradesAsset.skills;
        if (!int.TryParse(number, CultureInfo.InvariantCulture, out int index) || index >= skills.Length) return false;

        var skill = skills[index].skillValues;
        if (!TrySpendTickets(GLOBALTYPE.TICKET_RECHARGE_SKILLS, skill.skipCooldownTicketPrice, $"_{skill.skillName}"))
            return false;
        Player.resetSkillCooldown(index);
        return true;
    }

    /// <summary>"shop" opens the shop; "TICKET_CONTINUE_BOSS,2" buys two such tickets for diamonds.</summary>
    public bool notEnoughCurrencyCallbackDelegateMethod(string arg, Node? instance)
    {
        if (arg == PopupAnswers.Shop) GUIPanels.instance.showGUIPanel(GUIPANEL.ShopPanel, "");
        else if (arg.Split(',') is [var name, var number] && Enum.TryParse(name, out GLOBALTYPE type) && checkIfTicketType(type)
            && int.TryParse(number, CultureInfo.InvariantCulture, out int count) && count > 0)
        {
            BuyTickets(type, count);
        }
        return true;
    }

    /// <summary>Whether missing tickets of this kind can be bought for diamonds on the spot.</summary>
    public bool checkIfTicketType(GLOBALTYPE type) => type is GLOBALTYPE.TICKET_CONTINUE_BOSS or GLOBALTYPE.TICKET_RECHARGE_SKILLS
        or GLOBALTYPE.TICKET_DOUBLE_CARD_EFFECT or GLOBALTYPE.TICKET_DOUBLE_OFFLINE_COINS;

    /// <summary>Closes the booster offer unanswered and plays the video that earns another.</summary>
    public void RerollBoosters(string arg, Node? insta)
    {
        if (Player.rerollsLeft < 0) return;
        if (popupActive)
            EventHandler.instance.eventReceivedTarget(Loc.ID.button_popup_selection, PopupAnswers.NoBooster, insta, true);
        GlobalController.instance.watchAd(AD_TYPE.BOOSTER_REROLL, arg);
    }

    public void handleReroll()
    {
        Player.rerollsLeft--;
        EventHandler.instance.eventReceived(Loc.ID.button_open_booster_select, "");
    }

    /// <summary>Spends tickets and reports it. A player who has too few is offered more.</summary>
    static bool TrySpendTickets(GLOBALTYPE type, int count = 1, string purpose = "")
    {
        if (!Player.tryUseTicket(type, count)) return false;
        Analytics.ticketsSpent(Player.getStageNumber(), Player.ascensionCount, type + purpose, Player.getTicketAmount(type));
        return true;
    }

    void GiveUpBoss()
    {
        Analytics.bossFailed(Player.getStageNumber(), Player.ascensionCount, Player.bossTicketUsed, Stage.getIsFirstBossPass());
        Analytics.sendBossPassedPacket(false);
        Analytics.bossDamage.reset();

        bool wasBoss = Stage.enemy.IfAlive()?.isBoss == true;
        Stage.resetStage(false, false);
        SetBossQuitButton(false);
        if (wasBoss) reEnableBossButtonAfterBossFail();
        if (GuideSystem.instance is { } guide && Player.getHighestReachedStageNumber() <= guide.guideAsset.guideSystemMaxLevel)
            guide.showBossFailHelper();
    }

    void BuyTickets(GLOBALTYPE type, int count)
    {
        var offer = Array.Find(ResLoad.instance.vendorAsset.Tickets, item => item.ticket_type == type);
        if (!int.TryParse(offer?.cost, CultureInfo.InvariantCulture, out int price)) return;
        double total = (double)price * count;
        if (Player.currentDiamondCount < total)
        {
            OfferDiamonds(total);
            return;
        }
        Player.updateTicketAmount(type, count);
        Player.updateDiamonds(-total, updateUI: true, sendEvent: true);
        currencyUpdated(type, DataUtils.intToString(Player.getTicketAmount(type)));
    }

    void OfferDiamonds(double needed) => showPopup(
        GUIPopup.POPUPTYPE.NOT_ENOUGH_CURRENCY, notEnoughCurrencyCallbackDelegateMethod,
        Loc.getString(Loc.ID.ui_text_not_enough_diamonds), Loc.getString(Loc.ID.ui_text_buy_more),
        ResLoad.getMenuImage(ResLoad.MenuImage.Diamond), needed.ToString(CultureInfo.InvariantCulture),
        Loc.getString(Loc.ID.ui_text_shop), Loc.getString(Loc.ID.ui_text_cancel),
        customArg: (int)GLOBALTYPE.Currency_Diamonds, parent: overlayCanvas);
}
