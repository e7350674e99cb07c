/*
 * Takes pictures of start-up and service windows: each method starts a game of its own, runs its
 * host until the wanted window stands, has the studio save the world as it then is, and disposes
 * of the game on return.
 */
namespace Quillamander.Dev;

/// <summary>The loading screen, the consent window and the windows of the local services.</summary>
static class StartupPages
{
    public static void Title(Studio studio)
    {
        using var game = TestGame.Launching();
        // The waits add up: the second picture comes 1.7 seconds into the run, 0.5 plus 1.2.
        game.Host.RunFor(0.5);
        studio.Snap("loading-intro");
        game.Host.RunFor(1.2);
        studio.Snap("loading");
    }

    public static void Consent(Studio studio)
    {
        using var game = TestGame.Launching(switches: features => features.networking = true);
        game.Host.RunUntil(() => TestGame.Consent != null);
        game.Host.RunFor(2);
        studio.Snap("consent");
    }

    public static void Services(Studio studio)
    {
        using var game = new TestGame(switches: features => features.networking = true);
        SocialMediaManager.instance.facebook.authenticate();
        game.Host.Step(5);
        game.Host.Type("Posy Mouse");
        game.Host.Step();
        studio.Snap("sign-in");
        // The window stays open with its typed name while the language changes, so both pictures
        // show the same state.
        Loc.instance!.loadLang(Loc.instance.getLangId("Finnish"));
        LocalizationUIElement.RefreshAll();
        studio.Snap("sign-in-fi");
        // English must be back before the reminder below, whose body is looked up when it is
        // created.
        Loc.instance.loadLang(Loc.instance.getLangId(Loc.English));
        LocalizationUIElement.RefreshAll();
        game.Host.Strike(Key.Back);

        GlobalController.instance.watchAd(Gval.AD_TYPE.NONE, "");
        game.Host.RunFor(1.5);
        studio.Snap("interlude");

        var reminder = LocalNotifications.create(2, RepeatInterval.None) with { Body = Loc.getString(Loc.ID.notification_text_vendor) };
        LocalNotifications.ScheduleLocalNotification(reminder);
        game.Host.RunFor(3);
        studio.Snap("toast");
    }
}
