namespace Quillamander.Dev;

/// <summary>Something on the screen that breaks a rule of the interface, and when the player met it.</summary>
/// <param name="Rule">The rule that it breaks, in a word.</param>
/// <param name="What">What is wrong, with the words or the control concerned; it tells one fault from another.</param>
/// <param name="Where">The middle of what is wrong, in canvas units.</param>
public sealed record InterfaceFault(string Rule, string What, Vector2 Where)
{
    /// <summary>The stage that the player stood on.</summary>
    public int Stage { get; init; }

    /// <summary>What the player did or waited for last.</summary>
    public string LastChoice { get; init; } = "";

    public override string ToString() =>
        $"{Rule}: {What}, at ({Where.X:0}, {Where.Y:0}), on stage {Stage}, after the bot chose to {LastChoice}";
}
