using System.Text.Json;

namespace Quillamander.Server;

/// <summary>
/// The boss fights that a new server starts from, played by the test player over the whole campaign, so that the first real
/// players already hear how others of their power have fared.
/// </summary>
static class StarterBossReports
{
    public const string ResourceName = "boss-reports.json";

    static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web);

    public static BossFight[] Load()
    {
        using var stream = typeof(StarterBossReports).Assembly.GetManifestResourceStream(ResourceName)!;
        return JsonSerializer.Deserialize<BossFight[]>(stream, Options) ?? [];
    }
}
