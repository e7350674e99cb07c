namespace Quillamander.Game;

/// <summary>How often a notification comes again.</summary>
public enum RepeatInterval { None, Minute, Hour, Day, Week, Month, Year }
