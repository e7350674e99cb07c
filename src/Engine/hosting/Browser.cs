namespace Quillamander.Engine;

/// <summary>Shows pages in the user's web browser.</summary>
public static class Browser
{
    /// <summary>How the host opens an address; a host without a browser leaves it unset.</summary>
    public static Action<Uri>? Opener { get; set; }

    /// <summary>Opens a web address, or a page of the content folder by its name.</summary>
    public static void Open(string address)
    {
        bool isOnWeb = Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
        Opener?.Invoke(isOnWeb ? uri! : new Uri(Content.PathOf(address)));
    }
}
