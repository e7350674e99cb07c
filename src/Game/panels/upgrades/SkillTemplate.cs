namespace Quillamander.Game;

/// <summary>The parts of one row of the upgrades panel.</summary>
public sealed class SkillTemplate : Component
{
    public LocalizationUIElement SkillNameText = null!, SkillScoreText = null!, SkillDescText = null!;
    public LocalizationUIElement SkillMultiplierText = null!, SkillCostText = null!, SkillLevelText = null!;
    public LocalizationUIElement SkillScoreAddedText = null!;
    public ClipPlayer SkillScoreAddedAnimation = null!, SkillScoreTextAnimation = null!;
    public TimedDisable SkillScoreAddedTimedDisable = null!;

    /// <summary>The line of the score, whose right end the score leaves to what a purchase adds.</summary>
    public Node ScoreLine = null!;

    /// <summary>The room of the cheer for a milestone: the name's line and the card's edge above it.</summary>
    public Node CheerSpot = null!;
    public Image SkillImage = null!;
    public MouseDownMethodCall SkillUpgradeButton = null!;
    public Image SkillUpgradeButtonImg = null!, SkillCoinImage = null!;
    public Node SkillInfoButton = null!, SkillNewIndicator = null!;
    public CoveredBar SkillUpgradeBar = null!;

    /// <summary>The time to the next payout, which only a collector has.</summary>
    public CoveredBar? SkillProgressBar;

    /// <summary>The verb over the price.</summary>
    public LocalizationUIElement ButtonLabel = null!;

    /// <summary>The currency and the price together.</summary>
    public Node PriceLine = null!;

    /// <summary>Makes the button of an upgrade that waits to be unlocked throb.</summary>
    public ClipPlayer UnlockableAnimation = null!;

    /// <summary>The frame around the picture.</summary>
    public Node Portrait = null!;

    /// <summary>The dark ground and the padlock of a row whose stage has not been reached.</summary>
    public Node LockedCover = null!;
}
