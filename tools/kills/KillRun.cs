namespace Quillamander.Dev;

/// <summary>What one launch and its kill showed, in seconds since the launch.</summary>
sealed class KillRun
{
    /// <summary>The account that the launch logged in to, if it came so far.</summary>
    public long? LoggedInAs { get; set; }

    /// <summary>Whether the launch's profile was compared with the one that the last kill left.</summary>
    public bool Checked { get; set; }

    /// <summary>When the clicks and drags began, if they did.</summary>
    public TimeSpan? PlayedFrom { get; set; }

    public TimeSpan KilledAt { get; set; }

    /// <summary>The new versions of the profile that the store was seen to take.</summary>
    public int Saves { get; set; }

    /// <summary>The play between the last save and the kill: the most whose changes the kill can have cost.</summary>
    public double UnsavedSeconds { get; set; }
}
