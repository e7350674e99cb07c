namespace Quillamander.Game;

/// <summary>
/// What a phone's system and its outside services would be to the game: local clients that outlive a soft restart, and a canvas
/// above everything else for their windows. Nothing here leaves the machine.
/// </summary>
public sealed class Platform : Manager<Platform>
{
    const int CanvasDepth = 1000;

    public static readonly Template Template = new("Platform", node =>
    {
        node.KeepAcrossScenes();
        node.Add(new Platform { Canvas = node.Canvas("Canvas", CanvasDepth) });
        node.Add<AnalyticsClient>();
        node.Add<AttributionClient>();
        node.Add<RewardedVideoClient>();
        node.Add<NotificationService>();
        node.Add(new LocalSocialNetwork(SoMeNetworks.Facebook));
        node.Add(new LocalSocialNetwork(SoMeNetworks.GooglePlay));
    });

    Node? modal;

    public Node Canvas { get; private init; } = null!;

    /// <summary>One of the platform's own windows has the player's attention.</summary>
    public bool IsModalOpen => modal.IsAlive();

    public LocalSocialNetwork Network(SoMeNetworks network) =>
        Node.Components.OfType<LocalSocialNetwork>().First(client => client.Network == network);

    public Node ShowModal(Template window) => modal = window.Create(Canvas);
}
