namespace Quillamander.Dev;

/// <summary>The results of a run, which print as one line of name=value pairs.</summary>
sealed class Figures
{
    readonly List<string> pairs = [];

    /// <summary>How many figures went over their goals.</summary>
    public int Missed { get; private set; }

    /// <param name="goal">The most that the figure should be.</param>
    public void Add(string name, double value, double? goal = null)
    {
        pairs.Add($"{name}={value:0.###}");
        bool over = value > goal;
        if (over) Missed++;
        string verdict = goal == null ? "" : $"{(over ? "OVER" : "within")} {goal}";
        Console.WriteLine($"{name,-24}{value,10:0.###}  {verdict}");
    }

    public override string ToString() => string.Join(' ', pairs);
}
