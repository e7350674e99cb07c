namespace Quillamander.Game;

/// <summary>
/// The scene of the global managers. They all sit on or under its root, so that a soft restart removes them together.
/// </summary>
public static class InitScene
{
    public const string Name = "Init";

    public static readonly Template Template = new(Name, main =>
    {
        // Core
        main.Add<Main>();
        main.Add<Settings>();
        var videoEvents = main.Child("RewardedVideoEvents").Hidden().Add<RewardedVideoEventListener>();
        main.Add(new GlobalController { rewardedVideoEvents = videoEvents.Node });
        main.Child("Resources").Add<ResLoad>();

        // Server connection, on a child of its own
        PacketHandler.AddTo(main.Child("Network"));

        // Platform services
        var services = main.Child("Services");
        services.Add<InstallAttribution>();
        services.Add<LocalNotifications>();
        SocialMediaManager.AddTo(services);
    });
}
