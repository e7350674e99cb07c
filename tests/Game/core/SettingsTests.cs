namespace Quillamander.Game.Tests;

public class SettingsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AProfileThatComesAgainOpensASessionOnlyAfterAReturnFromTheBackground(bool returned)
    {
        using var game = new TestGame();
        PlayerController.instance._sessionOpen = false;
        game.Host.Clock.Advance(60);
        Settings.instance.waitForReconnected = returned;

        Settings.instance.reconnectedToServer();

        Assert.Equal(returned, PlayerController.instance._sessionOpen);
        Assert.Equal(returned, Analytics.session.startTicks == PacketHandler.instance.getTicksServer());
        Assert.False(Settings.instance.waitForReconnected);
    }
}
