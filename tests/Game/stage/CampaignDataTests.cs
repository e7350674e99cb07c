using System.Text;

namespace Quillamander.Game.Tests;

public class CampaignDataTests
{
    [Fact]
    public void Every_stage_has_a_boss_and_every_tour_a_view()
    {
        var tours = Content.Json<ToursAsset>(ToursAsset.File).tours;

        Assert.Equal(tours.Length * ToursAsset.StagesPerTour, Content.Json<BossInfoAsset>(BossInfoAsset.File).bosses.Length);
        Assert.Equal(tours.Length, Content.Json<TopViewsAsset>(TopViewsAsset.File).view.Length);
        Assert.NotEmpty(Content.Json<BoostersAsset>(BoostersAsset.File).boosters);
    }

    [Fact]
    public void A_bad_goal_is_refused_by_its_place_in_the_file()
    {
        const string boss = """
            { "difficultyModifier": 1, "bossSections": [{ "predefinedMatchTargets": [{ "targetType": "FILLABLE" }] }] }
            """;

        var error = Assert.Throws<ContentException>(() =>
            Content.ParseJson<BossInfoAsset>("bosses.json", $$"""{ "bosses": [{{boss}}], "tutorialBosses": [{{boss}}] }"""));

        Assert.Contains("tutorialBosses[0].bossSections[0].predefinedMatchTargets[0].targetMultiplier", error.Message);
    }

    [Fact]
    public void A_server_catalogue_is_read_by_field_name_with_defaults_for_what_it_leaves_out()
    {
        Assert.True(BossInfoAsset.TryParse("""
            { "clientVersion": "7", "news": 1, "bosses": [{ "globalType": 107, "maxMoves": 12, "bossSections": [
              { "gridID": 4, "sectionGrid": { "id": 0 }, "predefinedMatchTargets": [
                { "targetType": 1, "color": 2 }, { "targetType": 1, "color": 2, "additionalColors": [5] }] }] }] }
            """u8, out var catalogue));

        var boss = Assert.Single(catalogue.bosses);
        var goals = boss.bossSections[0].predefinedMatchTargets;
        Assert.Equal((Gval.GLOBALTYPE.ENEMY_Brawn, 12, 4), (boss.globalType, boss.maxMoves, boss.GetGridID()));
        Assert.Null(boss.GetBossGrid());
        Assert.Equal([false, true], goals.Select(goal => goal.HasColor(Gval.GLOBALTYPE.BLOCK_COLOR_BLUE)));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("{ \"bosses\": [")]
    [InlineData("{ \"bosses\": null }")]
    [InlineData("{ \"bosses\": [null] }")]
    [InlineData("{ \"bosses\": [{ \"bossSections\": [null] }] }")]
    public void A_server_catalogue_without_usable_bosses_is_unreadable(string json) =>
        Assert.False(BossInfoAsset.TryParse(Encoding.UTF8.GetBytes(json), out _));
}
