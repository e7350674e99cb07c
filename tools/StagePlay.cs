using Quillamander.Game;

namespace Quillamander.Dev;

/// <summary>Plays the stage of a <see cref="TestGame"/>, for tests and gallery pages.</summary>
public static class StagePlay
{
    static StageController Stage => StageController.instance;
    static LevelManager Board => LevelManager.Instance;

    /// <summary>Whether goals are up and the board takes a swap.</summary>
    public static bool IsPlayersTurn =>
        Stage.canDealDamage() && !Stage.running && Board.matchTargetHandler.HasActiveTargets()
        && !Board.matchTargetHandler.setNewMatchTargets && AI.Instance.CanMatch();

    public static TestGame AwaitTurn(this TestGame game)
    {
        game.Host.RunUntil(() => IsPlayersTurn, 60);
        return game;
    }

    /// <summary>Enters a stage as the map does.</summary>
    public static TestGame EnterStage(this TestGame game, int tour, int stage)
    {
        game.AwaitTurn();
        PlayerController.instance.setCurrentStage(tour, stage);
        Stage.resetStage(true, false);
        Stage.setAutoMatchState(false, true);
        return game.AwaitTurn();
    }

    public static TestGame EnterBoss(this TestGame game)
    {
        game.AwaitTurn();
        Stage.enterBoss();
        GUIManager.instance.SetBossButton(false);
        return game.AwaitTurn();
    }

    /// <summary>Drags each hinted move with the mouse until a condition holds.</summary>
    public static void PlayHintsUntil(this TestGame game, Func<bool> done, int mostMoves = 300)
    {
        for (int move = 0; move < mostMoves; move++)
        {
            game.Host.RunUntil(() => done() || (IsPlayersTurn && AI.Instance.itemToMove.IsAlive()), 60);
            if (done()) return;
            game.DragHint();
            game.Host.RunFor(0.5);
        }
        throw new TimeoutException($"{mostMoves} moves were not enough.");
    }

    /// <summary>Drags the hinted move with the mouse.</summary>
    public static void DragHint(this TestGame game)
    {
        var camera = GridCamera.instance.gridCamera;
        var from = AI.Instance.itemToMove!.Node.Position;
        var to = from - AI.Instance.vDirection * LevelManager.squareWidth;
        game.Host.Drag(camera.WorldToScreen(from).XY(), camera.WorldToScreen(to).XY());
    }

    /// <summary>Completes the goals that have a bar as they come up, with the fill skill, until a condition holds.</summary>
    public static void FillGoalsUntil(this TestGame game, Func<bool> done) => game.Host.RunUntil(() =>
    {
        if (done()) return true;
        if (IsPlayersTurn) Board.matchTargetHandler.FillTargetsByPercentage(1);
        return false;
    }, 120);

    /// <summary>Replaces the goals, and waits until the first of the new ones are shown.</summary>
    public static void ShowGoals(this TestGame game, params MatchTargetHandler.MTarget[] goals)
    {
        var handler = Board.matchTargetHandler;
        handler.ClearAllTargets();
        handler.matchTargetsList.AddRange(goals.Skip(handler.activeMatchTargets.Count));
        foreach (var (slot, goal) in handler.activeMatchTargets.Zip(goals)) slot.SetNewMatchTarget(goal);
        game.Host.RunFor(0.5);
    }
}
