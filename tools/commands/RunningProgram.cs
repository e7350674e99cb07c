using System.Diagnostics;
using System.Text;
using Quillamander.Protocol;

namespace Quillamander.Dev;

/// <summary>The real program in a process of its own, watched through its log, with what it writes kept.</summary>
sealed class RunningProgram : IDisposable
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);
    const int SignalCodes = 128;

    readonly Stopwatch sinceLaunch = Stopwatch.StartNew();
    readonly Process process;

    /// <summary>Its output and its errors, line by line as they came; the errors alone besides.</summary>
    readonly StringBuilder output = new(), errors = new();

    /// <summary>False when another copy holds the folder, whose log is none of this one's business.</summary>
    readonly bool readsLog;

    /// <param name="variables">Changes to the environment; none as a value removes a variable.</param>
    public RunningProgram(string dataFolder, int height, params (string Name, string? Value)[] variables)
    {
        LogPath = Path.Combine(dataFolder, "logs", "game.log");
        readsLog = SetEarlierLogAside(dataFolder, LogPath);
        string program = typeof(DesktopHost).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [program, "--data-dir", dataFolder, "--height", $"{height}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in variables) start.Environment[name] = value;
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Keep(line.Data, alsoAsError: false);
        process.ErrorDataReceived += (_, line) => Keep(line.Data, alsoAsError: true);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string LogPath { get; }

    public bool HasExited => process.HasExited;

    /// <summary>The most memory that the program has held in its pages so far.</summary>
    public long PeakResidentBytes
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64;
        }
    }

    /// <summary>What the program has written to its output and its errors so far, in the order it came.</summary>
    public string Output
    {
        get
        {
            lock (output) return output.ToString();
        }
    }

    /// <summary>
    /// How a program that has ended by itself ended: its exit code, all that it wrote and its log, so that an end which its
    /// log does not explain, such as a crash of a native library or a kill by the system, can still be told.
    /// </summary>
    public string Ending
    {
        get
        {
            process.WaitForExit();
            // The runtime gives a process that a signal ended 128 and the signal's number.
            string signal = process.ExitCode > SignalCodes ? $", so signal {process.ExitCode - SignalCodes} ended it" : "";
            return $"Its exit code was {process.ExitCode}{signal}.\n{Record}";
        }
    }

    /// <summary>All that the program has written so far and its log, to tell what it was doing.</summary>
    public string Record
    {
        get
        {
            string written = Output, log = LogText;
            return $"It wrote {(written == "" ? "nothing" : $"this:\n{written}")}\n"
                + $"Its log {(log == "" ? "was empty" : $"said:\n{log}")}";
        }
    }

    public string LogText
    {
        get
        {
            if (!readsLog || !File.Exists(LogPath)) return "";
            using var reader = new StreamReader(new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
    }

    /// <summary>Waits for a text to be logged, and says how long after the launch that was.</summary>
    public TimeSpan AwaitLog(string text) => Await(() => LogText.Contains(text), $"\"{text}\" in the log");

    public TimeSpan Await(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            if (process.HasExited)
                throw new InvalidOperationException($"The program ended before {what}.\n{Ending}");
            if (waited.Elapsed > Timeout) throw new TimeoutException($"Waited in vain for {what}.\n{Record}");
        }
        return sinceLaunch.Elapsed;
    }

    /// <summary>Asks the program to end, as the system does at shutdown.</summary>
    public void Terminate()
    {
        using var shell = Process.Start("sh", ["-c", $"kill -TERM {process.Id}"]);
        shell.WaitForExit();
    }

    public (int ExitCode, string Errors) AwaitExit()
    {
        if (!process.WaitForExit(Timeout)) throw new TimeoutException("The program did not end.");
        // Waiting without a limit also waits for the last lines that it wrote.
        process.WaitForExit();
        lock (output) return (process.ExitCode, errors.ToString());
    }

    /// <summary>
    /// Moves the log of an earlier launch where the program itself would, so that it is not read as this launch's. A folder
    /// that another copy holds is left alone.
    /// </summary>
    /// <returns>Whether the folder was free.</returns>
    static bool SetEarlierLogAside(string dataFolder, string logPath)
    {
        try
        {
            DataFiles.Claim(dataFolder, "game").Dispose();
        }
        catch (DataFolderException)
        {
            return false;
        }
        if (File.Exists(logPath)) File.Move(logPath, Path.Combine(Path.GetDirectoryName(logPath)!, "previous.log"), overwrite: true);
        return true;
    }

    void Keep(string? line, bool alsoAsError)
    {
        if (line == null) return;
        lock (output)
        {
            output.AppendLine(line);
            if (alsoAsError) errors.AppendLine(line);
        }
    }

    /// <summary>Ends the program at once with SIGKILL, which leaves it no time to save or close anything.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
