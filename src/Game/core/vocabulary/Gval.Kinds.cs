namespace Quillamander.Game;

// Values are stored and sent to the server: add members at the end of an enumeration only.
public static partial class Gval
{
    /// <summary>The base layer of a board cell, or an obstacle on it.</summary>
    public enum SquareType
    {
        NONE, EMPTY, GRASS, WIREBLOCK, FLOWERBED, UNDESTROYABLE, REWARD, THRIVING, SNAKE, SPAWNER, SAND, LARGE_HIDING,
        SMALL_HIDING, HAY, COUNT,
    }

    /// <summary>The upgrades that raise a kind of score.</summary>
    public enum AttributeType
    {
        NONE, BaseDMG, SpecialBlockDMG, BlockerDMG, MatchDMG, ComboDMG, SpecialBlockCombinationDMG, ExtraDMG, BeeDMG, StripedDMG,
        BombDMG, StarDMG,
    }

    /// <summary>The coin collectors.</summary>
    public enum CoinAttributeType
    {
        NONE, CoinGenOneSec, CoinGenFiveSec, CoinGenTenSec, CoinGenThirtySec, CoinGenOneMin, CoinGenTwoMin,
    }

    /// <summary>The skills that the player triggers.</summary>
    public enum SkillType { NONE, BeeHive, SpecialSpawner, CoinShower, ScoreBlast, SuperCharge, COUNT }

    /// <summary>The upgrades that trigger by chance.</summary>
    public enum PassiveType
    {
        NONE, BeeLover, StripedUpgrade, Kaboom, SuperBees, Explosiveness, ZapperDurability, SwapperDurability,
    }

    /// <summary>The effect of a booster or a permanent bonus.</summary>
    public enum BoosterType
    {
        NONE, AutoMatcherDMG, SpecialBlockDMG, MatchDMG, CoinBoost, InstantCoin, PremiumItem, SpawnSpecialBlock,
        RechargeRandomSkill, InstantDiamond, InstantTicket_SkillRecharge, InstantTicket_ChallengeRecharge,
        InstantTicket_DoubleOfflineCoins, InstantTicket_ContinueBoss, InstantTicket_RESERVED_NOT_IN_USE,
        InstantTicket_RESERVED_NOT_IN_USE_2, AscensionStagesSkipAdd, AutoMatcherCoinBonus, AttributeCostDecrease,
        CoinAttributeCostDecrease, Frenzy, CollectorBonus, OfflineTime,
    }

    /// <summary>The premium tool in use on the board.</summary>
    public enum PremiumItem { NONE, Hammer, Zapper, COUNT }

    /// <summary>What a reward obstacle carries.</summary>
    public enum RewardType { NONE, Coin, Boss_Coin, Diamond, Ticket, COUNT }

    /// <summary>What a vendor slot sells for.</summary>
    public enum VendorType { NONE, coin, diamond, ticket }

    /// <summary>The tiers of the timed challenge.</summary>
    public enum ChallengeType { NONE, BRONZE, SILVER, GOLD }

    /// <summary>What a goal asks the player to do.</summary>
    public enum MatchTargetType { NONE, FILLABLE, NORMAL, SPECIAL, SPECIAL_COMBINATION, COMBO, LEVEL_MECHANIC, COUNT }

    /// <summary>Which speech bubble an opponent shows.</summary>
    public enum EnemyMood { NONE, ENTRANCE, IDLE1REACTION, IDLE2ENTRY, IDLE2REACTION, IDLE3ENTRY, IDLE3REACTION, EXIT, COUNT }

    /// <summary>The scenery of a tour.</summary>
    public enum Theme { TUTORIAL, FESTIVAL, EARLY_FARM, COMPOUND, CITY, COUNT }

    /// <summary>The menu panels; a member's name is the name of its template.</summary>
    public enum GUIPANEL : byte
    {
        None, BossInfoPanel, SettingsPanel, ShowOffPanel, ShopPanel, MissionsPanel, CharacterPanel, PromotionalPanel, MetaPanel,
        SocialPanel, AchievementsPanel, SkillsPanel, MenuPanel, EnterStagePanel, TourCompletedPanel, NewsPanel,
        MysteryChestPanel, ChallengeEndPanel, ClaimCodePanel, COUNT,
    }

    /// <summary>What a rewarded video is watched for.</summary>
    public enum AD_TYPE { NONE, VENDOR, BOOSTER_REROLL }

    /// <summary>The style of a badge.</summary>
    public enum NOTIFICATION_TYPE { NONE, EXCLAMATION_MARK, AVAILABLE_COUNT, POINT_TO_CLICK, POINT_ONLY, HIGHLIGHT_ONLY }

    /// <summary>The widget that a tutorial phase shows.</summary>
    public enum TUTORIAL_ELEMENT
    {
        NONE, POINT_TO_CLICK, NARRATIVE, TIP, ONLY_NOTIFICATION, ONLY_EVENT, POINT_ONLY, TIPv2, HIGHLIGHT_ONLY, MOVING_POINTER,
    }

    /// <summary>The illustrated tips of the enter-stage panel, each about something that the player has by then.</summary>
    public enum TIP_ELEMENT
    {
        NONE, LETS_GO, STAR_CREATION, DANCE_OFF_TIP, UPGRADE_POWER, HEDGEHOG_HELPERS, COIN_COLLECTORS, SPECIAL_COMBO, BEE_POST,
        BEE_SKILL, MISSIONS, MYSTERY_CHEST, SPECIAL_SKILL, CHALLENGES,
    }

    /// <summary>Where something sits within its frame.</summary>
    public enum OBJECT_ALIGNMENT { CENTER, TOP, BOTTOM, RIGHT, LEFT, TOP_LEFT, TOP_RIGHT, BOTTOM_LEFT, BOTTOM_RIGHT, IGNORE }

    /// <summary>Why the next pause does not count as leaving the game.</summary>
    public enum IgnoreApplicationPauseReason { None, GooglePlayLogin, FacebookLogin, ShowAd }

    /// <summary>The kinds of task a player can be set.</summary>
    public enum TaskType
    {
        NONE, TUTORIAL, MATCH, MATCH_EXACT, USE_SPECIAL_BLOCK, COLLECT_COIN, CREATE_COMBO, WIN_DANCERS, REACH_LEVEL, REACH_TOUR,
        MATCH_SPECIAL_BLOCK, STAY_OFFLINE, AUTOMATCHER_MOVES, USE_SKILL, UPGRADE_ATTRIBUTE, UPGRADE_COIN_ATTRIBUTE,
        UPGRADE_SKILL, UPGRADE_PASSIVE, PLAY_CHALLENGE, USE_CARD, USE_TICKET, ASCEND,
    }

    /// <summary>The phases of the application.</summary>
    public enum GAMESTATE { DatabaseLoad, Init, MainMenu, LoadingScreen, Game }
}
