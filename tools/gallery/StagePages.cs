/*
 * Plays real stages and snaps them at telling moments. The pages mostly wait for a condition in
 * the game, such as a clip playing or a sign being shown, and then run a fraction of a second more
 * so that the movement is well under way. PlayHintsUntil and FillGoalsUntil keep playing until
 * their condition holds, while RunUntil only lets time pass. Pages in two languages mostly start a
 * new game for each; ShowOff changes the language within one.
 */
using Quillamander.Game;
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;
using MTarget = Quillamander.Game.MatchTargetHandler.MTarget;

namespace Quillamander.Dev;

/// <summary>A stage from its first run to its boss, the kinds of goal, a booster and a show-off.</summary>
static class StagePages
{
    /// <summary>
    /// Looked up at each use, as is Goals below, so a page reaches the controllers of the game it
    /// has just created and not those of an earlier one.
    /// </summary>
    static StageController Stage => StageController.instance;
    static MatchTargetHandler Goals => LevelManager.Instance.matchTargetHandler;

    /// <summary>
    /// One game runs through all six pictures, so each wait starts where the last one ended and
    /// their order cannot be changed.
    /// </summary>
    public static void Run(Studio studio)
    {
        using var game = new TestGame();
        game.AwaitTurn().PlayHintsUntil(() => Goals.activeMatchTargets.Exists(slot => slot.currentShownFill > 0));
        studio.Snap("stage-fight");

        game.FillGoalsUntil(() => Goals.activeMatchTargets[0].barAnim.IsPlaying(GoalClips.Done));
        game.Host.RunFor(0.5);
        studio.Snap("stage-goal-done");

        game.FillGoalsUntil(() => Stage.enemiesPassed == 1);
        game.Host.RunFor(0.3);
        studio.Snap("stage-enemy-passed");

        // The tracker comes up by itself after the enemy is passed, so nothing is played here.
        game.Host.RunUntil(() => Stage.progressEnemyAnim.Node.Active);
        game.Host.RunFor(0.4);
        studio.Snap("stage-tracker");

        game.FillGoalsUntil(() => Stage.progressPanel.IsPlaying(TrackerClips.DanceOffReached));
        game.Host.RunFor(0.4);
        studio.Snap("stage-dance-off-reached");

        game.EnterBoss();
        studio.Snap("stage-boss");
    }

    /// <summary>What the goals' sign and the moves panel count, and a goal done many times over, in both languages.</summary>
    public static void Counters(Studio studio)
    {
        foreach (var (language, suffix) in new[] { (Loc.English, ""), ("Finnish", "-fi") })
        {
            using var game = new TestGame();
            Loc.instance!.loadLang(Loc.instance.getLangId(language));
            LocalizationUIElement.RefreshAll();
            game.FillGoalsUntil(() => Goals.matchTargetsList.Count > 0 && StagePlay.IsPlayersTurn);
            game.Host.RunFor(0.5);
            studio.Snap($"stage-counters-goals-left{suffix}");

            // The amount is a share of the goal, with 1 as full, so this fills it more than six
            // times over.
            Goals.FillTargetsByPercentage(6.3f);
            game.Host.RunUntil(() => Goals.activeMatchTargets[0].barAnim.IsPlaying(GoalClips.Done));
            studio.Snap($"stage-counters-overfilled{suffix}");

            game.EnterBoss();
            // Leaves the boss's goals just short of done, so a few hints finish the section.
            // Sections count from 0, which makes ID 1 the second.
            Goals.FillTargetsByPercentage(0.99f);
            game.PlayHintsUntil(() => Stage.currentBossSectionID == 1 && StagePlay.IsPlayersTurn);
            game.Host.RunFor(0.5);
            studio.Snap($"stage-counters-second-section{suffix}");
        }
    }

    /// <summary>The curtain before a boss's first round and between its rounds, and the banner of its win, in both languages.</summary>
    public static void Rounds(Studio studio)
    {
        foreach (var (language, suffix) in new[] { (Loc.English, ""), ("Finnish", "-fi") })
        {
            using var game = new TestGame();
            Loc.instance!.loadLang(Loc.instance.getLangId(language));
            LocalizationUIElement.RefreshAll();
            game.AwaitTurn();
            // The boss is entered through the controller, and the wait for the sign follows at
            // once, so the curtain of the first round is not missed.
            Stage.enterBoss();
            GUIManager.instance.SetBossButton(false);
            game.Host.RunUntil(() => LevelManager.Instance.roundSign.IsShown);
            game.Host.RunFor(1.5);
            studio.Snap($"stage-boss-round-first{suffix}");

            // The turn has to come first: the sign of the first round is still up at this point,
            // and the wait for the next sign would otherwise end immediately.
            game.AwaitTurn().FillGoalsUntil(() => LevelManager.Instance.roundSign.IsShown);
            game.Host.RunFor(1.5);
            studio.Snap($"stage-boss-round-won{suffix}");

            game.FillGoalsUntil(() => GUIManager.instance.gridTexts.Node.IsShown);
            game.Host.RunFor(0.8);
            studio.Snap($"stage-boss-won{suffix}");
        }
    }

