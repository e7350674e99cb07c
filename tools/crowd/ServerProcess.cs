using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillamander.Dev;

/// <summary>
/// "./dev server" alone in a process of its own on a free port, so that its memory is measured apart from its clients'.
/// Disposing it kills it without warning.
/// </summary>
sealed partial class ServerProcess : IDisposable
{
    static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(1);

    readonly Process process;
    readonly Task<string> errors;
    int logLines;

    public ServerProcess(string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet",
            [typeof(ServerCommand).Assembly.Location, "server", "--data-dir", dataFolder, "--port", "0"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = Process.Start(start)!;
        errors = ReadErrors(process.StandardError);
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartLimit) || line.Result is not { } ready || Listening().Match(ready) is not { Success: true } match)
        {
            // Ended first, so that it is never left running and all that it wrote to its errors has come.
            End();
            string told = errors.Result;
            process.Dispose();
            throw new InvalidOperationException($"The server did not start.\n{told}");
        }
        Port = ushort.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    public ushort Port { get; }

    /// <summary>How many lines the server has written to its log so far.</summary>
    public int LogLines => Volatile.Read(ref logLines);

    /// <summary>What the server holds in its pages now.</summary>
    public long ResidentBytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    /// <summary>The most that the server has held in its pages since it started.</summary>
    public long PeakResidentBytes
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64;
        }
    }

    [GeneratedRegex(@"^listening on \S+ port (\d+)$")]
    private static partial Regex Listening();

    public void Dispose()
    {
        End();
        process.Dispose();
    }

    async Task<string> ReadErrors(StreamReader reader)
    {
        var told = new System.Text.StringBuilder();
        for (string? line; (line = await reader.ReadLineAsync()) != null; Interlocked.Increment(ref logLines)) told.AppendLine(line);
        return told.ToString();
    }

    void End()
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
    }
}
