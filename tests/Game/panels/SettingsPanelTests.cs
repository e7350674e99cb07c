/*
 * Exercises the settings panel: sound, music, language, account buttons, legal pages and the test
 * area. Each test builds its own TestGame, opens the panel through Open and then mostly chooses
 * buttons as a player would, before reading the player, the texts or the log. Browser.Opener and
 * Log.Sink are static and outlive a game, so the tests that set them put them back to null. A
 * restart is played as two games, one after the other, on the same data folder.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

public sealed class SettingsPanelTests
{
    static PlayerController Player => PlayerController.instance;

    [Fact]
    public void Sound_music_and_language_change_at_once_and_outlast_a_restart()
    {
        // This folder is all that the two games share, so whatever the second one knows of the
        // settings was saved there by the first. It can be deleted only after both are disposed.
        string folder = Directory.CreateTempSubdirectory("quillamander-").FullName;
        using (var game = new TestGame(switches: features => features.networking = true, dataFolder: folder))
        {
            var panel = Open(game);
            // Sound is pressed once and music twice, so they must end in different states: sounds
            // off, music on again. A flag shared by both buttons would fail.
            game.Choose(panel.soundsIcon);
            game.Choose(panel.musicIcon);
            game.Choose(panel.musicIcon);
            Assert.Equal((true, false), (Player.isSoundsOff, Player.isMusicOff));

            game.Choose(Loc.ID.button_close_panel, "2");
            panel = Open(game);
            game.Choose(Loc.ID.button_language_select);
            game.Choose(Loc.ID.button_popup_selection, $"{Loc.instance!.getLangId("Finnish")}");
            Assert.Equal("Asetukset", panel.Node.GetBelow<WindowFrame>()!.Title.text);
            Assert.Equal((SettingsPanel.getOnOffText(true), SettingsPanel.getOnOffText(false)),
                (panel.soundsIcon.Label.text, panel.musicIcon.Label.text));
            // Guards the comparison above, which would prove nothing if on and off read the same
            // in Finnish.
            Assert.NotEqual(SettingsPanel.getOnOffText(true), SettingsPanel.getOnOffText(false));
            Assert.Same(ResLoad.getMenuImage(ResLoad.MenuImage.Flag_Finnish), panel.languageImage.Sprite);
            // The game is paused and run on for a second before it is disposed, since the second
            // game can only find what has been saved by then.
            game.Host.World.Pause();
            game.Host.RunFor(1);
        }
        // Launching leaves the start-up to the test, which must finish it before the loaded
        // settings can be read.
        using (var game = TestGame.Launching(switches: features => features.networking = true, dataFolder: folder))
        {
            game.FinishStartUp();
            Assert.Equal("Finnish", Loc.instance!.getLangName(Loc.instance.loadedLang));
            Assert.Equal((true, false), (Player.isSoundsOff, Player.isMusicOff));
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void An_unusable_language_answer_changes_nothing()
    {
        using var game = new TestGame();
        var panel = Open(game);
        // An empty text, a word and two numbers: the callback returns true for each of them, yet
        // the language stays English.
        foreach (string answer in new[] { "", "fi", "0", "99" }) Assert.True(panel.languageSelectCallbackDelegateMethod(answer, null));
        Assert.Equal(Loc.English, Loc.instance!.getLangName(Loc.instance.loadedLang));
    }

    [Fact]
    public void Sign_in_buttons_follow_their_accounts()
    {
        using var game = new TestGame(switches: features => features.facebookPlugin = false);
        var panel = Open(game);
        var (button, account) = (panel.googlePlayButton, SocialMediaManager.instance.gplay.myAccount);
        Assert.False(panel.facebookButton.Node.IsShown);
        Assert.Equal("Not linked", button.Label.text);

        account.databaseId = 7;
        // The button follows its account only as the game runs, so each change to the account is
        // given 1.1 seconds before the button is read.
        game.Host.RunFor(1.1);
        Assert.Equal(("Signed in", SettingsPanel.getOnOffImage(false)), (button.Label.text, button.Face.Sprite));
        account.loggedOut = true;
        game.Host.RunFor(1.1);
        Assert.Equal("Signed out", button.Label.text);

        SocialMediaManager.instance.gplay.Destroy();
        game.Host.RunFor(1.1);
        Assert.False(button.Usable);
    }

    [Theory]
    [InlineData(Loc.ID.button_eula, "terms.html")]
    [InlineData(Loc.ID.button_privacy, "privacy.html")]
    public void The_legal_buttons_open_their_pages(Loc.ID button, string page)
    {
        using var game = new TestGame();
        Uri? opened = null;
        // Takes the place of a real browser. The completed task it returns counts as a page opened
        // successfully, so no window may follow.
        Browser.Opener = address =>
        {
            opened = address;
            return Task.CompletedTask;
        };
        Open(game);
        game.Choose(button);
        // The step comes before the opener is taken away, so the request has reached it by then.
        game.Host.Step();
        Browser.Opener = null;
        Assert.EndsWith(page, opened!.LocalPath);
        Assert.True(File.Exists(opened.LocalPath));
        Assert.False(Platform.instance.IsModalOpen);
    }

    [Theory]
    [InlineData(Loc.ID.button_eula, "pages/terms.html", Loc.English)]
    [InlineData(Loc.ID.button_privacy, "pages/privacy.html", "Finnish")]
    public void A_legal_page_that_no_browser_opens_is_logged_and_the_player_is_shown_where_it_is(
        Loc.ID button, string page, string language)
    {
        using var game = new TestGame();
        Loc.instance!.loadLang(Loc.instance.getLangId(language));
        List<string> log = [];
        Log.Sink = log.Add;
        // A task that is not yet finished keeps the opening undecided, so the test can see that no
        // window comes up during the first second and that it comes only after the failure.
        var opening = new TaskCompletionSource();
        Browser.Opener = _ => opening.Task;
        Open(game);
        game.Choose(button);
        game.Host.RunFor(1);
        bool shownBeforeTheFailure = Platform.instance.IsModalOpen;
        opening.SetException(new IOException("The opener ended with code 3."));
        game.Host.RunFor(1);
        Browser.Opener = null;
        Log.Sink = null;

        var window = Platform.instance.Canvas.GetBelow<PageElsewhereWindow>()!;
        var labels = window.Node.GetAllBelow<Label>();
        string place = Content.PathOf(page);
        Assert.False(shownBeforeTheFailure);
        Assert.Contains(labels, label => label.Text == place);
        Assert.DoesNotContain(labels, label => label.Overflows);
        // One log line must carry both the page's path and the reason given by the exception.
        Assert.Contains(log, line => line.StartsWith("error") && line.Contains(place) && line.Contains("code 3"));
        game.Click(window.ok);
        game.Host.Step();
        Assert.False(window.IsAlive());
    }

    [Fact]
    public void The_test_area_is_off_as_shipped()
    {
        using var game = new TestGame();
        Assert.False(Open(game).testingRect.IsShown);
    }

    [Fact]
    public void The_test_area_opens_the_cards_and_wipes_the_profile()
    {
        using var game = new TestGame(switches: features => features.testArea = true);
        // Stage 5 gives the wipe something to undo, as the test ends by expecting stage 1.
        game.Reach(5);
        OpenTestArea(game);
        game.ChooseLabelled(Loc.ID.ui_text_menu_cards);
        Assert.True(GUIPanels.instance.isPanelActive(GUIPANEL.MetaPanel));

        OpenTestArea(game);
        game.Choose(Loc.ID.button_clear_progress);
        Assert.Equal(1, Player.getStageNumber());
    }

    internal static void OpenTestArea(TestGame game)
    {
        // The pointer is put over the sound icon so that the wheel scrolls the panel under it, and
        // the second that follows lets the list come to rest.
        game.Host.Scroll(Open(game).soundsIcon.Node.Rect.World.Center, -20);
        game.Host.RunFor(1);
    }

    static SettingsPanel Open(TestGame game) => game.OpenPanel<SettingsPanel>(GUIPANEL.SettingsPanel);
}
