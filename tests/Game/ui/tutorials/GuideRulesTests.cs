/*
 * Changes pieces of the guides' JSON and runs the game on the result. Load replaces one exact
 * piece of the text and parses the whole again, which also applies the content checks; Use hands
 * the result to the running GuideSystem. The constructor starts a game with guides on and waits
 * for the player's turn, so tests can swap the asset and then call the system directly. The pieces
 * are matched letter for letter, so a change of spacing in the file already fails in Load.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

/// <summary>What the guides' file may hold, and what the guides then do with it, in the running game.</summary>
public sealed class GuideRulesTests : IDisposable
{
    const string BossGuide =
        "{ \"guideType\": \"BOSS_ENTER\", \"customIntValue\": 6, \"phases\": [{ \"type\": \"POINT_TO_CLICK\", \"eventID\": \"event_enter_boss\" }] }";

    static readonly string Guides = Content.Text(GuideAsset.File);

    readonly TestGame game = new(switches: features => features.showGuide = true);

    public GuideRulesTests() => game.AwaitTurn();

    public void Dispose() => game.Dispose();

    static GuideSystem System => GuideSystem.instance;
    static PlayerController Player => PlayerController.instance;
    static NotificationListener BossButton => GUIManager.instance.bossButton.Require<NotificationListener>();

    [Theory]
    [InlineData("\"tipElements\": [\"LETS_GO\"]", "\"tipElements\": [\"NONE\"]", "enterStageTips[0].tipElements must name cards that exist")]
    [InlineData("\"guideUpgradesCountToEnable\": 5", "\"guideUpgradesCountToEnable\": 0", "guideUpgradesCountToEnable must be above 0")]
    [InlineData("\"helpType\": \"Currency_Coins\", \"helpAmount\": 60 }", "\"helpType\": \"TOUR_Flower\", \"helpAmount\": 60 }",
        "bossFailHelps[0].helpType must give some coins or diamonds")]
    public void An_authoring_fault_is_still_refused_by_its_place_in_the_file(string written, string instead, string refusal)
    {
        var error = Assert.Throws<ContentException>(() => Load(written, instead));
        // Only the place and the rule are compared, so the rest of the message may change freely.
        Assert.Contains(refusal, error.Message);
    }

    [Fact]
    public void A_phase_of_another_kind_shows_nothing_and_the_guide_stays_at_it()
    {
        // Puts a TIP phase in front of the pointing one, so the guide begins at a phase it cannot
        // show.
        Use(BossGuide, BossGuide.Replace("[{ \"type\"", "[{ \"type\": \"TIP\" }, { \"type\"", StringComparison.Ordinal));
        GUIManager.instance.bossButton.Active = true;

        // The guide starts at 6, so 6, 7 and 8 try it at its limit and beyond. None of them may
        // carry it on to the pointing phase.
        for (int passed = 6; passed < 9; passed++)
        {
            System.checkEnterBossGuide(passed);
            game.Host.Step();
        }

        Assert.Null(BossButton.notificationObject);
        Assert.False(System.guideShown);
    }

    [Fact]
    public void Of_two_guides_to_the_boss_the_first_is_followed()
    {
        Use(BossGuide, $"{BossGuide}, {BossGuide.Replace("\"customIntValue\": 6", "\"customIntValue\": 1", StringComparison.Ordinal)}");
        GUIManager.instance.bossButton.Active = true;

        // The second guide asks for only 1 and would show at 3, but the first asks for 6. Nothing
        // at 3 and a notification at 6 therefore prove that the first decides.
        System.checkEnterBossGuide(3);
        game.Host.Step();
        Assert.Null(BossButton.notificationObject);

        System.checkEnterBossGuide(6);
        game.Host.Step();
        Assert.NotNull(BossButton.notificationObject);
    }

    [Fact]
    public void A_group_without_tips_shows_none_and_counts_its_groups()
    {
        Use("{ \"minLevelForTips\": 1, \"maxLevelForTips\": 3, \"tipElements\": [\"LETS_GO\"] }",
            "{ \"minLevelForTips\": 1, \"maxLevelForTips\": 3, \"tipElements\": [] }");
        // Level 1 lies within the group from 1 to 3 whose tips were just emptied.
        Player.getUserData().setInt(UserData.IntValues.PlayerLevel, 1);
        var holder = GUIManager.instance.overlayCanvas.Box("Tips");

        // The result is 1 although no card is made, so it must not be read as the number of cards
        // shown.
        Assert.Equal(1, System.showEnterStageTip(holder, TIP_ELEMENT.NONE));
        Assert.Empty(holder.Children);
    }

    [Fact]
    public void Of_two_gifts_for_a_stage_the_last_is_offered_and_the_one_offered_is_paid()
    {
        const string Gift = "{ \"stageNumber\": 1, \"helpTextID\": \"guide_txt_right_on\", \"helpType\": \"Currency_Coins\", \"helpAmount\": 60 }";
        // Adds a copy for the same stage that differs only in its amount, 95 instead of 60, so the
        // amount tells which gift was taken.
        Use(Gift, $"{Gift}, {Gift.Replace("60", "95", StringComparison.Ordinal)}");
        game.EnterBoss();
        double coins = Player.currentCoinCount;

        System.showBossFailHelper();
        Assert.Contains("95", TutorialPlay.Widgets.Single().tutoText.text);
        // The offer follows a change of language while it is shown, the amount with it.
        game.Speak("Finnish");
        Assert.Equal(Loc.Format(Loc.ID.guide_txt_right_on, 95), TutorialPlay.Widgets.Single().tutoText.text);
        // A click within the guide's input delay would not count, so the wait goes a little past
        // it.
        game.Host.RunFor(GuideSystem.inputDelayForGuide + 0.1);
        game.Host.Click(Screen.Center);
        game.Host.Step();

        Assert.False(System.guideShown);
        // Exactly 95 is added: neither the first gift's 60 nor the sum of both.
        Assert.Equal(coins + 95, Player.currentCoinCount);
    }

    /// <summary>A player who loses the early dance-offs one after another hears something new each time, four times running.</summary>
    [Fact]
    public void The_gifts_after_lost_dance_offs_say_something_new_four_stages_running()
    {
        var words = System.guideAsset.bossFailHelps.OrderBy(help => help.stageNumber).Select(help => help.helpTextID).ToList();
        // Looks at each run of four gifts in stage order and keeps the starting places where a
        // text repeats. Near the end the run is shorter: with 6 gifts, index 4 has 2 left, so 2
        // different texts are enough.
        var repeated = Enumerable.Range(0, words.Count).Where(i => words.Skip(i).Take(4).Distinct().Count() < Math.Min(4, words.Count - i));
        Assert.Empty(repeated);
    }

    static GuideAsset Load(string written, string instead)
    {
        // If the text were missing, IndexOf would give -1 and the slicing below would throw; this
        // check names the missing piece instead.
        Assert.Contains(written, Guides);
        // Only the first occurrence is replaced, so a piece that appears more than once changes in
        // its first place alone.
        int at = Guides.IndexOf(written, StringComparison.Ordinal);
        return Content.ParseJson<GuideAsset>(GuideAsset.File, string.Concat(Guides.AsSpan(0, at), instead, Guides.AsSpan(at + written.Length)));
    }

    static void Use(string written, string instead) => System.guideAsset = Load(written, instead);
}
