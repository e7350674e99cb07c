namespace Quillamander.Dev;

/// <summary>A program of the system that a tool needs is not installed.</summary>
sealed class MissingToolException(string message, Exception? cause = null) : Exception(message, cause);
