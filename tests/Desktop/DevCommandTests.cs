/*
 * Holds the list of programs that a command declares against the packages that the shell script
 * installs, and starts commands where a program or a display is missing to read their refusal.
 * Bash runs snippets of the script in the repository, while Refusal runs the built program in a
 * child process with changed environment variables. The two temporary folders serve as a search
 * path and as a working or cache folder, and go when the test ends.
 */
using System.Diagnostics;

namespace Quillamander.Desktop.Tests;

/// <summary>Each ./dev command gets the programs of the system that it runs, or names the one that is missing.</summary>
public sealed class DevCommandTests : IDisposable
{
    const string CommonScript = "tools/scripts/common.sh";

    readonly TemporaryFolder programs = new();
    readonly TemporaryFolder data = new();

    public void Dispose()
    {
        programs.Dispose();
        data.Dispose();
    }

    [Fact]
    public void The_script_installs_the_packages_of_every_program_that_a_command_runs_and_a_window_s_with_a_display()
    {
        string[] window = Bash("source tools/scripts/common.sh; echo \"${window_packages[*]}\"").Split(' ');
        foreach (var command in Discovery.All<Command>())
        {
            string name = command.Name;
            // A command that needs no packages prints nothing, and without this option Split would
            // turn that into one empty name.
            var packages = Bash($"source tools/scripts/common.sh; dev_packages {name}").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var needed = command.Needs.Select(tool => tool.Package);
            // Xvfb stands for a command that opens a window, so the packages of a window are
            // needed on top of its own.
            if (command.Needs.Contains(SystemTool.Xvfb)) needed = needed.Concat(window);
            // The check goes one way: a package that the script installs beyond those needed does
            // not fail it.
            Assert.True(needed.All(packages.Contains), $"./dev {name} installs {string.Join(' ', packages)}, not all of {string.Join(' ', needed)}");
        }
    }

    /// <summary>
    /// A row holds the words of the command, the programs put on the path and the package to be
    /// named. With nothing present, screenshot must name xvfb; with Xvfb present, bench gets past
    /// it and must name xdotool.
    /// </summary>
    public static TheoryData<string[], string[], string> Absent => new()
    {
        { ["bench"], ["Xvfb"], "xdotool" },
        { ["bench", "Launch"], ["Xvfb"], "xdotool" },
        { ["kills", "--runs", "1"], ["xdotool"], "xvfb" },
        { ["screenshot", "picture.png"], [], "xvfb" },
    };

    /// <summary>The programs that are there are empty files, which fail at once if the command starts them anyway.</summary>
    [Theory]
    [MemberData(nameof(Absent))]
    public void A_command_whose_program_is_missing_names_it_and_its_package_before_it_starts(
        string[] words, string[] present, string package)
    {
        foreach (string program in present) File.WriteAllText(Path.Combine(programs.Path, program), "");
        // PATH becomes the temporary folder alone, which hides the programs installed on this
        // machine. A null value leaves DISPLAY out of the child's environment.
        string line = Refusal(words, ("PATH", programs.Path), ("DISPLAY", null));
        Assert.StartsWith($"./dev {words[0]} cannot run: ", line);
        Assert.EndsWith($"is not installed; install it with: sudo apt-get install {package}", line);
    }

    /// <summary>
    /// DISPLAY is set here but leads to no display, unlike the null above, which removes it.
    /// </summary>
    [Theory]
    [InlineData("bare-window")]
    [InlineData("gallery", "pictures")]
    public void A_command_that_opens_a_window_where_there_is_no_display_says_so(params string[] words) =>
        Assert.StartsWith($"./dev {words[0]} cannot run: there is no display", Refusal(words, ("DISPLAY", ":54321")));

    /// <summary>Runs a command that should refuse to start.</summary>
    /// <returns>The one line of errors that it ended with.</returns>
    string Refusal(string[] words, params (string Name, string? Value)[] variables)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Command).Assembly.Location, .. words])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = data.Path,
        };
        foreach (var (name, value) in variables) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // The streams are read before the wait, since a child that fills a pipe nobody reads would
        // block and not end.
        string output = process.StandardOutput.ReadToEnd(), errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)));
        Assert.Equal((1, ""), (process.ExitCode, output));
        // Trim drops the final line break, which would otherwise count as a second, empty line.
        return Assert.Single(errors.Trim().Split('\n'));
    }

    [Fact]
    public void A_program_that_a_tool_starts_names_its_package_when_it_is_not_installed()
    {
        var absent = new SystemTool("quillamander-no-such-program", "quillamander-tools");
        var error = Assert.Throws<MissingToolException>(() => absent.Start(["--help"]));
        Assert.Equal("quillamander-no-such-program is not installed; install it with: sudo apt-get install quillamander-tools",
            error.Message);
        Assert.False(absent.IsInstalled);
        Assert.True(new SystemTool("sh", "dash").IsInstalled);
    }

    /// <summary>The floor that the launch benchmark measures the game's first frame against.</summary>
    [Fact]
    public void A_bare_window_shows_one_frame_says_so_and_ends()
    {
        // The display has to be up before the process starts, because nothing below hands the
        // child a DISPLAY of its own.
        using var display = new VirtualDisplay();
        var start = new ProcessStartInfo("dotnet", [typeof(Command).Assembly.Location, "bare-window", "--height", "640"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Mesa then keeps its compiled shaders in the temporary folder, not in the cache of
        // whoever runs the tests.
        start.Environment["MESA_SHADER_CACHE_DIR"] = data.Path;
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd(), errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)));
        Assert.Equal((0, $"{BareWindowCommand.FirstFrame}\n", ""), (process.ExitCode, output, errors));
    }

    static string Bash(string script)
    {
        // Tests run from their build output, so this climbs until a folder holds the script. Past
        // the root the path is null and Path.Combine throws.
        string repository = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(repository, CommonScript))) repository = Path.GetDirectoryName(repository)!;
        // With these options a failing command, an unset variable or a failure within a pipe ends
        // the script with a code other than 0, which the assertion below catches.
        using var bash = Process.Start(new ProcessStartInfo("bash", ["-euo", "pipefail", "-c", script])
        {
            WorkingDirectory = repository,
            RedirectStandardOutput = true,
        })!;
        string said = bash.StandardOutput.ReadToEnd();
        bash.WaitForExit();
        Assert.Equal(0, bash.ExitCode);
        return said.Trim();
    }
}
