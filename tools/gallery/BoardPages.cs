namespace Quillamander.Dev;

static class BoardPages
{
    public static void Start(Studio studio)
    {
        using var game = new TestGame();
        game.Host.RunFor(0.5);
        studio.Snap("curtain");
        game.Host.RunFor(8);
        studio.Snap("start");
    }
}
