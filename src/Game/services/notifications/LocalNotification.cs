namespace Quillamander.Game;

/// <summary>A message that is shown to the player at a set time.</summary>
public sealed record LocalNotification(string Title, string Body, DateTime FireDate, RepeatInterval Repeat)
{
    /// <summary>Given by the service when the notification is scheduled.</summary>
    public string Id { get; init; } = "";

    /// <summary>The id of the body's text, for the game's own toast to say it in the language shown when it comes.</summary>
    public Loc.ID BodyId { get; init; }

    public string Icon { get; init; } = "";

    public ResLoad.AudioEffectClips Sound { get; init; }

    public Dictionary<string, string>? UserInfo { get; init; }

    /// <summary>The first repetition after a moment, or none for a notification that comes only once.</summary>
    public LocalNotification? NextAfter(DateTime moment)
    {
        if (Repeat == RepeatInterval.None) return null;
        var date = FireDate;
        while (date <= moment) date = OneIntervalAfter(date);
        return this with { FireDate = date };
    }

    DateTime OneIntervalAfter(DateTime date) => Repeat switch
    {
        RepeatInterval.Minute => date.AddMinutes(1),
        RepeatInterval.Hour => date.AddHours(1),
        RepeatInterval.Day => date.AddDays(1),
        RepeatInterval.Week => date.AddDays(7),
        RepeatInterval.Month => date.AddMonths(1),
        _ => date.AddYears(1),
    };
}
