namespace Quillamander.Desktop;

/// <summary>
/// A command line that is used up piece by piece: first its options, then its plain words, then <see cref="End"/>.
/// </summary>
public sealed class Arguments(IEnumerable<string> words)
{
    readonly List<string> left = [.. words];

    /// <summary>The value after an option such as "--data-dir", or none if the option is not given.</summary>
    public string? Text(string option)
    {
        int index = left.IndexOf(option);
        if (index < 0) return null;
        if (index == left.Count - 1 || left[index + 1] == "") throw new UsageException($"{option} needs a value.");
        string value = left[index + 1];
        left.RemoveRange(index, 2);
        return value;
    }

    /// <summary>Whether an option without a value, such as "--trace", is given.</summary>
    public bool Flag(string option) => left.Remove(option);

    public int? Number(string option, int least = int.MinValue, int most = int.MaxValue)
    {
        if (Text(option) is not { } text) return null;
        if (!int.TryParse(text, out int number)) throw new UsageException($"{option} needs a whole number.");
        return number >= least && number <= most ? number : throw new UsageException($"{option} must be from {least} to {most}.");
    }

    /// <summary>The next word that is no option, or none.</summary>
    public string? Word()
    {
        if (left is not [var word, ..] || word.StartsWith("--")) return null;
        left.RemoveAt(0);
        return word;
    }

    /// <summary>Refuses whatever has not been asked for.</summary>
    public void End()
    {
        if (left.Count > 0) throw new UsageException($"Unknown argument {left[0]}.");
    }
}
