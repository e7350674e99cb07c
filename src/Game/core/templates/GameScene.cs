namespace Quillamander.Game;

/// <summary>The scene in which the game is played. Its objects wake in the order in which they stand in the tree.</summary>
public static class GameScene
{
    public const string Name = "NewTestScene";

    public static readonly Template Template = new(Name, Build);

    static void Build(Node scene)
    {
        var layers = new GameLayers(scene);

        // Badges: the profile raises its first ones as it wakes.
        layers.Scene.Child("Badges").Add<NotificationSystem>().Node.Add<NotificationChecker>();

        // Profile: the missions wake before it, and it before all that reads it.
        layers.Scene.Child("Missions").Add<MissionsHandler>();
        layers.Scene.Child("Player").Add<PlayerController>();

        // Board
        BoardScene.Build(layers);

        // Stage
        StageScene.Add(layers);

        // Heads-up display and panels
        HudScene.Add(layers);

        // Map

        // Guides. The tutorials stay with the resources, where the profile puts them.
        layers.Scene.Child("Guides").Add<GuideSystem>();

        layers.Finish();
    }
}
