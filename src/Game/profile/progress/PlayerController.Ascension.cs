using static Quillamander.Game.UserData;

namespace Quillamander.Game;

// The end of a tour: its mystery chest, the ascension and the show-off run that follows.
public sealed partial class PlayerController
{
    public int ascensionCount => userData.getInt(IntValues.AscensionCount);

    public bool isShowOffReached
    {
        get => userData.getIntFlag(IntValueFlag.IsShowOffReached);
        set => userData.setIntFlag(IntValueFlag.IsShowOffReached, value);
    }

    public bool isShowOffOnGoing
    {
        get => userData.getIntFlag(IntValueFlag.InShowOff);
        set => userData.setIntFlag(IntValueFlag.InShowOff, value);
    }

    public int showOffStagePassCount
    {
        get => userData.getInt(IntValues.ShowOffStagePassCount);
        set => userData.setInt(IntValues.ShowOffStagePassCount, value);
    }

    /// <summary>The length of the show-off: from the restart position to the end of the tour.</summary>
    public int currentShowOffStagesCount =>
        ResLoad.instance.IsAlive() ? (currentTourID + 1) * StagesPerTour - RestartPosition : 0;

    /// <summary>Whether a chest waits. Setting it arms an idle chest; a waiting one clears only once its time is up.</summary>
    public bool mysteryChestActive
    {
        get => userData.getInt(IntValues.MysteryChestActive) != 0;
        set
        {
            if (value && !mysteryChestActive)
            {
                userData.setInt(IntValues.MysteryChestActive, 1);
                mysteryChestTimerInSeconds = Config.mysteryChestTimerInMinutes * (int)TimeSpan.SecondsPerMinute;
            }
            else if (mysteryChestTimerInSeconds <= 0) userData.setInt(IntValues.MysteryChestActive, 0);
        }
    }

    public int mysteryChestTimerInSeconds
    {
        get => mysteryChestActive ? userData.getInt(IntValues.MysteryChestTimerValue) : 0;
        set => userData.setInt(IntValues.MysteryChestTimerValue, Math.Max(value, 0));
    }

    public long lastMysteryChestTimerCheck
    {
        get => userData.getLong(LongValues.LastMysteryChestTimeCheck);
        set => userData.setLong(LongValues.LastMysteryChestTimeCheck, value);
    }

    /// <summary>The diamonds that open the chest now; only whole minutes are charged for.</summary>
    public int mysteryChestOpenPrice =>
        (int)Math.Ceiling(mysteryChestTimerInSeconds / TimeSpan.SecondsPerMinute / (double)Config.mChestMinuteCountPerDiamond);

    int RestartPosition => ResLoad.instance.ascendLimitsAsset.RestartPosition(currentTourID);

    public bool isCurrentShowOffCompleted() => showOffStagePassCount >= currentShowOffStagesCount;

    /// <summary>Counts a won show-off stage; true when that was the last.</summary>
    public bool advanceInShowOff()
    {
        if (isShowOffOnGoing && !isCurrentShowOffCompleted()) showOffStagePassCount++;
        return isCurrentShowOffCompleted();
    }

    /// <summary>Trades coins, attribute levels and collector levels for the tour's chest, and starts the show-off.</summary>
    public void ascend()
    {
        userData.modifyInt(IntValues.AscensionCount, 1);
        InstallAttribution.instance?.event_level_achieved(ascensionCount);
        MoveIntoShowOff();
        LevelManager.Instance?.ClearObstacles();
        GlobalController.instance.savedSpecialBlocks.Clear();
        GlobalController.instance.savedObstacles.Clear();
        tryOpenMysteryChest(true);
        clearAttributeLevels();
        ReplaceCoinsByAscensionReward();
        LevelManager.Instance?.matchTargetHandler.ClearAllTargets();
        upgradeCountID = Math.Max(upgradeCountID, 1);
        checkAvailableUpgrades();
        resetSkillCooldowns();
        GUIManager.instance?.showOffIndicator?.clearInficatorFill();
    }

    /// <summary>Opens the chest, free in an ascension and otherwise for its price, or offers diamonds.</summary>
    public bool tryOpenMysteryChest(bool ascend)
    {
        if (!ascend)
        {
            int price = mysteryChestOpenPrice;
            if (currentDiamondCount < price)
            {
                OfferDiamonds(price, MapControllerV2.instance?.mapCanvas);
                return false;
            }
            SpendDiamonds(price, nameof(tryOpenMysteryChest));
        }
        mysteryChestOpened(ascend);
        return true;
    }

    /// <summary>Gives the chest's boosters and its star; outside an ascension the player moves on to the next tour.</summary>
    public void mysteryChestOpened(bool ascend)
    {
        mysteryChestTimerInSeconds = 0;
        mysteryChestActive = false;
        var won = Array.ConvertAll(Tours.GetTour(currentStarCount).permanentBoosters, booster => booster.DrawVariant());
        foreach (var booster in won) giveReward(booster);

        if (GUIPanels.Opened<MysteryChestPanel>(Gval.GUIPANEL.MysteryChestPanel) is { } panel)
        {
            panel.permanentBoosters = won;
            if (ascend) panel.openChestAscend();
            else panel.openChest();
        }
        currentStarCount++;
        if (!ascend) setCurrentStage(currentStarCount, 0);
    }

    void MoveIntoShowOff()
    {
        isShowOffOnGoing = true;
        (currentTourID, currentStageID) = Math.DivRem(RestartPosition + showOffStagePassCount, StagesPerTour);
        Raise(Loc.ID.event_reset_enemies_pass_count);
    }

    void ReplaceCoinsByAscensionReward()
    {
        int position = RestartPosition;
        double reward = enemyCoinReward(false, true, position) * Tours.GetTour(position / StagesPerTour).ascendCoins;
        Analytics.session.coinsGained += reward;
        Analytics.session.coinsUsed += currentCoinCount;
        userData.setDouble(DoubleValues.CurrencyCoins, reward);
    }
}
