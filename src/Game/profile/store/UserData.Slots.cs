/*
 * Numbers the slots of the profile. A member's value is its index in the matching UserData array,
 * its entry in the limit tables and the index written to the journal, so all of them shift if a
 * member does. None is refused by the getters and setters: it reads as 0 and a write to it does
 * nothing. MAX is no slot but the length of the array. Int and float groups start at explicit
 * numbers, so a slip inside one group cannot move the next.
 */
namespace Quillamander.Game;

// The server stores the slots by number, so a member never moves; new values take a reserved slot.
public sealed partial class UserData
{
    /// <summary>The int slots. An upgrade's level slot holds -1 while the row is locked.</summary>
    public enum IntValues
    {
        /// <summary>
        /// These run from 0 to 23 without a gap. BooleanFlags, number 12, holds the IntValueFlag
        /// bits and is written through setIntFlag, which applies no limit.
        /// </summary>
        None, Version, AscensionCount, StarsCollected, MysteryChestActive, MysteryChestTimerValue, CurrentStageID,
        CurrentTourID, HighestStageReachedID, HighestTourReachedID, TourLastStageID, CurrentStage_EnemiesPassed, BooleanFlags,
        PlayerLevel, OffineTime_Seconds, MovesMax, MovesLeft, MovesMaxBoss, SessionCount, RerollsLeft, BonusMovesCount,
        BonusSkipStagesOnAscension, ShowOffStagePassCount, LastSkillPanelOpenTabIndex,

        CoinGenCooldown_OneSec = 24, CoinGenCooldown_FiveSec, CoinGenCooldown_TenSec, CoinGenCooldown_ThirtySec,
        CoinGenCooldown_OneMin, CoinGenCooldown_reserved1, CoinGenCooldown_reserved2, CoinGenCooldown_reserved3,
        CoinGenCooldown_reserved4, CoinGenCooldown_reserved5,

        /// <summary>
        /// In the same order as the cooldowns and ten higher: CoinGenCooldown_TenSec is 26,
        /// CoinGenLevel_TenSec is 36.
        /// </summary>
        CoinGenLevel_OneSec = 34, CoinGenLevel_FiveSec, CoinGenLevel_TenSec, CoinGenLevel_ThirtSec, CoinGenLevel_OneMin,
        CoinGenLevel_reserved1, CoinGenLevel_reserved2, CoinGenLevel_reserved3, CoinGenLevel_reserved4, CoinGenLevel_reserved5,

        /// <summary>
        /// Count and cooldown alternate, as in Bronze 44 and 45, but in the reserved pairs the
        /// cooldown comes first: 50 is a cooldown and 51 a count.
        /// </summary>
        ChallengeCounting_Bronze = 44, ChallengeCooldown_Bronze, ChallengeCounting_Silver, ChallengeCooldown_Silver,
        ChallengeCounting_Gold, ChallengeCooldown_Gold, ChallengeCooldown_reserved1, ChallengeCounting_reserved1,
        ChallengeCooldown_reserved2, ChallengeCounting_reserved2,

        /// <summary>
        /// A limit on a level slot has to admit -1, or locking a row would store some other number.
        /// </summary>
        AttributeLevel_BlockDmg = 54, AttributeLevel_SpecialBlockDmg, AttributeLevel_BlockerDmg, AttributeLevel_ComboDmg,
        AttributeLevel_ExtraDmg, AttributeLevel_BeeDmg, AttributeLevel_StrippedDmg, AttributeLevel_BombDmg,
        AttributeLevel_StartDmg, AttributeLevel_SpecialBlockCombinationDmg, AttributeLevel_MatchDmg, AttributeLevel_reserved2,

        SkillLevel_Beehive = 66, SkillLevel_SpecialSpawner, SkillLevel_CoinShower, SkillLevel_ScoreBlast,
        SkillLevel_SuperCharge, SkillLevel_reserved1, SkillLevel_reserved2,

        PassiveLevel_BeeLover = 73, PassiveLevel_StrippedUpgrade, PassiveLevel_Kaboom, PassiveLevel_SuperBees,
        PassiveLevel_Explosiveness, PassiveLevel_ZapperDurability, PassiveLevel_SwapperDurability, PassiveLevel_Reserved1,
        PassiveLevel_Reserved2, PassiveLevel_Reserved3, PassiveLevel_Reserved4, PassiveLevel_Reserved5,

