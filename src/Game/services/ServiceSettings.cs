/*
 * Holds the settings of the outside services, read from the content data when Current is first
 * used and cached in its backing field for later callers. Analytics takes its keys and endpoint
 * from here, and InstallAttribution its ids and keys. Check reports values of the wrong shape to
 * the content check.
 */
namespace Quillamander.Game;

/// <summary>The keys, ids and addresses of the platform services, from content/data/services.json.</summary>
public sealed class ServiceSettings : IChecked
{
    const int MessagingKeyLength = 39;
    const int DeveloperKeyLength = 22;

    public required string policyAddress;
    public required string termsAddress;
    public required string storeAddress;
    public required string rewardedVideoKey;
    public required string analyticsLiveKey;
    public required string analyticsDevelopmentKey;

    /// <summary>The file in the data folder that stands where a collecting service would.</summary>
    public required string analyticsEndpoint;
    public required string attributionEndpoint;
    public required string attributionAppId;
    public required string attributionMessagingKey;
    public required string attributionDeveloperKey;
    public required string leaderboardId;

    public static ServiceSettings Current => field ??= Content.Json<ServiceSettings>("data/services.json");

    public void Check(ContentCheck check)
    {
        check.That(rewardedVideoKey.Length == 8 && rewardedVideoKey.All(char.IsAsciiHexDigitLower), "rewardedVideoKey", "must be 8 hex digits");
        // GetFileName strips folders, so "events.log" equals itself and passes, while
        // "logs/events.log" becomes "events.log" and is reported. EventFile.Named joins the value
        // to the data folder's path, so a folder part would lead to some other place.
        check.That(Path.GetFileName(analyticsEndpoint) == analyticsEndpoint, "analyticsEndpoint", "must be a file name");
        check.That(Path.GetFileName(attributionEndpoint) == attributionEndpoint, "attributionEndpoint", "must be a file name");
        check.That(attributionMessagingKey.Length == MessagingKeyLength, "attributionMessagingKey", $"must be {MessagingKeyLength} characters");
        check.That(attributionDeveloperKey.Length == DeveloperKeyLength && attributionDeveloperKey.All(char.IsAsciiLetterOrDigit),
            "attributionDeveloperKey", $"must be {DeveloperKeyLength} letters and digits");
    }
}
