/*
 * Follows the game from launch to the game scene and through a soft restart, with the loading bar,
 * consent window and status line on the way. TestGame.Launching returns while the start is still
 * under way, and each test then moves host time to the moment it needs. The Online switch turns
 * networking on for the tests of consent and of an absent server.
 */
namespace Quillamander.Game.Tests;

public sealed class StartupTests
{
    static void Online(FeaturesAsset features) => features.networking = true;

    [Fact]
    public void The_bar_only_moves_forward_and_is_full_when_the_game_scene_is_up()
    {
        using var game = TestGame.Launching();
        List<float> shown = [];

        game.Host.RunUntil(() =>
        {
            // The condition doubles as a probe that notes the bar's fill each time it is asked,
            // skipping moments when the bar does not exist.
            if (Loading.instance?.slider.IfAlive() is { } bar) shown.Add(bar.Filling.Fill);
            return GameApp.IsPlaying;
        });

        // Equal to its own sorted copy means that the fill never fell; standing still is allowed.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(1, shown[^1]);
    }

    [Fact]
    public void Consent_needs_the_slider_and_its_link_opens_the_policy_without_closing_it()
    {
        using var game = TestGame.Launching(switches: Online);
        List<Uri> opened = [];
        // The opener is shared by the whole program, so it is replaced to catch the page and set
        // back to null after the clicks.
        Browser.Opener = page =>
        {
            opened.Add(page);
            return Task.CompletedTask;
        };
        game.Host.RunUntil(() => TestGame.Consent != null);
        game.Host.RunFor(1);
        var window = TestGame.Consent!;

        // The slider has not been moved yet, so this click must not close the window, as the check
        // below confirms.
        game.Host.Click(window.acceptButton.Node.Rect.World.Center);
        var text = window.policiesText.Node.Rect.World;
        // The link's place in the text is not known, so clicks go along one line in steps of 40
        // until a page opens.
        for (float x = text.X; x < text.Max.X && opened.Count == 0; x += 40) game.Host.Click(new Vector2(x, text.Center.Y - 24));
        Browser.Opener = null;
        Assert.True(window.IsAlive());
        Assert.True(File.Exists(Assert.Single(opened).LocalPath));

        var track = window.ageSlider.Node.Rect.World;
        // A full width from the centre ends beyond the track, which leaves the slider at its
        // highest age.
        game.Host.Drag(track.Center, track.Center + new Vector2(track.Width, 0));
        Assert.Equal("60+", window.ageText.text);
        game.Click(window.acceptButton);
        game.Host.RunUntil(() => GameApp.IsPlaying);
        Assert.Equal(60, PlayerController.instance.getUserData().getInt(UserData.IntValues.UserAge));
    }

    [Fact]
    public void An_absent_server_is_mentioned_after_ten_seconds_and_explained_after_twenty()
    {
        using var game = TestGame.Launching(switches: Online);
        // Shutting the server down during the launch keeps the game waiting for a connection.
        game.Server!.Dispose();
        string Status() => Loading.instance.uiStatusText.text;

        game.Host.RunFor(9);
        Assert.Equal("", Status());
        game.Host.RunFor(2);
        Assert.Equal(Loc.getString(Loc.ID.ui_text_connecting_to_server) + Loading.getDotsText(0, 3), Status());
        // At 23 seconds the status must end in a number in brackets.
        game.Host.RunFor(12);
        Assert.Matches(@"\(\d+\)$", Status());
    }

    [Fact]
    public void A_sign_in_holds_the_status_line_until_it_lets_go_and_a_release_without_a_hold_clears_it()
    {
        using var game = TestGame.Launching(switches: features => features.showLoginToGoogleTextInLoadingScreen = true);
        game.Host.RunUntil(() => Settings.instance.IsAlive());
        var loading = Loading.instance;
        string signingIn = $"Signing in to {Loc.getString(Loc.ID.button_googlePlay)}";
        // The call runs before the status text is read, so each string shows the returned value
        // and the text that the call left.
        string Step(SoMeNetworks network, bool enable) => $"{loading.showLinkAccountText(network, enable)} {loading.uiStatusText.text}";
        loading.setLoadingText("Waiting");

        Assert.Equal("False Waiting", Step(SoMeNetworks.None, true));
        Assert.Equal($"True {signingIn}", Step(SoMeNetworks.GooglePlay, true));
        // While Google Play holds the line, another network can neither take it over nor release
        // it.
        Assert.Equal($"False {signingIn}", Step(SoMeNetworks.Facebook, true));
        Assert.Equal($"False {signingIn}", Step(SoMeNetworks.Facebook, false));
        Assert.Equal("True ", Step(SoMeNetworks.GooglePlay, false));
        loading.setLoadingText("Waiting");
        Assert.Equal("True ", Step(SoMeNetworks.Facebook, false));
    }

    [Fact]
    public void A_soft_restart_keeps_the_sound_system_and_frees_the_time()
    {
        using var game = new TestGame();
        var (audio, player) = (AudioSystem.instance, PlayerController.instance);
        int rootsBefore = game.Host.World.Roots.Count;
        // Stopped time stands for a restart during a pause; the game must come back at normal
        // speed.
        Time.Scale = 0;

        Main.doApplicationReload();
        // A second request straight after the first must not build the scene twice, which the
        // count of roots would show.
        Main.doApplicationReload();
        game.FinishStartUp();

        Assert.Equal((1, rootsBefore), (Time.Scale, game.Host.World.Roots.Count));
        // Hidden nodes are searched too, so a second sound system cannot go unnoticed.
        Assert.Same(audio, Assert.Single(game.Host.World.FindAll<AudioSystem>(includeHidden: true)));
        Assert.Same(audio, AudioSystem.instance);
        Assert.False(player.IsAlive());
        Assert.True(PlayerController.instance.IsAlive());
    }
}
