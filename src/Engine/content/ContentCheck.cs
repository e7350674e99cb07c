using System.Diagnostics.CodeAnalysis;

namespace Quillamander.Engine;

/// <summary>Checks the rules of one content file, or of one place in it.</summary>
public readonly struct ContentCheck(string file, string prefix = "")
{
    /// <summary>Fails the load unless the rule holds: <c>That(cost > 0, "cost", "must be above 0")</c>.</summary>
    public void That([DoesNotReturnIf(false)] bool holds, string field, string rule)
    {
        if (!holds) throw new ContentException(file, $"{prefix}{field} {rule}");
    }

    /// <summary>The check of a nested record.</summary>
    public ContentCheck In(string field) => new(file, $"{prefix}{field}.");

    /// <summary>Checks each row of a list, so that a failure names the row.</summary>
    public void Each<T>(IReadOnlyList<T> rows, string field, Action<T, ContentCheck> checkRow)
    {
        for (int i = 0; i < rows.Count; i++) checkRow(rows[i], In($"{field}[{i}]"));
    }
}
