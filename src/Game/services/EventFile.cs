using System.Text.Json.Nodes;

namespace Quillamander.Game;

/// <summary>
/// A file of JSON lines in the data folder, which stands in for a reporting service. A full file becomes the one older
/// generation that is kept. It never throws: a report is not worth disturbing the game for.
/// </summary>
public sealed class EventFile(string path, long mostBytes = 1 << 20)
{
    readonly List<JsonObject> queued = [];

    public int QueuedCount => queued.Count;

    public static EventFile Named(string name) => new(DataFile.PathOf(name));

    public void Add(JsonObject line) => queued.Add(line);

    public void Flush()
    {
        if (queued.Count == 0) return;
        DataFile.Try(path, () =>
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length >= mostBytes) File.Move(path, path + ".old", overwrite: true);
            File.AppendAllLines(path, queued.Select(line => line.ToJsonString()));
        });
        queued.Clear();
    }
}
