using System.Diagnostics;

namespace Quillamander.Dev;

/// <summary>Writes the game's sounds to files, to listen to and to measure.</summary>
sealed class SoundsCommand : Command
{
    public override string Usage => "sounds DIR [FILTER]";

    public override string Summary => "Synthesises every effect and tune whose name contains FILTER into DIR, as WAV files.";

    public override int Run(Arguments arguments)
    {
        string folder = arguments.Word() ?? throw new UsageException("Name a folder for the sounds.");
        string filter = arguments.Word() ?? "";
        arguments.End();
        var clips = SoundLibrary.All.Where(clip => clip.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();
        if (clips.Count == 0) throw new UsageException($"No sound has \"{filter}\" in its name.");

        Directory.CreateDirectory(folder);
        var watch = Stopwatch.StartNew();
        foreach (var clip in clips)
            Wav.Write(Path.Combine(folder, Path.GetFileName(clip.Name) + ".wav"), SoundLibrary.Render(clip));
        Console.WriteLine($"sounds={clips.Count} milliseconds={watch.ElapsedMilliseconds}");
        return 0;
    }
}
