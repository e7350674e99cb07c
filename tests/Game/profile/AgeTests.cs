/*
 * Launches the game several times on one data folder and looks at whether consent is asked, to
 * show that an age given for a stored profile is kept. Each launch ends with a flush and a ping,
 * so the next one starts on saved data.
 */
namespace Quillamander.Game.Tests;

public sealed class AgeTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillamander-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void An_age_given_for_an_existing_profile_reaches_the_server()
    {
        // The first launch sets the age back to 0 after start-up, so the second asks again; the
        // third stays quiet because the second's answer was kept.
        Assert.True(LaunchAsksForConsent(() => PlayerController.instance.getUserData().setInt(UserData.IntValues.UserAge, 0)));
        Assert.True(LaunchAsksForConsent());
        Assert.False(LaunchAsksForConsent());
    }

    bool LaunchAsksForConsent(Action? then = null)
    {
        using var game = TestGame.Launching(switches: features => features.networking = true, dataFolder: folder.FullName);
        game.Host.RunUntil(() => GameApp.IsPlaying || TestGame.Consent != null);
        bool asked = TestGame.Consent != null;
        game.FinishStartUp();
        then?.Invoke();

        // The server answers in order, so the pong shows that it has taken the changes.
        bool answered = false;
        PlayerController.instance.flushSaveChanges();
        PacketHandler.instance.sendPing(0, _ => answered = true);
        game.Host.RunUntil(() => answered);
        return asked;
    }
}
