namespace Quillamander.Engine;

/// <summary>Shows pages in the user's web browser.</summary>
public static class Browser
{
    /// <summary>
    /// How the host opens a page. Its task fails, with the reason, when no browser took the page. A host without a browser
    /// leaves it unset, and then no page opens.
    /// </summary>
    public static Func<Uri, Task>? Opener { get; set; }

    /// <summary>A web address, or a page of the content folder by its name.</summary>
    public static Uri PageOf(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : new Uri(Content.PathOf(address));

    /// <summary>Asks the host to show a page. The task fails, with the reason, when it could not.</summary>
    public static Task Open(Uri page) => Opener?.Invoke(page) ?? Task.FromException(new IOException("This program has no browser."));

    /// <summary>Where a reader finds a page by other means: the path of a file, or else the address.</summary>
    public static string PlaceOf(Uri page) => page.IsFile ? page.LocalPath : page.AbsoluteUri;
}
