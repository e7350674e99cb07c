namespace Quillamander.Game.Tests;

public class SoundContentTests
{
    /// <summary>The span of loudness from the tick of a counter to the fanfare of a won stage, so that none drowns the others.</summary>
    const double Quietest = -24, Loudest = -12;

    static short[] Render(string name) => SoundLibrary.Render(SoundLibrary.Find(name) ?? throw new KeyNotFoundException(name));

    static double Peak(IEnumerable<short> samples) => samples.Max(sample => Math.Abs(sample / (double)short.MaxValue));

    /// <summary>The ear judges a short sound by its loudest tenth of a second: its root mean square there, in decibels.</summary>
    static double Loudness(short[] samples)
    {
        int window = Mixer.SampleRate / 10 * Mixer.Channels;
        double energy = 0, most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            energy += Square(samples[i]) - (i >= window ? Square(samples[i - window]) : 0);
            most = Math.Max(most, energy);
        }
        return 10 * Math.Log10(most / window);

        static double Square(short sample) => Math.Pow(sample / (double)short.MaxValue, 2);
    }

    [Fact]
    public void EveryEffectIsAudibleUnclippedLevelWithTheOthersAndEndsInSilence() =>
        Assert.All(Enum.GetNames<ResLoad.AudioEffectClips>().Skip(1), name =>
        {
            short[] samples = Render(SoundLibrary.Effects + name);
            Assert.InRange(Peak(samples), 0.15, 0.9);
            Assert.InRange(Loudness(samples), Quietest, Loudest);
            Assert.InRange(Peak([.. samples[..2], .. samples[^2..]]), 0, 0.002);
        });

    [Fact]
    public void TheStageLayersAreEquallyLongAndEveryTuneJoinsWithoutAClick()
    {
        string[] names = ["TOUR_Flower", "Frenzy_Audio", "AutoMatcher_Audio", "Boss_Audio"];
        short[][] tunes = [.. names.AsParallel().AsOrdered().Select(name => Render(SoundLibrary.Music + name))];

        Assert.Single(tunes[..3].DistinctBy(tune => tune.Length));
        Assert.All(tunes, tune =>
        {
            Assert.InRange(Peak(tune), 0.2, 0.9);
            int largestStepBefore = Enumerable.Range(1, 400).Max(back => Math.Abs(tune[^back] - tune[^(back + Mixer.Channels)]));
            Assert.InRange(Math.Abs(tune[0] - tune[^Mixer.Channels]), 0, 2 * largestStepBefore);
        });
    }
}
