namespace Quillamander.Desktop;

/// <summary>Writes the log to game.log in a folder, and keeps that of the previous launch beside it.</summary>
sealed class FileLog : IDisposable
{
    /// <summary>A fault that repeats every frame must not fill the disk.</summary>
    const long MostBytes = 8 << 20;

    readonly StreamWriter writer;

    /// <param name="folder">A folder that is there.</param>
    public FileLog(string folder)
    {
        string path = Path.Combine(folder, "game.log");
        if (File.Exists(path)) File.Move(path, Path.Combine(folder, "previous.log"), overwrite: true);
        writer = new StreamWriter(path) { AutoFlush = true };
        Log.Sink = Write;
    }

    public void Dispose()
    {
        Log.Sink = null;
        lock (writer) writer.Dispose();
    }

    void Write(string line)
    {
        try
        {
            lock (writer)
            {
                if (writer.BaseStream.Position < MostBytes) writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
            }
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            Console.Error.WriteLine(line);
        }
    }
}
