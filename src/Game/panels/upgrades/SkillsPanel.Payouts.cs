/*
 * Drives the countdown bar and payout text of the collector rows. Building an owned row turns its
 * slot in collectorsUnlocked from NoCountdown to zero, and showing the tab then replaces started
 * slots with the cooldowns the profile reports. From there OnUpdate calls CountDownPayouts for as
 * long as collectorsTabOpen is set.
 */
namespace Quillamander.Game;

// The collectors' countdowns. They only mirror the profile's generator, which does the paying.
public sealed partial class SkillsPanel
{
    /// <summary>
    /// Must stay below zero, so that ShowPayoutBar sees a slot not yet started. Comparing it
    /// exactly is sound because it is stored as is and never counted down.
    /// </summary>
    const float NoCountdown = -2;

    /// <summary>Whether the collectors are shown, and so count down.</summary>
    bool collectorsTabOpen;

    /// <summary>The seconds to each collector's next payout, or <see cref="NoCountdown"/>.</summary>
    float[] collectorsUnlocked = [];

    static UpgradesAsset.CoinAttributes[] Collectors => ResLoad.instance.upgradesAsset.coinAttributes;

    static string Payout(int index) =>
        Gval.abbreviateDouble(Yield(Collectors[index], Player.getCurrentLevelFromCoinAttribute(index)));

    void clearUnlockedCollectors() => Array.Fill(collectorsUnlocked, NoCountdown);

    void ShowPayoutBar(SkillTemplate row, int index, UpgradesAsset.CoinAttributes collector, bool isOwned)
    {
        var bar = row.SkillProgressBar!;
        bar.Node.Active = isOwned;
        bar.Label.text = EveryInterval(collector);
        if (isOwned && collectorsUnlocked[index] < 0) collectorsUnlocked[index] = 0;
    }

    static string EveryInterval(UpgradesAsset.CoinAttributes collector) =>
        Loc.Format(Loc.ID.ui_text_every_x_seconds, UnitText.SpokenSpan(collector.coinGenInterval));

    void setCollectorBarsToStartingValues()
    {
        for (int i = 0; i < collectorsUnlocked.Length; i++)
            if (collectorsUnlocked[i] != NoCountdown) collectorsUnlocked[i] = Player.getCoinAttributeCooldownLeft(i);
        collectorsTabOpen = true;
    }

    void CountDownPayouts()
    {
        var page = Page(UpgradeTab.Collectors);
        for (int i = 0; page.Row(i) is { } row; i++)
        {
            if (collectorsUnlocked[i] == NoCountdown) continue;
            int interval = Collectors[i].coinGenInterval;
            collectorsUnlocked[i] -= Time.Delta;
            // The slot restarts at the whole interval and drops the overshoot: with 0.1 left of
            // 10, a step of 0.25 gives -0.15, then 10.
            if (collectorsUnlocked[i] < 0)
            {
                collectorsUnlocked[i] = interval;
                row.SkillScoreTextAnimation.Restart();
                row.SkillScoreText.text = "+" + Payout(i);
                Run(CollectorCoinTextAnimEnd(i, row.SkillScoreTextAnimation.Length()));
            }
            row.SkillProgressBar!.Cover = collectorsUnlocked[i] / interval;
        }
    }

    /// <summary>
    /// Looks the row up again after the wait, since the page may have been rebuilt meanwhile, and
    /// reads the payout anew in case the level rose.
    /// </summary>
    IEnumerator<Wait> CollectorCoinTextAnimEnd(int i, float delay)
    {
        yield return Wait.Seconds(delay);
        Page(UpgradeTab.Collectors).Row(i)?.SkillScoreText.text = Payout(i);
    }
}
