/*
 * Queues events in an EventFile between Start and Stop, and drops them outside that span. The
 * queue is written out when it reaches a full batch, when the pause state changes, on request, and
 * when the client stops or is destroyed.
 */
using System.Text.Json.Nodes;

namespace Quillamander.Game;

/// <summary>The local analytics client: it queues events and "uploads" them to a file in the data folder.</summary>
public sealed class AnalyticsClient : Manager<AnalyticsClient>
{
    const int BatchSize = 32;

    /// <summary>
    /// Null means not started; the calls on it then do nothing.
    /// </summary>
    EventFile? file;
    string environmentKey = "";

    public bool HasStarted => file != null;

    public string UserId { get; private set; } = "";

    public string ClientVersion { get; set; } = "";

    public Func<DateTime> Timestamp { get; set; } = () => new DateTime(Time.UtcTicks, DateTimeKind.Utc);

    public void Start(string environmentKey, string endpoint, string userId)
    {
        // Writes the former user's queued events to their own file before it is replaced.
        Stop();
        (this.environmentKey, UserId, file) = (environmentKey, userId, EventFile.Named(endpoint));
    }

    public void Stop()
    {
        Upload();
        file = null;
    }

    public void Record(string name, JsonObject parameters)
    {
        file?.Add(new JsonObject
        {
            ["event"] = name,
            ["time"] = Timestamp(),
            ["user"] = UserId,
            ["version"] = ClientVersion,
            ["environment"] = environmentKey,
            ["parameters"] = parameters,
        });
        // While paused, each event is written at once instead of waiting for a batch.
        if (file?.QueuedCount >= BatchSize || World.Current.IsPaused) Upload();
    }

    public void Upload() => file?.Flush();

    protected override void OnPause(bool paused) => Upload();

    protected override void OnDestroy() => Stop();
}
