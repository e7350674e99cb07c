using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>Offers two boosters and keeps the chosen one in force. It exists only for as long as either lasts.</summary>
public partial class BoostersHandler : Component
{
    const int MostRedraws = 52;

    /// <summary>The offer, while its popup is open.</summary>
    public readonly List<BoostersAsset.Booster> generatedBoosters = [];

    /// <summary>The booster in force.</summary>
    public BoostersAsset.Booster? selectedBooster;
    public bool timed;

    /// <summary>The seconds or moves left.</summary>
    public float boosterDuration;

    public BoosterIndicator? boosterIndicator;

    /// <summary>The hedgehogs that the offer sends aside while it is open.</summary>
    readonly HelpersAside helpers = new();

    static PlayerController Player => PlayerController.instance;
    static GUIManager Gui => GUIManager.instance;

    protected override void OnUpdate()
    {
        if (timed && selectedBooster is not null) Spend(Time.Delta);
    }

    /// <summary>Sends the hedgehogs aside while the offer is open; they come back as they were when it is over.</summary>
    public void PauseHelpers() => helpers.Send(always: false);

    /// <summary>Draws two boosters, of different kinds if the catalogue allows, and opens the popup that offers them.</summary>
    public void generateBoostersToSelect()
    {
        var (first, second) = (randomizeBooster(), randomizeBooster());
        for (int i = 0; i < MostRedraws && first.type == second.type; i++) second = randomizeBooster();
        generatedBoosters.Clear();
        generatedBoosters.AddRange([first, second]);

        if (Gui.popupActive)
        {
            EndOffer();
        }
        else
        {
            Gui.showPopup(GUIPopup.POPUPTYPE.BOOSTER, boosterSelectedCallbackDelegateMethod,
                Loc.getString(Loc.ID.ui_text_choose_bonus));
        }
        MissionsHandler.instance.tryUpdateMissionProgress(WeeklyMission.WeeklyMissionType.Pick_Bee_Cards, 1);
    }

    public static BoostersAsset.Booster randomizeBooster()
    {
        var catalogue = ResLoad.instance.boostersAsset.boosters;
        return catalogue[doRandomSelect(Array.ConvertAll(catalogue, entry => entry.probability))].DrawVariant();
    }

    /// <summary>A weighted index; the last one when no weight is reached.</summary>
    public static int doRandomSelect(float[] probabilities) => Tools.doRandomSelect(probabilities);

    /// <summary>
    /// Takes the popup's answer: "double", "-1" to leave, or the number of the chosen kind. True closes the popup.
    /// </summary>
    public bool boosterSelectedCallbackDelegateMethod(string arg, Node? popup)
    {
        var addon = popup?.GetBelow<BoosterAddon>();
        if (arg == PopupAnswers.Double)
        {
            if (TryDoubleOffer()) addon?.ShowDoubled(generatedBoosters);
            return false;
        }

        if (arg == PopupAnswers.NoBooster)
        {
            popup?.Get<GUIPopup>()?.delayedCloseTime = 0;
        }
        else if (int.TryParse(arg, out int kind))
        {
            int index = selectAndActivate((BoosterType)kind);
            addon?.boosterSelected(index, kind);
            Gui.setDiamondsVisible(false);
        }
        EndOffer();
        return true;
    }

    /// <summary>Applies the offered booster of a kind. Returns its place in the offer, or -1 if there is none such.</summary>
    public int selectAndActivate(BoosterType type)
    {
        int index = generatedBoosters.FindIndex(offer => offer.type == type);
        if (index < 0) return index;

        boosterToBonuses(generatedBoosters[index]);
        bool forHedgehogs = type is BoosterType.AutoMatcherDMG or BoosterType.AutoMatcherCoinBonus;
        Gui.showHHBubble(forHedgehogs ? HedgehogBubble.OwnBooster : HedgehogBubble.OtherBooster);
        Analytics.session.beeCardsActivated++;
        EndOffer();
        return index;
    }

    /// <summary>The board reports each move as -1, which wears a timed booster down too.</summary>
    public void updateMoveBasesDuration(int moves)
    {
        if (selectedBooster is not null) Spend(-moves);
    }

    public void boosterConsumed()
    {
        selectedBooster = null;
        Player.clearTemporaryBonuses();
        boosterIndicator.IfAlive()?.Node.Destroy();
        End();
    }

    /// <summary>Shows the booster in force, if there is one, on the heads-up display.</summary>
    public void createBoosterIndicator()
    {
        if (selectedBooster is null || boosterIndicator.IsAlive()) return;
        boosterIndicator = BoosterIndicator.Template.Create<BoosterIndicator>(Gui.midPanel);
        boosterIndicator.Show(selectedBooster);
        boosterIndicator.ShowLeft(boosterDuration);
    }

    bool TryDoubleOffer()
    {
        const GLOBALTYPE Ticket = GLOBALTYPE.TICKET_DOUBLE_CARD_EFFECT;
        if (!Player.tryUseTicket(Ticket)) return false;
        Analytics.ticketsSpent(Player.getStageNumber(), Player.ascensionCount, Ticket.ToString(), Player.getTicketAmount(Ticket));
        foreach (var offer in generatedBoosters) offer.subTypes[0].effectValue *= 2;
        return true;
    }

    void Spend(float amount)
    {
        boosterDuration -= amount;
        if (boosterDuration <= 0) boosterConsumed();
        else boosterIndicator.IfAlive()?.ShowLeft(boosterDuration);
    }

    /// <summary>
    /// The card button comes back only when the handler is gone, so an offer that leaves nothing in force ends it.
    /// </summary>
    void EndOffer()
    {
        generatedBoosters.Clear();
        helpers.BringBack();
        if (selectedBooster is null) End();
    }

    void End()
    {
        if (GlobalController.instance.boostersHandler == this) GlobalController.instance.boostersHandler = null;
        Destroy();
    }
}
