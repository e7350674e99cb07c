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

    /// <summary>Opens a page in the browser. Where none takes it, the log says why, and the player is told where the page is.</summary>
    public void OpenPage(string address)
    {
        var page = Browser.PageOf(address);
        Run(TellWhereIfUnopened(page, Browser.Open(page)));
    }

    IEnumerator<Wait> TellWhereIfUnopened(Uri page, Task opening)
    {
        while (!opening.IsCompleted) yield return Wait.Frame;
        if (opening.Exception?.InnerException is not { } failure) yield break;
        string place = Browser.PlaceOf(page);
        Log.Error($"No browser opened {place}: {failure.Message}");
        ShowModal(ServiceTemplates.PageElsewhere(place));
    }
}
