namespace Quillamander.Dev;

/// <summary>One thing that ./dev can do. Every subclass is found by itself.</summary>
abstract class Command
{
    const int UsageError = 2;
    const int CannotRunError = 1;

    /// <summary>The command's name and then its arguments, as help shows them.</summary>
    public abstract string Usage { get; }

    /// <summary>The word that chooses the command.</summary>
    public string Name => Usage.Split(' ')[0];

    public abstract string Summary { get; }

    /// <summary>The programs of the system that the command runs; ./dev installs their packages where it may.</summary>
    public virtual IReadOnlyList<SystemTool> Needs => [];

    public static int Dispatch(string[] words)
    {
        var commands = Discovery.All<Command>();
        if (commands.Find(command => command.Name == words.FirstOrDefault()) is not { } chosen)
        {
            foreach (var command in commands) Console.Error.WriteLine($"./dev {command.Usage}\n    {command.Summary}");
            return UsageError;
        }
        if (chosen.Needs.FirstOrDefault(tool => !tool.IsInstalled) is { } absent)
        {
            Console.Error.WriteLine($"./dev {chosen.Name} cannot run: {absent.Missing}");
            return CannotRunError;
        }
        try
        {
            return chosen.Run(new Arguments(words[1..]));
        }
        catch (Exception error) when (error is MissingToolException or NoDisplayException)
        {
            Console.Error.WriteLine($"./dev {chosen.Name} cannot run: {error.Message}");
            return CannotRunError;
        }
        catch (UsageException error)
        {
            Console.Error.WriteLine($"{error.Message}\nUsage: ./dev {chosen.Usage}");
            return UsageError;
        }
    }

    /// <returns>The exit code.</returns>
    public abstract int Run(Arguments arguments);
}
