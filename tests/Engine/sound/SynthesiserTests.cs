/*
 * Covers the way from written notes to cached sound: reading the notation, rendering a recipe and
 * storing the result on disk. The helpers build a synthesiser with a single instrument, "test",
 * and a track that plays it, so a test names just the tone and the notes that matter to it.
 * Rendered samples interleave left and right, which is why the tests step through them in twos.
 */
namespace Quillamander.Engine.Tests;

public class SynthesiserTests
{
    static readonly Dictionary<string, string[]> Phrases = new() { ["pair"] = ["C4 | D4"] };

    static Synthesiser With(Tone tone) => new(new Dictionary<string, Tone[]> { ["test"] = [tone] }, Phrases);

    static Track Playing(string notes) => new() { Instrument = "test", Notes = notes, Over = 1 };

    [Fact]
    public void NotationReadsHoldsRestsChordsGlidesAndPhrases()
    {
        var (notes, bars) = Notation.Read("A4 - . C4+Eb4 | - F#4>G4 | @pair", Phrases);

        Assert.Equal(4, bars);
        Assert.Equal(
            [(0, 0.5, 69, 69), (0.75, 0.75, 60, 60), (0.75, 0.75, 63, 63), (1.5, 0.5, 66, 67), (2, 1, 60, 60), (3, 1, 62, 62)],
            notes.Select(note => (note.Start, note.Length, note.Pitch, note.EndPitch)));
    }

    [Theory]
    [InlineData("H4", "\"H4\" is not a note")]
    [InlineData("@nothing", "no phrase \"nothing\"")]
    [InlineData(". .", "no notes")]
    [InlineData("C4 | C4 | C4", "do not fill 4")]
    public void AMistakeInAScoreIsNamed(string notes, string expected)
    {
        var score = new Recipe { Tempo = 120, Bars = 4, Tracks = [Playing(notes)] };

        Assert.Contains(expected, Assert.Throws<FormatException>(() => With(new Tone()).Render(score)).Message);
    }

    [Theory]
    [InlineData(Tone.Shape.Sine)]
    [InlineData(Tone.Shape.Triangle)]
    [InlineData(Tone.Shape.Saw)]
    [InlineData(Tone.Shape.Square)]
    [InlineData(Tone.Shape.String)]
    public void EveryWaveIsInTune(Tone.Shape wave)
    {
        var mellow = new Tone { Wave = wave, Sustain = 1, Release = 0.1f, Filter = Tone.Pass.Low };
        short[] samples = With(mellow).Render(new Recipe { Reverb = 0, Tracks = [Playing("A3")] });

        // Counts upward zero crossings on the left channel for one second, about 220 for A3. The
        // low-pass filter keeps overtones from adding crossings within a cycle.
        int rises = Enumerable.Range(1, Mixer.SampleRate).Count(i => samples[2 * i - 2] < 0 && samples[2 * i] >= 0);

        Assert.InRange(rises, 219, 221);
    }

    [Fact]
    public void WhatRingsPastTheEndOfALoopIsHeardAtItsStart()
    {
        // Four beats at 240 a minute last one second, and the note fills the last eighth, so its
        // release has to wrap round to the start.
        var score = new Recipe { Tempo = 240, Bars = 1, Reverb = 0, Tracks = [Playing(". . . . . . . A2")] };

        short[] loop = With(new Tone()).Render(score);

        Assert.Equal(Mixer.SampleRate * Mixer.Channels, loop.Length);
        Assert.True(loop[..2000].Max() > loop.Max() / 3);
        // Compares the left samples on either side of the join, where a larger jump would be heard
        // as a click.
        Assert.InRange(loop[0] - loop[^2], loop.Min() / 50, loop.Max() / 50);
    }

    [Fact]
    public void TheCacheRendersOnceAndMendsItself()
    {
        var root = Directory.CreateTempSubdirectory("sounds-");
        int renders = 0;
        // The fourth sample is the number of renders so far, so it shows whether a result was
        // rendered or read back. A new cache each time rules out a hit in memory.
        short[] Get(string edition) =>
            new SoundCache(root.FullName, edition).Get("Audio/Beep", () => [1, -2, 3, (short)++renders]);

        Assert.Equal(Get("one"), Get("one"));

        string file = root.GetFiles("*.wav", SearchOption.AllDirectories).Single().FullName;
        // Cuts off the last four bytes, so the damaged file must be noticed and rendered anew.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^4]);
        Assert.Equal([1, -2, 3, 2], Get("one"));

        new SoundCache(root.FullName, "two").DropOtherEditions();
        Assert.False(File.Exists(file));

        // With a file in the folder's place nothing can be stored, yet the sound must still be
        // returned.
        File.WriteAllText(Path.Combine(root.FullName, "two"), "a file where the folder should be");
        Assert.Equal([1, -2, 3, 3], Get("two"));
        root.Delete(recursive: true);
    }
}
