/*
 * Shows the menu panels, each page being a script that InBothLanguages runs once in English and
 * once in Finnish. The script receives a game that has reached the player's turn and a snap
 * function that needs only the ending of the picture's name. It prepares the player's state, opens
 * a panel, and acts on it between pictures. Both runs get a new game, so a script may change
 * progress freely but must set up all it needs.
 */
using Quillamander.Game;
using static Quillamander.Game.Gval;
using static Quillamander.Game.WeeklyMission;

namespace Quillamander.Dev;

/// <summary>Settings, missions, challenges, promo codes and the mystery chest, in both languages.</summary>
static class MenuPages
{
    static PlayerController Player => PlayerController.instance;

    public static void Settings(Studio studio) => InBothLanguages(studio, "settings", (game, snap) =>
    {
        var panel = game.OpenPanel<SettingsPanel>(GUIPANEL.SettingsPanel);
        game.Choose(panel.musicIcon);
        snap("");
        game.Choose(Loc.ID.button_privacy);
        game.Host.RunFor(1);
        snap("-no-browser");
        // Back dismisses the notice about the browser, which would otherwise stay over the test
        // area.
        game.Host.Strike(Key.Back);
        panel.testingRect.Active = true;
        // The area has just been switched on; the steps let the scroll view take it in before its
        // position is set.
        game.Host.Step(2);
        panel.testingRect.GetAbove<ScrollView>()!.Position = 0;
        snap("-test-area");
        game.ChooseLabelled(Loc.ID.ui_text_diagnostics);
        snap("-diagnostics");
    });

    public static void Missions(Studio studio) => InBothLanguages(studio, "missions", (game, snap) =>
    {
        // Progress, missions and the cooldown are all set before the panel opens, so it shows them
        // at once.
        game.Reach(31);
        var missions = MissionsHandler.instance;
        missions.weeklyMissionsAsset.missions[2].initMissionProgress(6, 3, 3);
        missions.tryUpdateMissionProgress(WeeklyMissionType.Complete_Stages, 5);
        missions.tryUpdateMissionProgress(WeeklyMissionType.Offline_Time, 70);
        missions.tryUpdateMissionProgress(WeeklyMissionType.Use_Automatcher, 340);
        Player.tryStartChallengeCooldownsCounter(1, 5400);
        var panel = game.OpenPanel<MissionsPanel>(GUIPANEL.MissionsPanel);
        snap("");
        panel.missionLayout.Position = 0;
        game.Choose(panel.challengeTiles[2]);
        snap("-locked");
    });

    public static void ChallengeEnd(Studio studio) => InBothLanguages(studio, "challenge-end", (game, snap) =>
    {
        game.Reach(16);
        // The function turns a goal's required count into the amount done. Whole-number division
        // rounds down: 10 gives 6, and 7 gives 4.
        game.FinishChallenge(count => count * 3 / 5);
        game.Host.RunFor(1);
        snap("");
        // The first result has to be claimed before a second challenge can be finished, this time
        // with nothing done.
        game.Choose(Loc.ID.button_claim_challenge_rewards);
        game.FinishChallenge(_ => 0);
        snap("-missed");
    });

    public static void PromoCode(Studio studio) => InBothLanguages(studio, "promo", networking: true, page: (game, snap) =>
    {
        var panel = game.OpenPanel<ClaimPromoCodePanel>(GUIPANEL.ClaimCodePanel);
        snap("");
        foreach (var (code, name) in new[] { ("WELCOME", "-rewards"), ("LASTSUMMER", "-refused"), ("SKIPAHEAD", "-confirm") })
        {
            game.Redeem(panel, code);
            game.Host.RunFor(3);
            snap(name);
            // An ordinary answer is dismissed to free the panel for the next code. The
            // confirmation stays open, which works because its code is the last in the list.
            if (!panel.destructiveRewards.Active) game.ChooseLabelled(Loc.ID.ui_text_ok);
        }
    });

    public static void MysteryChest(Studio studio) => InBothLanguages(studio, "mystery-chest", (game, snap) =>
    {
        // Stars, the chest's flag and the diamonds must be in place before the panel opens and its
        // button is chosen.
        Player.currentStarCount = 1;
        Player.mysteryChestActive = true;
        Player.updateDiamonds(1000, true, false);
        var panel = game.OpenPanel<MysteryChestPanel>(GUIPANEL.MysteryChestPanel);
        game.Host.RunFor(1);
        snap("");
        game.Choose(panel.openNowButton);
        game.Host.RunFor(0.6);
        snap("-opening");
        game.Host.RunFor(2);
        snap("-rewards");
    });

    /// <summary>
    /// Composes names such as panel-fi-missions-locked from the language's prefix, the page's name
    /// and the moment. The features are switched as the game is created, with networking off unless
    /// a page asks for it, as PromoCode does.
    /// </summary>
    static void InBothLanguages(Studio studio, string name, Action<TestGame, Action<string>> page, bool networking = false)
    {
        foreach (var (language, prefix) in new[] { (Loc.English, "panel"), ("Finnish", "panel-fi") })
        {
            using var game = new TestGame(switches: features => features.networking = networking);
            Loc.instance!.loadLang(Loc.instance.getLangId(language));
            LocalizationUIElement.RefreshAll();
            page(game.AwaitTurn(), moment =>
            {
                // One step lets the script's latest change reach the screen before the picture.
                game.Host.Step();
                studio.Snap($"{prefix}-{name}{moment}");
            });
        }
    }
}
