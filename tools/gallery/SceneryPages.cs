/*
 * Snaps the scenery behind the stages: the first stage of each tour, the frenzy look, and a run in
 * eight pictures. Each page drives one TestGame from start to end.
 */
using Quillamander.Game;

namespace Quillamander.Dev;

/// <summary>The scenery of every tour, the frenzy look, and a run frame by frame.</summary>
static class SceneryPages
{
    public static void Tours(Studio studio)
    {
        using var game = new TestGame();
        for (int tour = 0; tour < ResLoad.instance.topViewsAsset.view.Length; tour++)
        {
            game.EnterStage(tour, 0);
            studio.Snap($"scenery-tour-{tour + 1:00}");
        }
    }

    public static void Frenzy(Studio studio)
    {
        using var game = new TestGame().AwaitTurn();
        StageController.instance.setFrenzyMode(true);
        game.Host.RunFor(1);
        studio.Snap("scenery-frenzy");
    }

    public static void Run(Studio studio)
    {
        using var game = new TestGame().AwaitTurn();
        float start = MainCamera.instance.ground0.LocalPosition.X;
        // Plays until the ground has moved at all from its noted place, which marks the start of
        // the run. The eight pictures then lie 0.28 seconds apart, the last 1.96 seconds in.
        game.FillGoalsUntil(() => MainCamera.instance.ground0.LocalPosition.X != start);
        for (int frame = 1; frame <= 8; frame++)
        {
            studio.Snap($"scenery-run-{frame}");
            game.Host.RunFor(0.28);
        }
    }
}
