using System.ComponentModel;
using System.Diagnostics;

namespace Quillamander.Desktop;

/// <summary>Hands a page to whatever the desktop opens pages with.</summary>
static class SystemBrowser
{
    public static void Open(Uri page)
    {
        try
        {
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Console.Error.WriteLine($"No browser could be opened ({error.Message}). The page is at {page}");
        }
    }
}
