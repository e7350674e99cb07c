using System.Text.Json.Nodes;

namespace Quillamander.Game;

/// <summary>Turns what happens in the game into named events. Until the client has started, nothing is recorded.</summary>
public static partial class Analytics
{
    static Analytics() => World.Started += () =>
    {
        versionInteger = 0;
        StartTracking();
    };

    public static SessionStatistics session { get; private set; } = new();

    public static CoinTracker coinTracker { get; private set; } = new();

    public static BossDamageTracker bossDamage { get; private set; } = new();

    /// <summary>The application's version as a number; 0 until set.</summary>
    public static int versionInteger { get; private set; }

    static bool HasStarted => AnalyticsClient.instance is { HasStarted: true };

    /// <summary>Replaces the three trackers by empty ones.</summary>
    public static void StartTracking() => (session, coinTracker, bossDamage) = (new(), new(), new());

    public static void init(long userId)
    {
        var (client, settings) = (AnalyticsClient.instance, ServiceSettings.Current);
        if (client.HasStarted && client.UserId == $"{userId}") return;
        client.ClientVersion = GameApp.Version;
        setTimestampFunc();
        string key = Settings.instance.features.analyticsLiveMode ? settings.analyticsLiveKey : settings.analyticsDevelopmentKey;
        client.Start(key, settings.analyticsEndpoint, $"{userId}");
    }

    public static void setVersionInteger(string version)
    {
        Tools.generateApplicationVersionInt(version, out int number);
        versionInteger = number;
    }

    public static void setTimestampFunc() => AnalyticsClient.instance.Timestamp =
        () => new DateTime(PacketHandler.instance?.getTicksServer() ?? Time.UtcTicks, DateTimeKind.Utc);

    public static void sendNow() => AnalyticsClient.instance?.Upload();

    /// <summary>Closes a boss fight: counts a first attempt, and tells the server how the damage was shared out.</summary>
    public static void sendBossPassedPacket(bool passed)
    {
        if (StageController.instance.getIsFirstBossPass())
        {
            if (passed) session.bossesPassed++;
            else session.bossesFailed++;
        }
        if (Settings.instance.features.networking && PacketHandlerEvents.generateBossPassedPacket(bossDamage, passed) is { } packet)
        {
            PacketHandler.instance.sendPacket_BossPassed(packet, false);
        }
    }

    static void Record(string name, params ReadOnlySpan<(string Key, JsonNode Value)> parameters)
    {
        if (!HasStarted) return;
        JsonObject values = [];
        foreach (var (key, value) in parameters) values[key] = IsInfinite(value) ? null : value;
        AnalyticsClient.instance.Record(name, values);
    }

    /// <summary>Sums of coins can outgrow what JSON can say.</summary>
    static bool IsInfinite(JsonNode value) => value.AsValue().TryGetValue(out double number) && !double.IsFinite(number);
}
