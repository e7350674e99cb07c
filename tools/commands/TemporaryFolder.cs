namespace Quillamander.Dev;

/// <summary>An empty folder that is deleted with all that is in it.</summary>
sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quillamander-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
