/*
 * Runs a two-second count from nothing to the full time and coins. OnWake works out the cap and
 * empties the jar, popupSetup sets the amounts and clears calcDone, and from then on OnUpdate
 * raises the fill each frame and the texts in steps. The cap must be known before the count runs,
 * since the fill is divided by it.
 */
namespace Quillamander.Game;

/// <summary>Fills a jar with the coins earned while the player was away, counting up the time and the amount.</summary>
public sealed class WelcomeBackAddon : Component
{
    const float timeToAnim = 2;
    const int timesToUpdateTexts = 20;

    public Image coinPileImage = null!;
    public LocalizationUIElement coinAmountText = null!, maxOfflineTimeText = null!, piggyAmountText = null!;

    /// <summary>The label that rises with the coins, and its text.</summary>
    public Node animatedTextRect = null!;
    public LocalizationUIElement animTimePassedText = null!;
    public KitButton doubleButton = null!;

    /// <summary>The seconds that fill the jar.</summary>
    public float maxOfflineTime;
    public float delayedCloseTime;

    readonly Material fillMaterial = new(MaterialKind.RisingFill);
    float offlineTime, timeAnimated;
    double coinsGainedWhileOffline;
    /// <summary>
    /// Counts from one, so the first text step comes after 0.1 seconds and not at once.
    /// </summary>
    int animatedTextUpdateCount = 1;
    bool calcDone = true;

    static PlayerController Player => PlayerController.instance;

    public static double getOfflineCoinAmount(int offlineTime) =>
        offlineTime * Player.avgCoinGen(false, true, 1) + offlineTime * Player.avgCoinGenFromEnemies(false, true, 1);

    public void popupSetup(int offlineTimeInSeconds)
    {
        // The time shown is at least one second, but the coins are reckoned from the seconds as
        // given, so an absence of 0 earns nothing.
        offlineTime = Math.Max(offlineTimeInSeconds, 1);
        coinsGainedWhileOffline = getOfflineCoinAmount(offlineTimeInSeconds);
        doubleButton.SetAnswer(DataUtils.doubleToString(coinsGainedWhileOffline, 0));
        coinAmountText.text = "0";
        calcDone = false;
    }

    protected override void OnWake()
    {
        coinPileImage.Material = fillMaterial;
        int usualCap = ResLoad.instance.generalConfigsAsset.minSecondsOfOfflineCoins;
        maxOfflineTime = Math.Max(Player.permanentOfflineTimeInSeconds, usualCap);
        maxOfflineTimeText.text = $"{Loc.getString(Loc.ID.ui_text_max)}: {TimeText(maxOfflineTime)}";
        animTimePassedText.text = UnitText.Hours(0);
        Fill(0);
    }

    protected override void OnUpdate()
    {
        if (calcDone) return;
        timeAnimated += Time.Delta;
        // The jar fills to the share of the cap: 3600 of 7200 seconds end at 0.5, and stand at
        // 0.25 after one second.
        Fill(offlineTime / maxOfflineTime * timeAnimated / timeToAnim);
        // At most one step is taken per frame; after a slow frame the texts lag and catch up over
        // the next ones.
        if (timeAnimated > timeToAnim * animatedTextUpdateCount / timesToUpdateTexts)
            ShowShare((double)animatedTextUpdateCount++ / timesToUpdateTexts);
        if (timeAnimated <= timeToAnim) return;

        calcDone = true;
        // Sets the full amounts outright, as the steps may still be behind when time is up.
        ShowShare(1);
        // The rising label stays only if the time away was below the cap.
        animatedTextRect.Active = offlineTime < maxOfflineTime;
        coinAmountText.Node.Require<ClipPlayer>().Play();
    }

    static string TimeText(double seconds) => UnitText.Duration((int)seconds);

    void Fill(float fillPos)
    {
        fillMaterial.SetFloat(Material.FillAmount, fillPos);
        animatedTextRect.Rect.AnchoredPosition = new Vector2(0, coinPileImage.Node.Rect.Height * fillPos);
    }

    void ShowShare(double share)
    {
        animTimePassedText.text = TimeText(offlineTime * share);
        coinAmountText.text = Gval.abbreviateDouble(coinsGainedWhileOffline * share);
    }
}
