using static Quillamander.Game.ResLoad;
using static Quillamander.Game.UpgradeQuote;
using static Quillamander.Game.UpgradesAsset;

namespace Quillamander.Game;

// The rows of attributes, collectors, skills and passives.
public sealed partial class SkillsPanel
{
    const string ValueColor = "#33FF00FF";
    const string StageColor = "#67c8ff";

    static bool IsAutoMatching => StageController.instance?.isAutoMatchEnabled() ?? false;

    /// <summary>With <paramref name="showAdded"/>, only notes what a level added, for the refresh that ends the press.</summary>
    public void attributeUpgraded(int index, bool showAdded) => Refresh(Page(UpgradeTab.Attributes), index, showAdded);

    /// <inheritdoc cref="attributeUpgraded"/>
    public void coinAttributeUpgraded(int index, bool showAdded) => Refresh(Page(UpgradeTab.Collectors), index, showAdded);

    public void skillUpgraded(int index) => Refresh(Page(UpgradeTab.Skills), index);

    public void passiveUpgraded(int index) => Refresh(Page(UpgradeTab.Passives), index);

    /// <summary>The score of an attribute or the payout of a collector at a level, with every bonus in force.</summary>
    static double Yield(CurveRow entry, int level) => entry.attributeValues.getValueAtLevel(level) * (entry is Attributes
        ? Player.dmgMultiplier(true, IsAutoMatching)
        : (double)Player.permanentCollectorMultiplier * Player.coinGainMultiplier(true, IsAutoMatching));

    static void ShowPrices(UpgradePage page)
    {
        Gui.setDiamondsVisible(page.Tab is UpgradeTab.Passives or UpgradeTab.Tickets);
        for (int i = 0; page.Row(i) is { } row; i++)
        {
            if (page.Tab == UpgradeTab.Tickets) ShowPackPrice(row, Packs[i]);
            else ShowPrice(row, Player.Quote(page.Entries[i]));
        }
    }

    static void ShowPrice(SkillTemplate row, UpgradeQuote quote)
    {
        row.SkillUpgradeButtonImg.Material = quote.IsAffordable ? null : ResLoad.instance.generalConfigsAsset.grayscaleMat;
        row.SkillCostText.text =
            quote.Next == Step.Free ? Loc.getString(Loc.ID.ui_text_free) : Gval.abbreviateDouble(quote.Price);
    }

    static void ShowButton(SkillTemplate row, Step next)
    {
        bool isPriced = next is Step.Unlock or Step.Upgrade;
        row.SkillUpgradeButton.Node.Active = next != Step.Locked;
        row.SkillNewIndicator.Active = next == Step.Unlock;
        row.SkillCoinImage.Node.Active = row.ButtonLabel.Node.Active = isPriced;
        row.SkillMultiplierText.Node.Active = !isPriced;
        row.PriceLine.Active = next != Step.Maxed;
        // The word keeps its id, so that it follows a change of language by itself, as the kit's labels do.
        row.ButtonLabel.Show(next == Step.Unlock ? Loc.ID.ui_text_unlock : Loc.ID.ui_text_upgrade);
        row.SkillUpgradeButtonImg.Sprite = getMenuImage(next switch
        {
            Step.Unlock => MenuImage.Button_Unlock,
            Step.Free => MenuImage.Button_Orange_square,
            Step.Maxed => MenuImage.Button_Red_Square,
            _ => MenuImage.Button_Upgrade,
        });
        row.UnlockableAnimation.PlayOnEnable = next == Step.Unlock;
        if (next == Step.Unlock) row.UnlockableAnimation.Play();
        else row.UnlockableAnimation.Stop();
    }

    /// <summary>
    /// Writes a row's words anew, and nothing else of it, after a change of language: its state stays as it was shown, in the
    /// middle of a purchase too. The button's word follows the language by its id.
    /// </summary>
    void ShowWords(SkillTemplate row, Row entry)
    {
        var quote = Player.Quote(entry);
        ShowPrice(row, quote);
        ShowName(row, entry, quote.Next == Step.Locked);
        row.SkillDescText.text = entry.getDescription().Replace("\n", "");
        if (entry is TableRow) row.SkillMultiplierText.text = Loc.getString(Loc.ID.ui_text_max);
        if (entry is Attributes attribute) row.SkillScoreText.text = Score(attribute, quote);
        if (entry is CoinAttributes collector) row.SkillProgressBar!.Label.text = EveryInterval(collector);
    }

    static string Score(Attributes entry, UpgradeQuote quote) =>
        $"{Colored(Gval.abbreviateDouble(Yield(entry, quote.Level)), ValueColor)} {Loc.getString(Loc.ID.ui_text_score)}";

