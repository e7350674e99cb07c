namespace Quillamander.Engine;

/// <summary>Rendered clips on disk. It only saves time, so a cache that can't be read or written is simply passed over.</summary>
sealed class SoundCache(string root, string edition)
{
    readonly string folder = Path.Combine(root, edition);

    /// <summary>The stored samples of a clip, or else freshly rendered ones, which are stored for next time.</summary>
    public short[] Get(string name, Func<short[]> render)
    {
        string path = Path.Combine(folder, name.Replace('/', '-') + ".wav");
        short[]? stored = null;
        if (File.Exists(path)) Attempt(() => stored = Wav.Read(path));
        if (stored != null) return stored;

        short[] samples = render();
        Attempt(() =>
        {
            Directory.CreateDirectory(folder);
            Wav.Write(path, samples);
        });
        return samples;
    }

    /// <summary>Deletes what other versions of the recipes have left.</summary>
    public void DropOtherEditions() => Attempt(() =>
    {
        foreach (string other in Directory.CreateDirectory(root).GetDirectories().Select(found => found.Name).Except([edition]))
            Directory.Delete(Path.Combine(root, other), recursive: true);
    });

    static void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound cache: {error.Message}");
        }
    }
}
