using static Quillamander.Game.UserData;

namespace Quillamander.Game;

// Where a profile comes from: the server's save, the migration, the repair after loading, and starting over.
public sealed partial class PlayerController
{
    const int StartingTickets = 3;

    /// <summary>Whether the player left in the middle of the very first tutorial, which cannot be resumed.</summary>
    bool QuitDuringTutorialLevel =>
        Features.showTutorial && unFinishedTutorialsCount > 0 && !isTutorialCompleted(Loc.ID.tutorial_event_tutorial_level);

    /// <summary>Migrates the profile, unrecorded, from a layout version and returns the version reached.</summary>
    public int initUserData(int currentVersion)
    {
        userData.recordChanges = false;
        if (currentVersion < 1) FillNewProfile();
        if (currentVersion < 2) checkPermanentBonuses();
        int version = Math.Max(currentVersion, 2);
        userData.setInt(IntValues.Version, version);
        userData.recordChanges = true;
        return version;
    }

    /// <summary>Mends what an interrupted session or an older game may have left, and starts the counters.</summary>
    public void checkUserData()
    {
        if (getLastOfflineTimeCheck() == 0) StampOfflineTime();
        vendorTime = userData.getFloat(FloatValues.VendorTime);
        cardPopupTimer = userData.getFloat(FloatValues.CardPopupTimer);
        safetyCheckChallengeCooldowns();
        if (userData.weeklyMissionProgress.Length < MissionCount) Array.Resize(ref userData.weeklyMissionProgress, MissionCount);
        RepairPosition();
        checkStartingUnlocks();
        tryToStartCoinGenerator();
        tryStartSkillCooldownsCounter();
    }

    public void checkStartingUnlocks()
    {
        foreach (var row in Upgrades.AllRows.Where(row => row.UnlocksAtLevel <= 1)) Grant(row);
        tryToStartCoinGenerator();
    }

    public void deleteUserData()
    {
        StartOver();
        SendFullDump();
        clearTemporaryBonuses();
        cardPopupTimer = Config.cardSeconds;
        GlobalController.instance.changeScene(GameScene.Name);
        BeginPlay();
    }

    public void resetUserProgress() => setUserProgress(1);

    /// <summary>Starts a new profile at a stage number, as if all before it had been won, and restarts the game.</summary>
    public void setUserProgress(double val)
    {
        WipeProfile();
        int target = double.IsNaN(val) ? 1 : (int)Math.Clamp(val, 1, LastStageNumber);
        while (getStageNumber() < target) skipCurrentLevel();
        SendFullDump();
        Main.doApplicationReload();
    }

    void LoadProfile()
    {
        bool isDumpDue = ApplyReceivedSave();
        var tutorials = EnsureTutorialSystem();
        int savedVersion = userData.getInt(IntValues.Version);
        isDumpDue |= initUserData(savedVersion) > savedVersion;
        if (QuitDuringTutorialLevel)
        {
            WipeProfile();
            isDumpDue = true;
        }
        tutorials.markOngoingTutorialsAsDone();
        if (isDumpDue) SendFullDump();
    }

    /// <summary>Takes over the save that came with the login; true when the age given at start-up changed it.</summary>
    bool ApplyReceivedSave()
    {
        if (!Features.networking || PacketHandler.instance.events.unhandledSaveData is null) return false;
        PacketHandler.instance.events.applyPacketSaveData(userData);
        if (Loading.instance is not { } loading || loading.userAge == userData.getInt(IntValues.UserAge)) return false;
        userData.setInt(IntValues.UserAge, loading.userAge);
        return true;
    }

    void FillNewProfile()
    {
        userData.CurrentItems = [.. Enumerable.Repeat(new VendorItem { amount = -1 }, VendorSlots)];
        userData.weeklyMissionProgress = new WeeklyMissionProgress[MissionCount];
        foreach (var tutorial in (InstalledTutorialSystem?.tutorialsAsset ?? TutorialsAsset.Load()).tutorials)
            userData.setInt(tutorial.saveIntValue, TutorialsAsset.NOT_STARTED);

        userData.setInt(IntValues.MovesMax, Config.baseMaxMoves);
        bossMovesMax = Config.baseMaxBossMoves;
        movesLeft = movesMax;
        for (var ticket = Gval.GLOBALTYPE.TICKET_CONTINUE_BOSS; ticket < Gval.GLOBALTYPE.TICKET_COUNT; ticket++)
            userData.setInt(TicketCountSaveIntValue(ticket), StartingTickets);
        foreach (var row in Upgrades.AllRows) SetLevel(row, row.UnlocksAtLevel == 0 ? 0 : UpgradesAsset.Locked);
    }

    /// <summary>Replaces the profile by a new one. The age stays, so that consent is not asked for again.</summary>
    void StartOver()
    {
        int age = userData.getInt(IntValues.UserAge);
        userData = new UserData();
        userData.setInt(IntValues.UserAge, age);
        initUserData(0);
    }

    void WipeProfile()
    {
        StartOver();
        userData.setIntFlag(IntValueFlag.GoogleLoginTried, true);
        userData.changes.Discard();
    }

    void SendFullDump()
    {
        if (!Features.networking) return;
        var server = PacketHandler.instance;
        server.sendPacket_SaveData(server.events.generateFullSaveDataDump(userData), true);
    }

    void RepairPosition()
    {
        int stars = currentStarCount;
        if (mysteryChestActive && stars < currentTourID) setCurrentStage(stars, getStageCountInTour(stars) - 1);

        int level = getHighestReachedStageNumber();
        if (level != 0 && level >= stars * StagesPerTour) return;
        if (highestTourIDReached >= stars)
        {
            setHighestReachedStageNumber = highestStageIDReached + stars * StagesPerTour;
            return;
        }
        setHighestReachedStageNumber = stars * StagesPerTour - 1;
        if (!isShowOffReached) RebuildShowOff();
    }

    /// <summary>Puts a player whose stars run ahead of their tours into the last completed tour's show-off.</summary>
    void RebuildShowOff()
    {
        currentTourID = highestTourIDReached = Math.Max(currentStarCount - 1, 0);
        currentStageID = highestStageIDReached = getStageCountInTour(currentTourID) - 1;
        isShowOffReached = true;
        MoveIntoShowOff();
        setHighestReachedStageNumber = highestStageIDReached + highestTourIDReached * StagesPerTour + 1;
    }
}
