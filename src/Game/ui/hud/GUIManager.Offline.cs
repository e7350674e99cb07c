using System.Globalization;

namespace Quillamander.Game;

// What the time away has earned, and the popup that welcomes the player back.
public sealed partial class GUIManager
{
    /// <summary>A shorter absence is paid without a word.</summary>
    const float SecondsWorthAWelcome = 60;

    /// <summary>The coins that wait to be claimed.</summary>
    public double coinsGen;

    double coinsGenCollectors, coinsGenEnemies;

    static DateTime ServerNow => new(PacketHandler.instance?.getTicksServer() ?? Tools.getTicks(), DateTimeKind.Utc);

    /// <summary>When the time away was last settled; now, if it never was.</summary>
    public DateTime getOfflineTimeCheck() => Player.getLastOfflineTimeCheck() is > 0 and var ticks
        ? new DateTime(Math.Min(ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc) : ServerNow;

    /// <summary>Lets every timer catch up with the time away, and pays or offers the coins that it earned.</summary>
    public void checkOfflineTimer()
    {
        var (last, now) = (getOfflineTimeCheck(), ServerNow);
        double away = Math.Max((now - last).TotalSeconds, 0);
        CatchUp(away, isNewDay: last.Date < now.Date);

        float paid = (float)Math.Min(away, Math.Max(Config.minSecondsOfOfflineCoins, Player.permanentOfflineTimeInSeconds));
        coinsGenCollectors = paid * Player.avgCoinGen(false, true, 1);
        coinsGenEnemies = paid * Player.avgCoinGenFromEnemies(false, true, 1);
        coinsGen = coinsGenCollectors + coinsGenEnemies;
        if (coinsGen <= 1) return;

        if (TutorialSystem.instance is not { tutorialActive: true }) PayOrOffer(paid);
        Player.getUserData().setLong(UserData.LongValues.LastOfflineTimeCheck, now.Ticks);
    }

    /// <summary>Any answer but "only_claim" is the amount that the player wants doubled for a ticket.</summary>
    public bool welcomeBackCallbackDelegateMethod(string arg, Node? instance)
    {
        bool isDoubled = double.TryParse(arg, NumberStyles.Float, CultureInfo.InvariantCulture, out double shown);
        if (coinsGen <= 0) return true;
        if (isDoubled && !TrySpendTickets(Gval.GLOBALTYPE.TICKET_DOUBLE_OFFLINE_COINS)) return false;

        float hours = (float)(OpenPopup?.Node.GetBelow<WelcomeBackAddon>()?.maxOfflineTime ?? 0) / TimeSpan.SecondsPerHour;
        var (count, scale) = CalculateCoinGainEffectValues(hours);
        ShowCoinGainEffect(count, 0.5f, 0.88f, coinsGen, scale, scaleDistanceModifier: 2, spawnTimeModifier: 0.05f,
            -5, 12, 10, 20, accelerationModifier: 5, speedModifier: 15, spawnPosModifier: 20);
        Player.updateCoins(isDoubled ? 2 * shown : coinsGen, updateUI: false, sendEvent: true);
        SettleOfflineCoins(isDoubled ? 2 : 1);
        return true;
    }

    static void CatchUp(double away, bool isNewDay)
    {
        if (LiveBooster is { timed: true } booster) booster.boosterDuration -= (float)away;

        var missions = MissionsHandler.instance;
        missions.tryUpdateMissionProgress(WeeklyMission.WeeklyMissionType.Offline_Time, (int)(away / TimeSpan.SecondsPerMinute));
        if (isNewDay) missions.tryUpdateMissionProgress(WeeklyMission.WeeklyMissionType.Daily_Login, 1);

        Player.vendorTime -= (float)away;
        Player.cardPopupTimer -= (float)away;
        Player.checkSkillCooldownsAfterOffline(away);
        Player.decreaseChallengeCooldowns((int)away);
        Player.timeDecreaseChallengeCooldowns = Time.Now;
    }

    void PayOrOffer(float paidSeconds)
    {
        if (paidSeconds < SecondsWorthAWelcome)
        {
            Player.updateCoins(coinsGen, updateUI: true, sendEvent: true);
            SettleOfflineCoins(1);
            return;
        }
        showPopup(GUIPopup.POPUPTYPE.WELCOME_BACK, welcomeBackCallbackDelegateMethod,
            Loc.getString(Loc.ID.ui_text_welcome_back), Loc.getString(Loc.ID.ui_text_while_you_were_offline),
            ResLoad.getMenuImage(ResLoad.MenuImage.Coin), customArg: paidSeconds, parent: overlayCanvas);
        Player.increaseSessionCount();
    }

    /// <summary>Reports the waiting coins as paid so many times over, and forgets them.</summary>
    void SettleOfflineCoins(int times)
    {
        Analytics.offlineCoinsGained(Player.getStageNumber(), Player.ascensionCount,
            coinsGenCollectors * times, coinsGenEnemies * times, Stage.getIsFirstBossPass());
        coinsGen = coinsGenCollectors = coinsGenEnemies = 0;
    }
}
