/*
 * Turns each track's notation into placed note renderings, mixes them in stereo with reverb and
 * hands the result to Mastering. Play reads the notes, has NoteRenderer make each distinct one
 * once and works out its starting frame; Render sums them. Starts and lengths count in bars until
 * Play turns them into seconds, and ToFrame turns seconds into frames. Seeds come from pitch and
 * take alone, which keeps the output repeatable.
 */
namespace Quillamander.Engine;

/// <summary>Plays recipes on a set of instruments. The same recipe always gives the same samples.</summary>
public sealed class Synthesiser(IReadOnlyDictionary<string, Tone[]> instruments, IReadOnlyDictionary<string, string[]> phrases)
{
    /// <summary>
    /// Raise this whenever a change to the synthesis changes what is heard, so that cached clips are made anew.
    /// </summary>
    public const int Revision = 1;

    /// <summary>A repeated note takes turns between this many renderings, so that drums don't sound stamped out.</summary>
    const int Takes = 3;

    const int SixteenthsPerBar = 16;

    readonly record struct Placed(float[] Samples, int Frame, float Gain, Track Track);

    /// <summary>Interleaved stereo samples.</summary>
    /// <exception cref="FormatException">The recipe names an unknown instrument, phrase or note.</exception>
    public short[] Render(Recipe recipe)
    {
        Placed[] notes = [.. recipe.Tracks.SelectMany(track => Play(recipe, track))];
        int loopFrames = recipe.IsLoop ? ToFrame(recipe.Bars * recipe.BarSeconds) : 0;
        // Leaves room for the last note to ring past the loop's end and for the reverb to die
        // away.
        int frames = Math.Max(loopFrames, notes.Max(note => note.Frame + note.Samples.Length)) + ToFrame(Reverb.Tail);

        var mix = new Vector2[frames];
        var send = new float[frames];
        foreach (var (samples, frame, gain, track) in notes)
        {
            // Left and right are the cosine and sine of one angle, so their summed power is the
            // same at any pan: −1 is all left, 0 gives both 0.71.
            var (right, left) = MathF.SinCos((track.Pan + 1) * MathF.PI / 4);
            var stereo = new Vector2(left, right) * gain;
            float room = gain * track.Room * recipe.Reverb;
            for (int i = 0; i < samples.Length; i++)
            {
                mix[frame + i] += stereo * samples[i];
                send[frame + i] += room * samples[i];
            }
        }
        if (recipe.Reverb > 0) Reverb.Add(send, mix);
        return recipe.IsLoop ? Mastering.Loop(mix, loopFrames, recipe.Level) : Mastering.Effect(mix, recipe.Level);
    }

    IEnumerable<Placed> Play(Recipe recipe, Track track)
    {
        if (!instruments.TryGetValue(track.Instrument, out var instrument))
            throw new FormatException($"there is no instrument \"{track.Instrument}\"");

        double barSeconds = recipe.IsLoop ? recipe.BarSeconds : track.Over;
        // Equal notes of the track share one array, so a rendering must not be written to once it
        // is stored.
        var rendered = new Dictionary<(int Pitch, int EndPitch, float Seconds, int Take), float[]>();
        int takes = instrument.Any(tone => tone.Wave == Tone.Shape.Noise) ? Takes : 1;
        foreach (var (index, note) in Notes(recipe, track).Index())
        {
            var key = (Pitch: note.Pitch + track.Transpose, EndPitch: note.EndPitch + track.Transpose,
                Seconds: (float)(note.Length * barSeconds), Take: index % takes);
            if (!rendered.TryGetValue(key, out var samples))
            {
                // Distinct for each pitch and take: pitch 60 has 180 to 182, pitch 61 starts at
                // 183.
                int seed = key.Pitch * Takes + key.Take;
                rendered[key] = samples = NoteRenderer.Render(instrument, key.Pitch, key.EndPitch, key.Seconds, seed);
            }

            double second = track.At + Swung(note.Start, recipe.Swing) * barSeconds + note.PlaceInChord * track.Strum;
            yield return new Placed(samples, ToFrame(second), note.Force * track.Gain, track);
        }
    }

    IEnumerable<Notation.Note> Notes(Recipe recipe, Track track)
    {
        var (notes, bars) = Notation.Read(track.Notes, phrases);
        if (!recipe.IsLoop) return notes;
        if (recipe.Bars <= 0 || recipe.Bars % bars != 0)
            throw new FormatException($"the {bars} bars of \"{track.Instrument}\" do not fill {recipe.Bars} evenly");
        // A 2-bar track in an 8-bar loop plays four rounds, shifted by 0, 2, 4 and 6 bars.
        return Enumerable.Range(0, recipe.Bars / bars)
            .SelectMany(round => notes.Select(note => note with { Start = note.Start + round * bars }));
    }

    /// <summary>
    /// Only odd sixteenths move, within rounding: with a swing of 0.5, a start of 3/16 becomes
    /// 3.5/16, while 2/16 stays.
    /// </summary>
    static double Swung(double start, float swing) =>
        Math.Abs(start * SixteenthsPerBar % 2 - 1) < 1e-6 ? start + swing / SixteenthsPerBar : start;

    static int ToFrame(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);
}
