namespace Quillamander.Engine;

/// <summary>The log. It may be written from any thread, and never holds a secret.</summary>
public static class Log
{
    /// <summary>Where the lines go; set by the host.</summary>
    public static Action<string>? Sink { get; set; }

    public static void Info(string message) => Sink?.Invoke($"info  {message}");

    public static void Warning(string message) => Sink?.Invoke($"warn  {message}");

    public static void Error(string message) => Sink?.Invoke($"error {message}");
}
