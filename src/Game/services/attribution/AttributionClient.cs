using System.Text.Json.Nodes;

namespace Quillamander.Game;

/// <summary>The local install-attribution client: each event becomes a line of a file in the data folder.</summary>
public sealed class AttributionClient : Manager<AttributionClient>
{
    EventFile? file;

    public string CustomerUserId { get; set; } = "";

    public string AppId { get; set; } = "";

    /// <summary>The keys are kept as a service would need them, and never written out.</summary>
    public string MessagingKey { get; set; } = "";

    public string DeveloperKey { get; private set; } = "";

    /// <summary>A second start changes nothing.</summary>
    public void Start(string developerKey, string endpoint)
    {
        if (file != null) return;
        (DeveloperKey, file) = (developerKey, EventFile.Named(endpoint));
    }

    public void Send(string name, params ReadOnlySpan<(string Key, string Value)> values)
    {
        JsonObject map = [];
        foreach (var (key, value) in values) map[key] = value;
        var now = new DateTime(Time.UtcTicks, DateTimeKind.Utc);
        file?.Add(new JsonObject { ["event"] = name, ["time"] = now, ["app"] = AppId, ["user"] = CustomerUserId, ["values"] = map });
        file?.Flush();
    }
}
