namespace Quillamander.Game;

public static partial class Gval
{
    /// <summary>
    /// Everything the game counts, stores, rewards or draws, in reserved ranges. Member names become resource names,
    /// and values are stored and sent, so neither may change.
    /// </summary>
    public enum GLOBALTYPE
    {
        None = 0,

        // Piece colours
        BLOCK_COLOR_NONE = 1,
        BLOCK_COLOR_RED = 2,
        BLOCK_COLOR_YELLOW = 3,
        BLOCK_COLOR_PURPLE = 4,
        BLOCK_COLOR_BLUE = 5,
        BLOCK_COLOR_GREEN = 6,
        BLOCK_COLOR_ORANGE = 7,
        BLOCK_COLOR_WHITE = 8,
        BLOCK_COLOR_COUNT = 9,
        BLOCK_COLOR_RESERVED = 21,

        // Piece types
        ITEMTYPE_NONE = 22,
        ITEMTYPE_VERTICAL_STRIPED = 23,
        ITEMTYPE_HORIZONTAL_STRIPED = 24,
        ITEMTYPE_PACKAGE = 25,
        ITEMTYPE_ZAPPER = 26,
        ITEMTYPE_BEE = 27,
        ITEMTYPE_SWAPPER = 28,
        ITEMTYPE_INGREDIENT = 29,
        ITEMTYPE_COUNT = 30,
        BLOCK_ITEMTYPE_RESERVED = 38,

        // Ingredients
        INGREDIENT_NONE = 41,
        INGREDIENT_1 = 42,
        INGREDIENT_2 = 43,
        INGREDIENT_COUNT = 44,
        INGREDIENT_RESERVED = 54,

        // Collectable items
        COLLECTITEM_NONE = 58,
        COLLECTITEM_1 = 59,
        COLLECTITEM_2 = 60,
        COLLECTITEM_3 = 61,
        COLLECTITEM_4 = 62,
        COLLECTITEM_5 = 63,
        COLLECTITEM_6 = 64,
        COLLECTITEM_COUNT = 65,
        COLLECTITEM_RESERVED = 70,

        // Damage kinds
        DAMAGE_TYPE_IDLE = 71,
        DAMAGE_TYPE_COLORLESS = 72,

        // Enemies
        ENEMY_Korrin = 100,
        ENEMY_Cogsby = 101,
        ENEMY_Tavia = 102,
        ENEMY_Rattle = 103,
        ENEMY_Gulper = 104,
        ENEMY_Thistle = 105,
        ENEMY_Dapper = 106,
        ENEMY_Brawn = 107,
        ENEMY_Scamp = 108,
        ENEMY_Posy = 109,
        ENEMY_Prance = 110,
        ENEMY_Barley = 111,
        ENEMY_Tallow = 112,
        ENEMY_Hopper = 113,
        ENEMY_Nanna = 114,
        ENEMY_Maestro = 115,
        ENEMY_DancerA = 116,
        ENEMY_DancerB = 117,
        ENEMY_DancerC = 118,
        ENEMY_Stranger = 119,
        ENEMY_Warden = 120,
        ENEMY_Hauler_Brute = 121,
        ENEMY_Hauler_Tall = 122,

        // Bosses
        BOSS_Hopper = 200,

        // Tours
        TOUR_Tutorial = 299,
        TOUR_Flower = 300,
        TOUR_XN = 499,

        // Currencies
        Currency_Coins = 500,
        Currency_Diamonds = 501,

        // Tickets
        TICKET_NONE = 510,
        TICKET_CONTINUE_BOSS = 511,
        TICKET_RECHARGE_SKILLS = 512,
        TICKET_RECHARGE_CHALLENGES = 513,
        TICKET_DOUBLE_CARD_EFFECT = 514,
        TICKET_DOUBLE_OFFLINE_COINS = 515,
        TICKET_COUNT = 516,
        TICKET_RESERVED = 531,

        // Tutorials
        TUTORIAL_X = 600,
        TUTORIAL_XN = 749,

        // Meta packages
        META_None = 800,
        META_Gacha_Common = 801,
        META_Gacha_Rare = 802,
        META_Gacha_Epic = 803,
        META_Gacha_Legendary = 804,
        META_Gacha_Super_Common = 805,
        META_Gacha_Super_Rare = 806,
        META_Gacha_Super_Epic = 807,
        META_Gacha_Super_Legendary = 808,
        META_Gacha_Free = 809,
        META_Count = 810,
        META_Reserved = 1000,

        // Cards
        CARD_None = 1500,
        CARD_BeeLover = 1501,
        CARD_StripedUpgrade = 1502,
        CARD_Kaboom = 1503,
        CARD_SuperBees = 1504,
        CARD_Explosiveness = 1505,
        CARD_ZapperDurability = 1506,
        CARD_SwapperDurability = 1507,
        CARD_BeeHive = 1508,
        CARD_SpecialSpawner = 1509,
        CARD_CoinShower = 1510,
        CARD_ScoreBlast = 1511,
        CARD_SuperCharge = 1512,
        CARD_Count = 1513,
        CARD_Reserved = 2000,

        COUNT = 2001,
    }
}
