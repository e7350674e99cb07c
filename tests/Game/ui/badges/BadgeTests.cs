/*
 * Follows notifications from NotificationSystem to the badges on buttons. Raise registers an
 * event, a button made with Counts or Alerts listens for it, and BadgeOf reads the label of the
 * notification that the listener holds. Tests differ in whether the event or the button comes
 * first, because an event without a listener is kept for a later one.
 */
using static Quillamander.Game.Loc.ID;

namespace Quillamander.Game.Tests;

public sealed class BadgeTests : IDisposable
{
    /// <summary>An event that the game itself never raises.</summary>
    const Loc.ID News = event_news_available;

    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Both events come before any button exists. The first listener gets "5", not "3", and uses it
    /// up, so the second finds nothing waiting.
    /// </summary>
    [Fact]
    public void The_newest_count_waits_for_the_first_listener_and_for_no_other()
    {
        Raise("3");
        Raise("5");

        Assert.Equal("5", BadgeOf(Button().Counts(News)));
        Assert.Null(BadgeOf(Button().Counts(News)));
    }

    /// <summary>
    /// A count of zero and a payload that is no number both take the standing badge down without
    /// putting up another.
    /// </summary>
    [Theory]
    [InlineData("4", "4")]
    [InlineData("0", null)]
    [InlineData("many", null)]
    public void A_new_count_replaces_the_badge(string count, string? shown)
    {
        var button = Button().Counts(News);
        Raise("3");
        Raise(count);
        game.Host.Step();

        Assert.Equal(shown, BadgeOf(button));
        // Counting the children shows that the old badge was removed, not merely covered by the
        // new one.
        Assert.Equal(shown == null ? 0 : 1, button.Node.Find("Badge")!.Children.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_listener_that_is_gone_swallows_nothing(bool isDestroyed)
    {
        // This listener is older than the live one, so it would be offered the count first if it
        // were still registered.
        var gone = Button().Counts(News);
        game.Host.Step(2);
        if (isDestroyed) gone.Node.Destroy();
        else gone.Hidden();
        var live = Button().Counts(News);
        game.Host.Step();

        Raise("2");

        Assert.Equal("2", BadgeOf(live));
    }

    [Fact]
    public void A_notification_handed_over_directly_is_shown_again_in_place_of_the_badge()
    {
        var button = Button().Counts(News);
        Raise("3");
        game.Host.Step();

        var listener = button.Node.Require<NotificationListener>();
        var before = listener.notificationObject;
        Assert.True(listener.handleAndRemoveNotification(new(News, false, "", "3")));
        game.Host.Step();

        // The count is "3" both times, so only the object's identity tells a fresh badge from the
        // old one left standing.
        Assert.NotSame(before, listener.notificationObject);
        Assert.Equal(("3", 1), (BadgeOf(button), button.Node.Find("Badge")!.Children.Count));
    }

    [Fact]
    public void A_notification_for_many_reaches_late_listeners_until_it_is_withdrawn()
    {
        // Raised for many, the event outlives its first taker, but it reaches only listeners whose
        // arg matches: row has "1", other keeps its own.
        Raise("", arg: "1", forMany: true);
        var (row, other) = (Button().Alerts(News), Button().Alerts(News));
        row.Node.Require<NotificationListener>().arg = "1";
        game.Host.Step();
        Assert.Equal(("!", null), (BadgeOf(row), BadgeOf(other)));

        NotificationSystem.instance.destroyNotificationObjectWithEvent(News, "1", removeEvent: true, canHaveMultipleEvents: true);
        // Hiding and showing the row makes it ask again for waiting events; a mark here would mean
        // the withdrawal had left the event behind.
        row.Hidden().Node.Active = true;

        Assert.Null(BadgeOf(row));
    }

    [Fact]
    public void A_click_takes_a_mark_down_and_leaves_a_count()
    {
        var button = Button().Command(button_close_all_panels).Counts(News).Alerts(event_challenges_available);
        Raise("2");
        NotificationSystem.instance.registerNotificationEvent(event_challenges_available, false, "", "1", true);

        game.Click(button);

        // The listeners come in the order they were added: the count first, then the alert.
        var listeners = button.Node.Components.OfType<NotificationListener>();
        Assert.Equal([true, false], listeners.Select(it => it.notificationObject != null));
    }

    static KitButton Button() => GUIManager.instance.overlayCanvas.Button(ui_text_ok);

    static void Raise(string payload, string arg = "", bool forMany = false) =>
        NotificationSystem.instance.registerNotificationEvent(News, forMany, arg, payload, true);

    static string? BadgeOf(KitButton button) =>
        button.Node.Require<NotificationListener>().notificationObject?.GetBelow<Label>()!.Text;
}
