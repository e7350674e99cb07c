namespace Quillamander.Dev;

/// <summary>What a gallery page takes its pictures with: the real renderer, drawing into files.</summary>
sealed class Studio(string folder, int height) : IDisposable
{
    readonly Renderer renderer = new(cacheFolder: null);

    /// <summary>Saves the running world as it stands, as NAME.png.</summary>
    public void Snap(string name) => Snap(name, Frame.Draw);

    /// <summary>Saves whatever is put into a draw list, as NAME.png.</summary>
    public void Snap(string name, Action<DrawList> draw)
    {
        int failures = renderer.Pictures.Failures;
        string path = Path.Combine(folder, $"{name}.png");
        File.WriteAllBytes(path, Photo.Take(renderer, draw, height) ?? throw new IOException($"No room to draw {name}."));
        Console.WriteLine($"{path} ({renderer.DrawCalls} draw calls)");
        if (renderer.Pictures.Failures > failures) throw new InvalidDataException($"A picture of {name} could not be painted.");
    }

    public void Dispose() => renderer.Dispose();
}
