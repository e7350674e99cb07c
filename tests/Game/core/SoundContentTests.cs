namespace Quillamander.Game.Tests;

public class SoundContentTests
{
    static short[] Render(string name) => SoundLibrary.Render(SoundLibrary.Find(name) ?? throw new KeyNotFoundException(name));

    static double Peak(IEnumerable<short> samples) => samples.Max(sample => Math.Abs(sample / (double)short.MaxValue));

    [Fact]
    public void EveryEffectIsAudibleUnclippedAndEndsInSilence() =>
        Assert.All(Enum.GetNames<ResLoad.AudioEffectClips>().Skip(1), name =>
        {
            short[] samples = Render(SoundLibrary.Effects + name);
            Assert.InRange(Peak(samples), 0.15, 0.9);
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
