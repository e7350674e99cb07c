using System.Text.Json;

namespace Quillamander.Game;

/// <summary>The local notification service: a list in a file, and a toast for one that falls due while the game runs.</summary>
public sealed class NotificationService : Manager<NotificationService>
{
    public const string FileName = "notifications.json";

    readonly List<LocalNotification> scheduled = [];
    Node? toast;
    int lastId;

    /// <summary>Raised for a notification that fell due while the game ran.</summary>
    public event Action<LocalNotification>? Received;

    /// <summary>Raised for a notification that fell due while the player was away, on their return.</summary>
    public event Action<LocalNotification>? Launched;

    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    public static DateTime Now => new(Time.UtcTicks, DateTimeKind.Utc);

    public string Schedule(LocalNotification notification)
    {
        scheduled.Add(notification with { Id = $"{++lastId}" });
        Store();
        return scheduled[^1].Id;
    }

    public void Cancel(string id)
    {
        if (scheduled.RemoveAll(notification => notification.Id == id) > 0) Store();
    }

    public void CancelAll()
    {
        scheduled.Clear();
        Store();
    }

    public void ClearShown() => toast?.Destroy();

    /// <summary>
    /// The schedule of an earlier run is not taken up, since the game cancels every notification as it starts. A damaged one is
    /// only kept aside, before anything is stored over it.
    /// </summary>
    protected override void OnWake() => DataFile.TryLoad<List<LocalNotification>>(DataFile.PathOf(FileName));

    protected override void OnUpdate()
    {
        if (toast.IsAlive() || TakeDue() is not { } due) return;
        toast = ServiceTemplates.Toast(due).Create(Platform.instance.Canvas);
        Received?.Invoke(due);
    }

    /// <summary>A call to come back is no use to a player who has come back.</summary>
    protected override void OnPause(bool paused)
    {
        while (!paused && TakeDue() is { } missed) Launched?.Invoke(missed);
    }

    LocalNotification? TakeDue()
    {
        foreach (var notification in scheduled)
        {
            if (notification.FireDate > Now) continue;
            scheduled.Remove(notification);
            if (notification.NextAfter(Now) is { } repetition) scheduled.Add(repetition);
            Store();
            return notification;
        }
        return null;
    }

    void Store() => DataFile.TryWrite(DataFile.PathOf(FileName), JsonSerializer.SerializeToUtf8Bytes(scheduled, DataFile.Json));
}
