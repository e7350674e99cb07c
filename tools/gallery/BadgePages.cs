using Quillamander.Game;
using static Quillamander.Game.Loc.ID;
using static Quillamander.Game.ResLoad;

namespace Quillamander.Dev;

/// <summary>The badges that buttons wear.</summary>
static class BadgePages
{
    public static void Kinds(Studio studio)
    {
        using var game = new TestGame();
        var column = GUIManager.instance.overlayCanvas.Window(ui_text_new, height: 1250).Content.Column(Space.XL);
        column.Button(ui_text_claim).Counts(Raised(event_news_available, "3"), MenuImage.NONE);
        column.Button(ui_text_bonus, Hue.Sky).Counts(Raised(event_challenges_available, "24"));
        column.RoundButton(KitArt.Menu(MenuImage.Button_ShopTab), Hue.Gold, 150).Alerts(Raised(event_player_task_completed, "1"));
        column.Button(ui_text_start, Hue.Plum).TutorialTarget(Raised(button_credits, bool.FalseString));
        column.Button(ui_text_shop, Hue.Gold)
            .TutorialTarget(Raised(button_support, bool.FalseString), type: Gval.NOTIFICATION_TYPE.POINT_ONLY);
        game.Host.RunFor(1);
        studio.Snap("badges");
    }

    /// <summary>A finger with the shade around its button, and a light on a part with no finger.</summary>
    public static void Shaded(Studio studio)
    {
        foreach (var (name, type) in new[] { ("pointer", Gval.NOTIFICATION_TYPE.POINT_TO_CLICK), ("highlight", Gval.NOTIFICATION_TYPE.HIGHLIGHT_ONLY) })
        {
            using var game = new TestGame();
            var column = GUIManager.instance.overlayCanvas.Window(ui_text_new, height: 700).Content.Column(Space.XL);
            column.Button(ui_text_claim);
            column.Button(ui_text_continue, Hue.Sky).TutorialTarget(Raised(button_credits, bool.TrueString), type: type);
            column.Button(ui_text_ok, Hue.Coral);
            game.Host.RunFor(1.5);
            studio.Snap($"badges-shaded-{name}");
        }
    }

    /// <summary>Leaves a notification waiting for the listener that is about to be made.</summary>
    static Loc.ID Raised(Loc.ID id, string payload)
    {
        NotificationSystem.instance.registerNotificationEvent(id, false, "", payload, true);
        return id;
    }
}
