using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>The settings and texts of the light hints of the early stages.</summary>
public sealed class GuideAsset : IChecked
{
    public const string File = "data/guides.json";

    public enum ForceClickGuideType { NONE, BOSS_ENTER }

    /// <summary>The last stage number with guides.</summary>
    public int guideSystemMaxLevel;

    /// <summary>How many levels of each of the first two attributes a pile of coins must cover to earn a reminder.</summary>
    public int guideUpgradesCountToEnable;

    public BossFailedTips[] bossFailedTips = [];
    public BossFailHelps[] bossFailHelps = [];
    public ForceClickGuide[] ForceClickGuides = [];
    public PredefinedTipElements[] enterStageTips = [];

    public void Check(ContentCheck check)
    {
        check.That(guideUpgradesCountToEnable > 0, nameof(guideUpgradesCountToEnable), "must be above 0");
        check.Each(bossFailedTips, nameof(bossFailedTips), (tip, row) =>
            row.That(tip.minLevelForTip <= tip.maxLevelForTip, nameof(tip.maxLevelForTip), "must not be below the first level"));
        check.Each(bossFailHelps, nameof(bossFailHelps), (help, row) =>
            row.That(help is { helpType: GLOBALTYPE.Currency_Coins or GLOBALTYPE.Currency_Diamonds, helpAmount: > 0 },
                nameof(help.helpType), "must give some coins or diamonds"));

        // A guide's phase of another kind shows nothing, and a group without tips offers none: both only leave something out.
        check.Each(enterStageTips, nameof(enterStageTips), (group, row) =>
            row.That(!group.tipElements.Contains(TIP_ELEMENT.NONE), nameof(group.tipElements), "must name cards that exist"));
    }

    /// <summary>A line for the out-of-moves popup.</summary>
    public struct BossFailedTips
    {
        public int minLevelForTip, maxLevelForTip;
        public Loc.ID tipTextID;
    }

    /// <summary>A gift for losing the dance-off of a stage; stage 0 is the tutorial level. Of two for a stage, the last counts.</summary>
    public struct BossFailHelps
    {
        public int stageNumber;

        /// <summary>Has a place for the amount.</summary>
        public Loc.ID helpTextID;
        public GLOBALTYPE helpType;
        public int helpAmount;
    }

    /// <summary>Narratives and pointers that lead to a button. Of two guides of a type, the first is followed.</summary>
    public struct ForceClickGuide()
    {
        public ForceClickGuideType guideType;

        /// <summary>The number of passed enemies from which the guide to the boss shows.</summary>
        public int customIntValue;
        public ForceClickGuidePhase[] phases = [];
    }

    /// <summary>A narrative with its text, or a pointer with its badge's event and argument; a guide stops at any other kind.</summary>
    public struct ForceClickGuidePhase()
    {
        public TUTORIAL_ELEMENT type;
        public Loc.ID eventID;
        public string eventArg = "";
        public Loc.ID guideText;

        internal readonly bool IsPointer => type is TUTORIAL_ELEMENT.POINT_TO_CLICK or TUTORIAL_ELEMENT.POINT_ONLY;
    }

    /// <summary>The tip cards of a range of stage numbers; a last level of 0 leaves the range open.</summary>
    public struct PredefinedTipElements()
    {
        public int minLevelForTips, maxLevelForTips;
        public TIP_ELEMENT[] tipElements = [];
    }
}
