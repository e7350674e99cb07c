namespace Quillamander.Desktop;

/// <summary>No window can be opened; the message is meant for the player.</summary>
public sealed class NoDisplayException(string reason) : Exception($"{reason}, so no window can be opened.");
