/*
 * Guards the economy's data files from two sides. One test breaks a rule in a table's text and
 * expects parsing to refuse it with a message that names the file and the rule. The others load
 * the real tables and check the counts, prices and save-value ranges that game code relies on.
 * Content supplies the text and the parsing, and Parse picks the asset type by file name.
 */
namespace Quillamander.Game.Tests;

public sealed class EconomyTableTests
{
    /// <summary>
    /// A row holds the file, a text to find in it, the text to put there and a part of the expected
    /// message. The texts to find must match the files to the character, line breaks and indents
    /// included. The cost "05" is two digits long and still refused, for its leading zero.
    /// </summary>
    public static TheoryData<string, string, string, string> Breaches => new()
    {
        { "data/upgrades.json", "\"additionMultiplier\": 2,", "\"additionMultiplier\": 2.5,", "attributes[0] needs a whole additionMultiplier" },
        { "data/upgrades.json", "\"skillLevelValue\": 50,", "\"skillLevelValue\": 150,", "passives[0] needs chances from 0 to 100" },
        { "data/upgrades.json", "\"multiplierLevelInterval\": 10,", "\"multiplierLevelInterval\": 1,", "attributes[0] needs a multiplierLevelInterval" },
        { "data/general.json", "\"upgradeCountValues\": [1, 10, -1]", "\"upgradeCountValues\": [10, -1]", "upgradeCountValues must start with 1" },
        { "data/general.json", "\"upgradeCountValues\": [1, 10, -1]", "\"upgradeCountValues\": [1]", "upgradeCountValues must start with 1" },
        { "data/vendor.json", "\"cost\": \"5\"", "\"cost\": \"05\"", "Tickets[0].cost must be 1 to 8 digits" },
        { "data/vendor.json", "\"GoldSeconds\": 600, \"cost\": \"0\"", "\"GoldSeconds\": 600, \"cost\": \"3\"", "FreeItems must all cost 0" },
        { "data/vendor.json", "\"ticket_type\": \"TICKET_CONTINUE_BOSS\", \"itemID\": \"ui_text_ticket_boss_dsc\",\n      \"img\": \"TICKET_BUNDLE_BOSS\", \"amount\": 1, \"cost\": \"5\"",
            "\"ticket_type\": \"TICKET_RECHARGE_CHALLENGES\", \"itemID\": \"ui_text_ticket_boss_dsc\",\n      \"img\": \"TICKET_BUNDLE_BOSS\", \"amount\": 1, \"cost\": \"5\"",
            "Tickets must sell each ticket once, except the challenge recharge" },
        { "data/cards.json", "\"rarity\": \"Rare\"", "\"rarity\": \"Common\"", "cardRarityValues must list every rarity once" },
    };

    [Theory]
    [MemberData(nameof(Breaches))]
    public void A_table_that_breaks_what_the_economy_assumes_is_refused_by_its_field(
        string file, string written, string breach, string message)
    {
        string text = Content.Text(file);
        // Replace does nothing when the text is missing, so without this check a reformatted file
        // would show up as a puzzling lack of an exception.
        Assert.Contains(written, text);

        var error = Assert.Throws<ContentException>(() => Parse(file, text.Replace(written, breach)));

        Assert.Contains(message, error.Message);
        Assert.Contains(file, error.Message);
    }

    [Fact]
    public void Our_tables_hold_what_the_code_assumes_of_them()
    {
        var upgrades = Content.Json<UpgradesAsset>("data/upgrades.json");
        var cards = Content.Json<MetaAsset>("data/cards.json");
        var tours = Content.Json<ToursAsset>(ToursAsset.File).tours;

        Assert.Equal((11, 6, 5, 7), (upgrades.attributes.Length, upgrades.coinAttributes.Length, upgrades.skills.Length, upgrades.passives.Length));
        // A multiplier of exactly 1 would keep the price the same at each level, so the bound is
        // strict.
        Assert.All(upgrades.attributes.Concat<UpgradesAsset.CurveRow>(upgrades.coinAttributes),
            row => Assert.True(row.attributeValues.costMultiplierPerLevel > 1, $"{row.Name} has a flat price"));
        Assert.Equal([1, 5, 10, 30, 60, 120], upgrades.coinAttributes.Select(row => row.coinGenInterval));
        Assert.Equal(12, cards.cards.Length);
        Assert.All(Enum.GetValues<MetaAsset.CardRarity>(), rarity => Assert.Contains(cards.cards, card => card.cardRarity == rarity));
        Assert.Equal(8, Content.Json<WeeklyMissionsAsset>("data/missions.json").missions.Length);
        Assert.Equal(tours.Length, Content.Json<AscendLimitsAsset>("data/ascend-limits.json").ascendLimits.Length);
        Assert.All(tours.SelectMany(tour => tour.permanentBoosters), booster => Assert.DoesNotContain(booster.type,
            new[] { Gval.BoosterType.InstantCoin, Gval.BoosterType.Frenzy, Gval.BoosterType.AscensionStagesSkipAdd }));
    }

    [Fact]
    public void Every_slot_has_its_range_and_levels_and_timers_admit_what_they_hold()
    {
        var limits = Content.Json<SaveValueLimitsAsset>("data/value-limits.json");
        var upgrades = Content.Json<UpgradesAsset>("data/upgrades.json");

        // MAX closes each enum and so equals the number of slots; a new slot without a range in
        // the file makes the two sides differ.
        Assert.Equal(((int)UserData.IntValues.MAX, (int)UserData.LongValues.MAX, (int)UserData.FloatValues.MAX, (int)UserData.DoubleValues.MAX),
            (limits.intLimits.Length, limits.longLimits.Length, limits.floatLimits.Length, limits.doubleLimits.Length));
        // A locked row is stored as a special level, which the limits must let through unchanged
        // or it would load as something else.
        Assert.All(upgrades.AllRows, row => Assert.Equal(UpgradesAsset.Locked, limits.checkInt(row.levelSaveIntValue, UpgradesAsset.Locked)));
        Assert.Equal((-1, 10), (limits.checkInt(UserData.IntValues.CurrentStageID, -1), limits.checkInt(UserData.IntValues.CurrentStageID, 10)));
        Assert.Equal((-5f, -5f), (limits.checkFloat(UserData.FloatValues.VendorTime, -5), limits.checkFloat(UserData.FloatValues.CardPopupTimer, -5)));
        // The range drops the first and last names. The value is far beyond int, so a slot with a
        // small ceiling would return less and fail.
        Assert.All(Enum.GetValues<UserData.LongValues>()[1..^1], slot => Assert.Equal(640_000_000_000_000_000, limits.checkLong(slot, 640_000_000_000_000_000)));
        // NaN fails every ordering comparison, so an ordinary test against a minimum and maximum
        // would let it pass; it has to come out as 0, as -7 does.
        Assert.All([UserData.DoubleValues.CurrencyCoins, UserData.DoubleValues.CurrencyDiamonds], currency =>
            Assert.Equal((0, 0), (limits.checkDouble(currency, -7), limits.checkDouble(currency, double.NaN))));
    }

    /// <summary>
    /// Files without an arm of their own are read as MetaAsset, so a breach in a further kind of
    /// table needs a new arm here.
    /// </summary>
    static object Parse(string file, string text) => file switch
    {
        "data/upgrades.json" => Content.ParseJson<UpgradesAsset>(file, text),
        "data/general.json" => Content.ParseJson<GeneralConfigsAsset>(file, text),
        "data/vendor.json" => Content.ParseJson<VendorAsset>(file, text),
        _ => Content.ParseJson<MetaAsset>(file, text),
    };
}
