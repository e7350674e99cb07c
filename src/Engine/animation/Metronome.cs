namespace Quillamander.Engine;

/// <summary>Counts the beats of the music, for clips that loop on the beat.</summary>
public sealed class Metronome
{
    double startedAt;
    float? tempo;

    public static Metronome Current => World.Current.Shared<Metronome>();

    /// <summary>Makes this moment the first beat of a tune.</summary>
    public void Start(float beatsPerMinute) => (startedAt, tempo) = (Time.Now, beatsPerMinute);

    /// <summary>Where a looping clip stands now; before any tune, it keeps its own tempo.</summary>
    internal float TimeIn(Clip clip) => (float)((Time.Now - startedAt) * (tempo / clip.Tempo ?? 1) % clip.Length);
}
