using System.ComponentModel;
using System.Diagnostics;

namespace Quillamander.Dev;

/// <summary>A program of the system that a command runs, and the Debian package that brings it.</summary>
sealed record SystemTool(string Program, string Package)
{
    public static readonly SystemTool Xvfb = new("Xvfb", "xvfb");
    public static readonly SystemTool Xdotool = new("xdotool", "xdotool");

    /// <summary>Whether the program is on the PATH, where starting it would look for it.</summary>
    public bool IsInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, Program)));

    public string Missing => $"{Program} is not installed; install it with: sudo apt-get install {Package}";

    /// <summary>Starts the program with its output and errors to be read.</summary>
    /// <exception cref="MissingToolException">The program is not there to start.</exception>
    public Process Start(IEnumerable<string> arguments) => Start(new ProcessStartInfo(Program, arguments));

    /// <inheritdoc cref="Start(IEnumerable{string})"/>
    public Process Start(string arguments) => Start(new ProcessStartInfo(Program, arguments));

    Process Start(ProcessStartInfo start)
    {
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        try
        {
            return Process.Start(start)!;
        }
        catch (Win32Exception error) when (!IsInstalled)
        {
            throw new MissingToolException(Missing, error);
        }
    }
}