        /// <summary>
        /// TicketCountSaveIntValue adds a ticket's distance from TICKET_CONTINUE_BOSS to 85, so the
        /// order here must follow Gval.GLOBALTYPE: a distance of 2 gives 87,
        /// TicketCount_RechargeChallenges.
        /// </summary>
        TicketCount_ContinueBoss = 85, TicketCount_RechargeSkills, TicketCount_RechargeChallenges, TicketCount_DoubleCardEffect,
        TicketCount_DoubleOfflineCoins, TicketCount_Reserved1, TicketCount_Reserved2, TicketCount_Reserved3,
        TicketCount_Reserved4, TicketCount_Reserved5,

        /// <summary>
        /// Each tutorial names its slot in saveIntValue, and PlayerController compares the content
        /// with TutorialsAsset.ONGOING and DONE.
        /// </summary>
        Tutorial_event_tutorial_level = 95, Tutorial_event_automatcher_opens, Tutorial_event_special_score_opens,
        Tutorial_event_first_collector_opens, Tutorial_event_skills_bees_opens, Tutorial_event_skills_special_opens,
        Tutorial_event_first_ascension, Tutorial_event_tasks_opens, Tutorial_event_first_challenge_opens,
        Tutorial_event_bee_card_opens, Tutorial_event_bee_introduce_chest, TutorialCompleted_Reserved10,
        TutorialCompleted_Reserved11, TutorialCompleted_Reserved12, TutorialCompleted_Reserved13, TutorialCompleted_Reserved14,
        TutorialCompleted_Reserved15, TutorialCompleted_Reserved16, TutorialCompleted_Reserved17, TutorialCompleted_Reserved18,

        Meta_PackageCount = 115, UserAge, Meta_Reserved2, Meta_Reserved3, Meta_Reserved4, Meta_Reserved5,

        /// <summary>
        /// The last usable slot is 120; raising this lengthens the array and calls for further
        /// limit entries, since slots beyond the table go unchecked.
        /// </summary>
        MAX = 121,
    }

    /// <summary>The float slots. A permanent multiplier is stored as its value minus 1.</summary>
    public enum FloatValues
    {
        /// <summary>
        /// VendorTime and CardPopupTimer must keep the numbers 1 and 2 that they have in
        /// DelayedFloatValues.
        /// </summary>
        None, VendorTime, CardPopupTimer, random_reserved1, random_reserved2, random_reserved3, random_reserved4,

        /// <summary>
        /// A multiplier of 1.25 is held as 0.25, so an untouched slot, which reads 0, means no
        /// bonus.
        /// </summary>
        BonusCoinMultiplier = 7, BonusDamageMultiplier, BonusSpecialBlockBonusMultiplier, BonusAutoMatcherDamageMultiplier,
        BonusAutoMatcherCoinMultiplier, BonusAttributeCostDecreaseValue, BonusCoinAttributeCostDecreaseValue,
        BonusCollectorMultiplier, Bonus_reserved2,

        /// <summary>
        /// In the same order as the SkillLevel int slots and 50 lower: SkillCooldown_CoinShower is
        /// 18, SkillLevel_CoinShower is 68.
        /// </summary>
        SkillCooldown_BeeHive = 16, SkillCooldown_SpecialSpawner, SkillCooldown_CoinShower, SkillCooldown_ScoreBlast,
        SkillCooldown_SuperCharge, SkillCooldown_reserved1, SkillCooldown_reserved2,

        MAX = 23,
    }

    /// <summary>The long slots: server times in ticks.</summary>
    public enum LongValues { None, LastOfflineTimeCheck, LastMysteryChestTimeCheck, NextWeeklyMissionsResetTime, MAX }

    /// <summary>The double slots.</summary>
    public enum DoubleValues { None, CurrencyCoins, CurrencyDiamonds, MAX }

    /// <summary>The timers that run in memory; each is saved in the float slot of the same number.</summary>
    public enum DelayedFloatValues { None, VendorTime, CardPopupTimer, MAX }

    /// <summary>The bits of <see cref="IntValues.BooleanFlags"/>.</summary>
    [Flags]
    public enum IntValueFlag
    {
        /// <summary>
        /// Each flag is a single bit of one saved int, so its value must stay put and overlap no
        /// other. Sounds and music on together make 12; clearing SoundsOnOff leaves 8.
        /// </summary>
        None = 0,
        isNextLevelNew = 2,
        SoundsOnOff = 4,
        MusicOnOff = 8,
        GoogleLoginTried = 16,
        GoogleLoggedOut = 32,
        FacebookLoggedOut = 64,
        InShowOff = 128,
        IsShowOffReached = 256,
    }
}
