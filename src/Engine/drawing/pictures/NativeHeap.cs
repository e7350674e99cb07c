using System.Runtime.InteropServices;

namespace Quillamander.Engine;

/// <summary>
/// The C library's heap, in which the painters' library keeps its working memory. Each thread that paints gets a part of
/// its own, which keeps the pages of what it has freed until it is told to give them back.
/// </summary>
static partial class NativeHeap
{
    static bool trims = OperatingSystem.IsLinux();

    /// <summary>Gives the system back the free pages of every thread's part; safe on any thread.</summary>
    public static void GiveBackFreePages()
    {
        if (!trims) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it keeps its pages, as it would anyway.
            trims = false;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
