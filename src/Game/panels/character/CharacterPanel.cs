using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>Lists the hero's permanent bonuses. At the end of a tour it offers the ascension, and opens its chest.</summary>
public sealed partial class CharacterPanel : GUIPanelBase
{
    /// <summary>Opens the panel on its show-off view.</summary>
    public const string AscendArgument = "ascend";

    /// <summary>A bonus below this is one that the player does not have.</summary>
    const float LeastBonus = 1.00001f;

    public static readonly BoosterType[] permanents =
    [
        BoosterType.MatchDMG, BoosterType.AutoMatcherDMG, BoosterType.SpecialBlockDMG, BoosterType.CoinBoost,
        BoosterType.AutoMatcherCoinBonus, BoosterType.AttributeCostDecrease, BoosterType.CoinAttributeCostDecrease,
        BoosterType.CollectorBonus, BoosterType.OfflineTime,
    ];

    public Node bonusesContent = null!, bonusesLayout = null!, showOffContent = null!;
    public WindowFrame bonusesWindow = null!;

    /// <summary>What stands in the window until the first bonus has been won.</summary>
    public Node emptyView = null!;

    public LocalizationUIElement title = null!, noteCountText = null!;
    public KitButton ascendButton = null!, closeButton = null!;

    /// <summary>The panel was opened on its show-off view.</summary>
    public bool ascend;

    readonly List<PermanentItemTemplate> rows = [];

    static PlayerController Player => PlayerController.instance;
    static GUIManager Gui => GUIManager.instance;
    static BonusesInfoAsset Bonuses => ResLoad.instance.bonusesInfoAsset;

    public static bool isPermanent(BoosterType type) => permanents.Contains(type);

    public override void init()
    {
        foreach (var kind in permanents)
        {
            var row = PermanentItemTemplate.Template.Create<PermanentItemTemplate>(bonusesLayout);
            rows.Add(row);
            if (Bonuses.getBonusInfo(kind) is not { bonusType: not BoosterType.NONE } data) continue;
            Describe(row, data);
            row.bonusValue.text = Bonuses.getPermanentBonusValueText(kind);
            row.Command(Loc.ID.event_permanent_bonus_clicked, (int)kind);
            row.Node.Active = Bonuses.getPermanentBonusValue(kind) >= LeastBonus;
        }
        Node.Require<ClipPlayer>().Play(CharacterTemplate.Idle);
    }

    public override void show(string arg)
    {
        ascend = arg == AscendArgument;
        showOffContent.Active = closeButton.Node.Active = ascend;
        bonusesWindow.Close.Node.Active = !ascend;
        if (!ascend)
        {
            ShowBonuses();
            return;
        }
        (ascendCountBefore, chestOpen, cardsTaken, createCoinCard) = (Player.ascensionCount, false, 0, true);
        Say(title, Loc.ID.ui_text_show_off);
        Say(closeButton.Label, Loc.ID.ui_text_not_yet);
        noteCountText.text = Loc.Format(Loc.ID.ui_text_dance_offs, Player.currentShowOffStagesCount);
    }

    public override void closing() { }

    public override void destroyed()
    {
        if (!ascend)
        {
            GUIPanels.instance.showGUIPanel(GUIPANEL.MenuPanel, "");
            return;
        }

        // Closed before its last card, the chest must not leave the income stopped.
        if (chestOpen) PutChestAway();
        IMapController.Current?.EnterStage();
        GUIPanels.instance.closeAllPanels(false);
    }

    static void Describe(PermanentItemTemplate card, BonusesInfoAsset.BonusInfo data)
    {
        card.bonusImage.Sprite = ResLoad.getMenuImage(data.bonusImage);
        card.bonusType = data.bonusType;
        Say(card.bonusName, data.translationID);
    }

    /// <summary>Shows a label with a text, and the value set into it if the text has one.</summary>
    static void Say(LocalizationUIElement label, Loc.ID text, object? value = null)
    {
        label.Show(text, value);
        label.Node.Active = true;
    }

    void ShowBonuses()
    {
        CharacterTemplate.FitWindow(this, rows.Count(row => row.Node.Active));
        bonusesContent.Active = bonusesWindow.Node.Active = true;
    }
}
