/*
 * Checks what Settings does when the player's profile arrives, either again after a reconnection
 * or for the first time. Each test closes the session by hand, calls the handler directly and then
 * reads the state it left in the player, analytics and social managers.
 */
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
        // Moves the time on, so a session started now can be told from the one begun at start-up.
        game.Host.Clock.Advance(60);
        Settings.instance.waitForReconnected = returned;

        Settings.instance.reconnectedToServer();

        Assert.Equal(returned, PlayerController.instance._sessionOpen);
        Assert.Equal(returned, Analytics.session.startTicks == PacketHandler.instance.getTicksServer());
        // The mark is used up in either case, so a later reconnection does not open another
        // session.
        Assert.False(Settings.instance.waitForReconnected);
    }

    /// <summary>
    /// An id of 0 means that no Google account is linked. The last row removes the social manager,
    /// without which loading must still open the session and note the sign-in.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(77, true, true)]
    [InlineData(77, true, false)]
    public void ALoadedProfileOpensTheSessionAndNotesAGoogleSignInOnlyForALinkedAccount(
        long googleId, bool tried, bool withSocial)
    {
        using var game = new TestGame();
        var (player, profile) = (PlayerController.instance, PlayerController.instance.getUserData());
        profile.setIntFlag(UserData.IntValueFlag.GoogleLoginTried, false);
        player._sessionOpen = false;
        PacketHandler.instance.googleId = googleId;
        if (!withSocial) SocialMediaManager.instance.DestroyNow();

        Settings.instance.saveDataLoaded();

        Assert.Equal(tried, profile.getIntFlag(UserData.IntValueFlag.GoogleLoginTried));
        Assert.True(player._sessionOpen);
        if (withSocial) Assert.Equal(googleId, SocialMediaManager.instance.gplay.myAccount.databaseId);
    }
}
