/*
 * Starts a whole game with one feature switched on and checks that managers, settings and data
 * folder are still in place in the game scene.
 */
namespace Quillamander.Game.Tests;

public class GameAppTests
{
    [Fact]
    public void TheGlobalManagersOutliveTheChangeToTheGameScene()
    {
        using var game = new TestGame(switches: features => features.lanNetworking = true);

        Assert.Equal(GameScene.Name, Scenes.Current);
        Assert.True(ResLoad.instance.IsAlive() && AudioSystem.instance.IsAlive());
        Assert.True(Settings.instance.features.lanNetworking);
        Assert.Equal(game.DataFolder, Tools.getPersistentDataPath());
    }
}
