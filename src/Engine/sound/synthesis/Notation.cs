using System.Text.RegularExpressions;

namespace Quillamander.Engine;

/// <summary>
/// Reads written notes. Bars are separated by "|", and the steps of a bar share its time evenly. A step is a note ("F#4"),
/// a chord ("C4+E4+G4"), a glide ("C4>C5"), a drum hit ("x"), a rest (".") or "-", which holds the step before.
/// A closing "!" plays a step louder and "?" softer. A bar "@name" stands for the bars of that phrase.
/// </summary>
static class Notation
{
    const float Plain = 0.8f, Loud = 1, Soft = 0.45f;
    const int DrumPitch = 69;
    const string Scale = "C D EF G A B";

    /// <summary>A note; times are in bars, and pitches in semitones with 69 at 440 Hz.</summary>
    public readonly record struct Note(double Start, double Length, int Pitch, int EndPitch, float Force, int PlaceInChord);

    public static (List<Note> Notes, int Bars) Read(string text, IReadOnlyDictionary<string, string[]> phrases)
    {
        string[] bars = [.. Bars(text).SelectMany(bar => bar.StartsWith('@') ? Phrase(bar[1..], phrases) : [bar])];
        var steps = new List<(string Text, double Start, double Length)>();
        for (int bar = 0; bar < bars.Length; bar++)
        {
            string[] words = bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            double length = 1.0 / words.Length;
            for (int i = 0; i < words.Length; i++)
            {
                if (words[i] == "-" && steps.Count > 0) steps[^1] = steps[^1] with { Length = steps[^1].Length + length };
                else steps.Add((words[i], bar + i * length, length));
            }
        }
        steps.RemoveAll(step => step.Text == ".");
        List<Note> notes = [.. steps.SelectMany(step => Chord(step.Text, step.Start, step.Length))];
        return notes.Count > 0 ? (notes, bars.Length) : throw new FormatException("there are no notes");
    }

    static string[] Bars(string text) => text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    static IEnumerable<string> Phrase(string name, IReadOnlyDictionary<string, string[]> phrases) =>
        phrases.TryGetValue(name, out var lines)
            ? lines.SelectMany(Bars)
            : throw new FormatException($"there is no phrase \"{name}\"");

    static IEnumerable<Note> Chord(string step, double start, double length)
    {
        float force = step[^1] switch { '!' => Loud, '?' => Soft, _ => Plain };
        return step.TrimEnd('!', '?').Split('+').Select((note, place) =>
        {
            string[] ends = note.Split('>');
            return new Note(start, length, Pitch(ends[0]), Pitch(ends[^1]), force, place);
        });
    }

    static int Pitch(string name)
    {
        if (name == "x") return DrumPitch;
        if (!Regex.IsMatch(name, "^[A-G][#b]?[0-9]$")) throw new FormatException($"\"{name}\" is not a note");
        int accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return Scale.IndexOf(name[0]) + accidental + 12 * (name[^1] - '0' + 1);
    }
}
