using System.ComponentModel;
using System.Diagnostics;

namespace Quillamander.Desktop;

/// <summary>Hands a page to whatever the desktop opens pages with.</summary>
static class SystemBrowser
{
    /// <summary>The desktop's own way to open an address in the browser of the user's choice.</summary>
    const string DesktopOpener = "xdg-open";

    /// <summary>
    /// How long an opener may take to give up. One that still runs by then has handed the page to a browser, which may keep it
    /// running for as long as the page is open.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static Task Open(Uri page) => Open(page, DesktopOpener);

    /// <summary>Fails, with the reason, when the opener is missing or ends without success.</summary>
    internal static async Task Open(Uri page, string opener)
    {
        using var process = Start(opener, page);
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            await process.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (process.ExitCode != 0) throw new IOException($"{opener} ended with code {process.ExitCode}.");
    }

    static Process Start(string opener, Uri page)
    {
        try
        {
            return Process.Start(opener, [page.AbsoluteUri]);
        }
        catch (Win32Exception error)
        {
            throw new IOException($"{opener} could not be started: {error.Message}", error);
        }
    }
}