    static void ShowName(SkillTemplate row, Row entry, bool isLocked)
    {
        row.LockedCover.Active = isLocked;
        row.Portrait.Active = !isLocked;
        row.SkillNameText.alignment = isLocked ? Align.Center : Align.Left;
        row.SkillNameText.color = isLocked ? Palette.Cream : Palette.Ink;
        row.SkillNameText.text = isLocked
            ? Loc.Format(Loc.ID.ui_text_reach_stage_to_unlock, Colored(DataUtils.intToString(entry.UnlocksAtLevel), StageColor))
            : Loc.getString(entry.Name);
    }

    /// <summary>Fills the level bar for the way from one level to another, in levels as the player counts them.</summary>
    static void ShowLevel(SkillTemplate row, int level, int from, int to)
    {
        row.SkillUpgradeBar.Cover = level == to ? 0 : 1 - (float)(level - from) / (to - from);
        row.SkillLevelText.text = $"{DataUtils.intToString(level)}/{DataUtils.intToString(to)}";
    }

    static void ShowTableRow(SkillTemplate row, TableRow entry, UpgradeQuote quote)
    {
        row.ScoreLine.Active = false;
        row.SkillDescText.Node.Active = quote.Next != Step.Locked;
        row.SkillMultiplierText.text = Loc.getString(Loc.ID.ui_text_max);
        ShowLevel(row, quote.Level + 1, 0, entry.getMaxLevel());
    }

    static string Colored(string text, string color) => $"<color={color}>{text}</color>";

    void SetUpUpgradeRow(UpgradePage page, int index)
    {
        var row = page.Rows![index];
        row.SkillImage.Sprite = page.Entries[index].getUpgradeImage();
        row.SkillUpgradeButton.Command(page.RowCommand, index).TutorialTarget();
        row.SkillInfoButton.Command(Loc.ID.button_attribute_info, index);
        if (page.Tab == UpgradeTab.Passives) row.SkillCoinImage.Sprite = getMenuImage(MenuImage.Diamond);
        Refresh(page, index);
    }

    /// <summary>Refreshes the prices of a page and, unless the index is -1, the state of one row.</summary>
    void Refresh(UpgradePage page, int index, bool showAdded = false)
    {
        if (page.Rows == null) populateUpgrades((int)page.Tab);
        if (!showAdded) ShowPrices(page);
        if (page.Row(index) is not { } row) return;

        var entry = page.Entries[index];
        var quote = Player.Quote(entry);
        var owned = entry is CurveRow curve && quote.IsOwned ? curve : null;
        if (owned != null && showAdded)
        {
            NoteAddedValue(row, index, Yield(owned, quote.Level) - Yield(owned, quote.Level - 1));
            return;
        }
        // The row shows its new score first, since what was added rises beside it.
        ShowState(row, index, entry, quote);
        if (owned != null) ShowAddedValue(row, isDoubled: owned.attributeValues.IsMilestoneStep(quote.Level - 1));
    }

    void ShowState(SkillTemplate row, int index, Row entry, UpgradeQuote quote)
    {
        bool isLocked = quote.Next == Step.Locked;

        // Only an owned attribute or collector buys on while held: its levels are many and cost coins, never diamonds.
        row.SkillUpgradeButton.canBeHeld = entry is CurveRow && quote.IsOwned;
        ShowName(row, entry, isLocked);
        ShowButton(row, quote.Next);
        row.SkillInfoButton.Active = !isLocked && entry is Attributes { affectSprites.Length: > 0 };
        row.SkillUpgradeBar.Node.Active = quote.IsOwned;
        row.SkillDescText.text = entry.getDescription().Replace("\n", "");
        if (entry is TableRow table) ShowTableRow(row, table, quote);
        else ShowCurveRow(row, index, (CurveRow)entry, quote);
    }

    void ShowCurveRow(SkillTemplate row, int index, CurveRow entry, UpgradeQuote quote)
    {
        var curve = entry.attributeValues;
        string value = Gval.abbreviateDouble(Yield(entry, quote.Level));
        row.ScoreLine.Active = quote.IsOwned;
        row.SkillDescText.Node.Active = quote.IsOwned && entry is Attributes;
        row.SkillScoreText.text = entry is Attributes attribute ? Score(attribute, quote) : value;
        LeaveRoomForAddedValue(row, value);
        row.SkillMultiplierText.text = DataUtils.floatToString(curve.additionMultiplier, 0) + "x";

        int level = quote.Level + 1;
        int milestone = quote.Next == Step.Free ? level : curve.NextMultiplierLevel(quote.Level);
        ShowLevel(row, level, curve.PreviousMultiplierLevel(quote.Level), milestone);
        if (entry is CoinAttributes collector) ShowPayoutBar(row, index, collector, quote.IsOwned);
    }
}
