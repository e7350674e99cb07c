/*
 * Turns milestones into named events with string values and passes them to AttributionClient,
 * which writes each one at once. init must come first, since Send drops everything until initOk is
 * set.
 */
namespace Quillamander.Game;

/// <summary>Reports the player's milestones to the install-attribution client. Events before <see cref="init"/> are dropped.</summary>
public sealed class InstallAttribution : Manager<InstallAttribution>
{
    bool initOk;

    public void init(long userId)
    {
        var client = AttributionClient.instance;
        client.CustomerUserId = $"{userId}";
        var settings = ServiceSettings.Current;
        client.AppId = settings.attributionAppId;
        client.MessagingKey = settings.attributionMessagingKey;
        // Start ignores a second call, so a repeated init updates the user id, app id and
        // messaging key but keeps the first developer key and file.
        client.Start(settings.attributionDeveloperKey, settings.attributionEndpoint);
        // Must be set before the login event, which Send would otherwise drop.
        initOk = true;
        event_login();
    }

    public void event_login() => Send("login");

    public void event_register(string method) => Send("complete_registration", ("registration_method", method));

    public void event_level_achieved(int ascensionCount) =>
        Send("level_achieved", ("level", "true"), ("score", "0"), ("ascensionCount", $"{ascensionCount}"));

    public void event_invite() => Send("invite");

    public void event_share(string description) => Send("share", ("description", description));

    public void event_tutorial_completion(int tutorialId) => Send("tutorial_completion", ("success", "true"), ("content_id", $"{tutorialId}"));

    void Send(string name, params ReadOnlySpan<(string, string)> values)
    {
        if (initOk) AttributionClient.instance.Send(name, values);
    }
}