    public static void GoalKinds(Studio studio)
    {
        using var game = new TestGame().AwaitTurn();
        game.ShowGoals(
            Goal(MatchTargetType.FILLABLE, BLOCK_COLOR_BLUE) with { maxFill = 184_000, additionalColors = [BLOCK_COLOR_YELLOW] },
            Goal(MatchTargetType.COUNT, BLOCK_COLOR_NONE) with { count = 12, squareType = SquareType.FLOWERBED });
        // Fills the bar of 184,000 to 110,400 and the counted goal to the same share, so both are
        // seen partly done.
        Goals.FillTargetsByPercentage(0.6f);
        game.Host.RunFor(1.5);
        studio.Snap("stage-goals-bars");

        game.ShowGoals(Goal(MatchTargetType.NORMAL, BLOCK_COLOR_GREEN) with { count = 4 },
            Goal(MatchTargetType.COMBO, BLOCK_COLOR_RED));
        studio.Snap("stage-goals-runs");
    }

    public static void Helpers(Studio studio)
    {
        // A booster is normally won in play; here one is drawn and put in the handler's list by
        // hand. First throws if the asset has no entry of this type.
        using var game = new TestGame().EnterStage(0, 8);
        var booster = ResLoad.instance.boostersAsset.boosters.First(entry => entry.type == BoosterType.AutoMatcherDMG)
            .DrawVariant();
        // Add returns the new handler, which is stored in the controller as well as the local, so
        // the rest of the game finds it before the booster is activated.
        var handler = GlobalController.instance.boostersHandler = GlobalController.instance.Node.Add<BoostersHandler>();
        handler.generatedBoosters.Add(booster);
        // Only the type is passed, so the booster must already be in generatedBoosters.
        handler.selectAndActivate(booster.type);
        Stage.setAutoMatchState(true, true);
        game.Host.RunUntil(() => AI.Instance.autoMatching);
        game.Host.RunFor(0.15);
        studio.Snap("stage-hedgehogs-and-booster");
    }

    public static void ShowOff(Studio studio)
    {
        using var game = new TestGame();
        // Set before the stage is entered, so that the stage and its boss start as a show-off.
        PlayerController.instance.isShowOffOnGoing = true;
        game.EnterStage(0, 7).EnterBoss().FillGoalsUntil(() =>
            GUIManager.instance.showOffIndicator.anim.IsPlaying(ShowOffIndicator.NoteSuck));
        game.Host.RunFor(0.4);
        studio.Snap("stage-show-off");

        // The hedgehogs' word under the disco ball, in both languages.
        var bubble = GUIManager.instance.hhbubble;
        // A node under an inactive parent is not shown, so the parent is switched on first.
        bubble.Node.Parent!.Active = true;
        foreach (var (language, suffix) in new[] { (Loc.English, ""), ("Finnish", "-fi") })
        {
            // The language changes before Show, which picks the words, and Hide at the end clears
            // the bubble for the next language.
            game.Speak(language);
            Voices.Hush();
            bubble.Show(HedgehogBubble.StageStarts);
            game.Host.RunFor(0.4);
            studio.Snap($"stage-show-off-hedgehogs{suffix}");
            bubble.Hide();
        }
    }

    /// <summary>
    /// A card of instant coins, chosen from the offer, flies to the coin counter, and the coins that it pays pour out from
    /// behind it, in both languages.
    /// </summary>
    public static void InstantCoins(Studio studio)
    {
        foreach (var (language, suffix) in new[] { (Loc.English, ""), ("Finnish", "-fi") })
        {
            using var game = new TestGame();
            game.Speak(language);
            game.AwaitTurn();
            var offer = PopupSamples.BoosterOffer(BoosterType.InstantCoin, BoosterType.SpawnSpecialBlock);
            game.Host.RunFor(1.5);
            // Index 0 is the instant coin card because that type is passed first to BoosterOffer
            // above.
            game.Click(offer.Node.GetBelow<BoosterAddon>()!.boosters[0].button);
            for (int frame = 0; frame < 6; frame++)
            {
                // Six pictures follow the flight from 0.2 to 1.2 seconds after the click, numbered
                // from 0.
                game.Host.RunFor(0.2);
                studio.Snap($"stage-instant-coins{suffix}-{frame}");
            }
        }
    }

    /// <summary>
    /// Gives a goal with plain values for all but its kind and colour. Callers change what they
    /// need using with, which works on a copy, as in count = 4 for the NORMAL goal.
    /// </summary>
    static MTarget Goal(MatchTargetType kind, GLOBALTYPE color) => new(kind, color, ITEMTYPE_NONE, SquareType.NONE, 0, 3, 1);
}
