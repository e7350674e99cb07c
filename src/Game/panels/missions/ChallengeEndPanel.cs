using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>The result of a challenge: the goals done, the reward tiers reached and the coins that they pay.</summary>
public sealed class ChallengeEndPanel : StaticPanel
{
    public const int NoTier = -1;

    public Image targetBar = null!;

    /// <summary>The marker that rides on the bar, and its count.</summary>
    public Node targetsDoneCoin = null!;
    public LocalizationUIElement targetsDoneText = null!;

    public TierMark[] tierMarks = [];
    public LocalizationUIElement rewardSumText = null!, verdictText = null!;
    public Image medalImage = null!;

    /// <summary>The reward in seconds of income.</summary>
    float seconds;
    bool destroyThis;
    bool isPaid;
    ChallengeType challengeType;

    public double reward { get; private set; }

    static PlayerController Player => PlayerController.instance;
    static StageController Stage => StageController.instance;
    static ChallengesAsset Challenges => ResLoad.instance.challengesAsset;

    public override void init()
    {
        destroyThis = !Stage.isChallenge();
        if (destroyThis) return;

        challengeType = Stage.enemy!.challengeType;
        int done = Stage.currentChallenge.targetsDone;
        int count = Stage.currentChallenge.challengeInfo!.bossSections[0].predefinedMatchTargets.Count;
        ShowProgress(done, count);
        int tier = ShowTiers(done, count);
        reward = getRewardAmount(tier);
        rewardSumText.text = abbreviateDouble(reward);
        medalImage.Sprite = ResLoad.getMenuImage(MissionsTemplates.MedalOf(challengeType));
        medalImage.Material = tier == NoTier ? Material.Grey : null;
        verdictText.Show(tier == NoTier ? Loc.ID.ui_text_challenge_missed
            : tier == tierMarks.Length - 1 ? Loc.ID.ui_text_challenge_aced : Loc.ID.ui_text_challenge_passed);

        GUIManager.instance.SetBossQuitButton(false);
        Analytics.coinTracker.challengeCoins += reward;
        Analytics.challengeEnded(Player.getStageNumber(), Player.ascensionCount, challengeType, tier, done);
    }

    public override void show(string arg)
    {
        if (destroyThis) GUIPanels.instance.closePanel(panelType);
    }

    /// <summary>Whatever closes the panel pays, so that the back key or another panel cannot lose the reward.</summary>
    public override void closing()
    {
        if (destroyThis || isPaid) return;
        isPaid = true;
        if (reward > 1) ThrowCoins();
        Player.updateCoins(reward, updateUI: false, sendEvent: true);
        Player.updateMoves(0);
    }

    public void claim() => GUIPanels.instance.closePanel(panelType);

    /// <summary>The coins of a tier, at the income that the player has with auto-match on.</summary>
    public double getRewardAmount(int tier)
    {
        seconds = Challenges.rewardBaseValue;
        if (tier < 0) return 0;
        seconds *= Challenges.TierOf(challengeType).CoinMultiplier * Challenges.rewardTierMultipliers[tier];

        bool wasAutoMatching = Stage.isAutoMatchEnabled();
        Stage.setAutoMatchState(true, false);
        double rate = Player.IncomePerSecond;
        Stage.setAutoMatchState(wasAutoMatching, false);
        return rate * seconds;
    }

    void ShowProgress(int done, int count)
    {
        targetBar.Fill = Math.Min((float)done / count, 1);
        targetsDoneText.text = DataUtils.intToString(done) + "X";
        PutOnBar(targetsDoneCoin.Rect, targetBar.Fill);
    }

    void PutOnBar(RectFrame part, float share) =>
        part.AnchoredPosition = part.AnchoredPosition with { X = share * targetBar.Node.Rect.Width - part.Width / 2 };

    /// <returns>The highest tier whose limit was beaten.</returns>
    int ShowTiers(int done, int count)
    {
        int tier = NoTier;
        foreach (var (limit, mark) in Challenges.rewardTierLimits.Zip(tierMarks))
        {
            int goals = (int)MathF.Ceiling(limit * count);
            mark.Label.text = DataUtils.intToString(goals);
            PutOnBar(mark.Notch.Rect, (float)goals / count);
            mark.Reached.Active = done > limit * count;
            if (mark.Reached.Active) tier++;
        }
        return tier;
    }

    void ThrowCoins()
    {
        var (count, scale) = GUIManager.instance.CalculateCoinGainEffectValues(seconds / TimeSpan.SecondsPerHour);
        GUIManager.instance.ShowCoinGainEffect(count, 0.5f, 0.75f, reward, scale, scaleDistanceModifier: 2, spawnTimeModifier: 0.05f,
            minXspreadModifier: -5, maxXspreadModifier: 12, minYspreadModifier: 10, maxYspreadModifier: 20,
            accelerationModifier: 5, speedModifier: 15, spawnPosModifier: 20);
    }

    /// <summary>A reward tier on the bar: the goals that it takes, and the star that it earns.</summary>
    public sealed record TierMark(Node Notch, LocalizationUIElement Label, Node Reached);
}
