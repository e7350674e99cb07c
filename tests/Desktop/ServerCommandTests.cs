/*
 * Provokes the reasons for which a server will not start and compares the error line and exit code
 * of a real process with what is expected. Serve runs such a process to its end, whereas the test
 * of a successful start reads one line and then kills the server. One folder belongs to a server
 * running inside the test, the other to the processes that must fail or start on their own.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Quillamander.Server;

namespace Quillamander.Desktop.Tests;

/// <summary>"./dev server" refuses to start with one line that says why.</summary>
public sealed class ServerCommandTests : IDisposable
{
    readonly TemporaryFolder running = new();
    readonly TemporaryFolder other = new();

    public void Dispose()
    {
        running.Dispose();
        other.Dispose();
    }

    [Fact]
    public void A_taken_folder_a_taken_port_and_damaged_settings_are_each_named()
    {
        // Port 0 lets the system pick a free port, and server.Port tells which one it was.
        using var server = GameServer.Start(running.Path, port: 0);
        int port = server.Port;

        Assert.Equal((1, $"The server cannot start: Another copy of the server is already running on {running.Path}."),
            Serve(running.Path, port: null));
        // A folder of its own gets this process past the folder check, so that it fails at the
        // port.
        var (exitCode, error) = Serve(other.Path, port);
        Assert.Equal(1, exitCode);
        Assert.StartsWith($"The server cannot listen on 127.0.0.1, TCP port {port} and UDP port {port + 1}: ", error);

        string settings = Path.Combine(other.Path, "settings.json");
        // A port of 0 is damage in the settings file, although the option --port 0 is accepted on
        // the command line below.
        File.WriteAllText(settings, "{ \"port\": 0 }");
        (exitCode, error) = Serve(other.Path, port: null);
        Assert.Equal(1, exitCode);
        Assert.StartsWith($"The server cannot start: {settings} is damaged", error);
    }

    /// <summary>The server process of the load runs tells that line, which comes a moment before the server has ended.</summary>
    [Fact]
    public void A_server_process_that_cannot_start_says_why()
    {
        string catalogue = Path.Combine(other.Path, "boss-values.json");
        File.WriteAllText(catalogue, "{}");
        var refusal = Assert.Throws<InvalidOperationException>(() => new ServerProcess(other.Path));
        Assert.Contains($"The server cannot start: {catalogue} is damaged: bosses must be a list", refusal.Message);
    }

    [Theory]
    [InlineData("::")]
    [InlineData("0.0.0.0")]
    [InlineData("127.0.0.1")]
    public async Task The_line_that_tells_the_server_has_started_names_the_address_that_it_listens_on(string bindAddress)
    {
        // With two dollar signs single braces are plain JSON and double braces insert the value.
        File.WriteAllText(Path.Combine(other.Path, "settings.json"), $$"""{ "bindAddress": "{{bindAddress}}" }""");
        var start = new ProcessStartInfo("dotnet",
            [typeof(TemporaryFolder).Assembly.Location, "server", "--data-dir", other.Path, "--port", "0"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        try
        {
            // A started server keeps its output open, so reading to the end would not return; one
            // line is enough, and the wait gives up after a minute.
            string? line = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1));
            Assert.Matches($"^listening on {Regex.Escape(bindAddress)} port [0-9]+$", line);
        }
        finally
        {
            // The server would run on by itself. Waiting for its end keeps it from using the
            // folder while Dispose deletes it.
            process.Kill();
            process.WaitForExit();
        }
    }

    static (int ExitCode, string Error) Serve(string folder, int? port)
    {
        string[] arguments = [typeof(TemporaryFolder).Assembly.Location, "server", "--data-dir", folder];
        // Without a port the option is left out altogether, so the settings file in the folder is
        // what can name one.
        if (port is { } number) arguments = [.. arguments, "--port", $"{number}"];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        string error = process.StandardError.ReadToEnd().Trim();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), "The server did not give up.");
        return (process.ExitCode, error);
    }
}
