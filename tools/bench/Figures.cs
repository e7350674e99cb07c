namespace Quillamander.Dev;

/// <summary>The results of a run, which print as one line of name=value pairs.</summary>
sealed class Figures
{
    readonly List<string> pairs = [];

    /// <summary>How many figures went over their goals.</summary>
    public int Missed { get; private set; }

    /// <param name="goal">The most that the figure should be.</param>
    /// <param name="least">The least that the figure should be.</param>
    public void Add(string name, double value, double? goal = null, double? least = null)
    {
        pairs.Add($"{name}={value:0.###}");
        bool over = value > goal, under = value < least;
        if (over || under) Missed++;
        string verdict = goal != null ? $"{(over ? "OVER" : "within")} {goal}" : least != null ? $"{(under ? "UNDER" : "at least")} {least}" : "";
        Console.WriteLine($"{name,-24}{value,10:0.###}  {verdict}");
    }

    public override string ToString() => string.Join(' ', pairs);
}
