/*
 * Gathers drawing pages by reflection and from ContactSheet, keeps those whose name contains the
 * filter, and shows them one by one on a single shared Studio. Each page runs inside TryShow,
 * which turns an exception into a counted fault, so the remaining pages are still drawn. The exit
 * code is 1 when at least one page threw.
 */
using System.Reflection;

namespace Quillamander.Dev;

/// <summary>
/// Runs the gallery's pages: every public static method that takes a <see cref="Studio"/>, in a class named "...Pages".
/// </summary>
sealed class GalleryCommand : Command
{
    const int DefaultHeight = 1280;
    const string ClassSuffix = "Pages";

    public override string Usage => "gallery DIR [FILTER] [--height PIXELS]";

    public override string Summary => "Draws every page whose name (Class.Method, or Art.folder) contains FILTER into DIR.";

    /// <summary>Without a display of its own, the gallery opens its window on a virtual one.</summary>
    public override IReadOnlyList<SystemTool> Needs => VirtualDisplay.IsNeeded ? [SystemTool.Xvfb] : [];

    public override int Run(Arguments arguments)
    {
        int height = arguments.Number("--height", 160, 3840) ?? DefaultHeight;
        string folder = arguments.Word() ?? throw new UsageException("Name a folder for the pictures.");
        string filter = arguments.Word() ?? "";
        arguments.End();
        // The full list is kept beside the filtered one so that a filter without a match can be
        // answered with the names that exist.
        var all = CodedPages().Concat(ContactSheet.Pages()).ToList();
        var pages = all.FindAll(page => page.Name.Contains(filter, StringComparison.OrdinalIgnoreCase));
        if (pages.Count == 0) throw new UsageException($"The pages are: {string.Join(", ", all.Select(page => page.Name))}.");

        Directory.CreateDirectory(folder);
        // These are disposed of in reverse order, so the studio and the window go before the
        // display that they were opened on.
        using var display = VirtualDisplay.IfThereIsNoDisplay();
        using var window = new Window();
        using var studio = new Studio(folder, height);
        int faults = pages.Count(page => !TryShow(page.Name, page.Show, studio));
        Console.WriteLine($"pages={pages.Count} faults={faults}");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>
    /// A public static method Shop(Studio) in a class MenuPages becomes the page Menu.Shop. The
    /// method must return nothing, or CreateDelegate throws while the pages are being listed,
    /// outside TryShow.
    /// </summary>
    static IEnumerable<(string Name, Action<Studio> Show)> CodedPages() =>
        from type in Discovery.Types
        where type.Name.EndsWith(ClassSuffix)
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
        where method.GetParameters() is [var only] && only.ParameterType == typeof(Studio)
        select ($"{type.Name[..^ClassSuffix.Length]}.{method.Name}", method.CreateDelegate<Action<Studio>>());

    static bool TryShow(string name, Action<Studio> show, Studio studio)
    {
        // The sink is replaced for each page so that its lines carry that page's name. A logged
        // warning or error is shown but is no fault; an exception is.
        Log.Sink = line =>
        {
            if (!line.StartsWith("info")) Console.Error.WriteLine($"{name}: {line}");
        };
        try
        {
            show(studio);
            return true;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"{name} failed: {error}");
            return false;
        }
    }
}
