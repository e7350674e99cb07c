/*
 * Lets a bot play from the first launch past the first ascension and looks for a misplaced prompt
 * before each step. The trace hook shortens the first boss fight of each stage so that losing is
 * covered as well as winning. Stray judges the prompts that IsDrawn finds visible, and the first
 * fault ends the run with the bot's last choice in the message.
 */
namespace Quillamander.Game.Tests;

/// <summary>"Click to continue" is seen only together with the card, the popup or the chest that a click continues.</summary>
public sealed class ContinuePromptTests
{
    [Fact]
    public void No_prompt_outlives_its_card_through_the_first_tour_its_lost_and_won_bosses_and_the_ascension()
    {
        using var game = TutorialPlay.FirstLaunch();
        var bosses = ResLoad.instance.bossInfoAsset.bosses;
        // Copied now, because the trace overwrites the limits in the asset itself.
        var moves = bosses.Select(boss => boss.maxMoves).ToArray();
        var fights = new Dictionary<int, int>();
        bool wasFighting = false;
        var bot = new Bot(game);
        game.Host.BeforeStep += () =>
        {
            if (GUIManager.instance.IsAlive() && Stray() is { } stray) Assert.Fail($"{stray}, after the bot chose to {bot.LastChoice}.");
        };

        // Each stage's first dance-off is lost, with two moves, and the boss's gift is offered; the next is fought in full.
        bot.Trace = _ =>
        {
            int stage = PlayerController.instance.getStageNumber();
            bool fighting = StageController.instance.isBossActive();
            // Counts a fight on the frame it begins, not on each frame it lasts.
            if (fighting && !wasFighting) fights[stage] = fights.GetValueOrDefault(stage) + 1;
            wasFighting = fighting;
            // The count is 0 until a stage's first fight begins, so the limit of 2 is in place at
            // its start. From then on the full limits stand for the next fight, which works only
            // because a fight takes its limit when it starts.
            for (int boss = 0; boss < bosses.Length; boss++) bosses[boss].maxMoves = fights.GetValueOrDefault(stage) == 0 ? 2 : moves[boss];
        };
        var run = new PlayRun(bot);
        run.PlayUntilWon(ToursAsset.StagesPerTour + 1);

        // More attempts than wins proves that dance-offs were really lost on the way.
        Assert.True(run.BossAttempts > run.BossWins && PlayerController.instance.ascensionCount == 1);
    }

    /// <summary>A prompt that is drawn without its own card, popup or chest showing, or beside another one.</summary>
    static string? Stray()
    {
        var shown = World.Current.FindAll<LocalizationUIElement>()
            .Where(element => element.id == Loc.ID.ui_text_tap_to_continue && IsDrawn(element.Node)).ToList();
        // Two prompts together are a fault whoever owns them.
        if (shown.Count > 1) return $"{shown.Count} prompts at once";
        if (shown is not [var prompt]) return null;
        var node = prompt.Node;
        // The first owner found decides, in the order tutorial card, popup, chest. A prompt under
        // none of them is stray.
        bool isOwned = (node.GetAbove<TutorialElement>(), node.GetAbove<GUIPopup>(), node.GetAbove<MysteryChestButton>()) switch
        {
            ({ } card, _, _) => IsDrawn(card.tutoText.Node) && card.tutoText.text.Length > 0
                && (TutorialSystem.instance?.tutorialActive == true || GuideSystem.instance.guideShown),
            (_, { } popup, _) => popup == GUIManager.instance.OpenPopup && !popup.destroying,
            (_, _, { } chest) => GUIPanels.Opened<CharacterPanel>(Gval.GUIPANEL.CharacterPanel) is
            { IsClosing: false, chestOpen: true } panel && panel.mysteryChest == chest,
            _ => false,
        };
        return isOwned ? null : $"a prompt at {prompt.Node.Rect.World.Center} without its card";
    }

    static bool IsDrawn(Node node)
    {
        if (!node.IsShown) return false;
        // Being shown is not enough: a live fade group at alpha 0 or a scale of 0 on any ancestor
        // also hides the node, as with a window that has not begun to grow.
        for (var above = node; above != null; above = above.Parent)
        {
            if (above.Get<FadeGroup>() is { IsLive: true, Alpha: <= 0 } || above.LocalScale.X == 0 || above.LocalScale.Y == 0)
                return false;
        }
        return true;
    }
}
