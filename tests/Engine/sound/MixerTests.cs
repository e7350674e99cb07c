/*
 * Checks the mixer by pulling frames from it and comparing the left channel with values computed
 * by hand. Reading is what moves playback on, so successive pulls give successive stretches of
 * sound, and what a test does between two pulls takes effect at that frame. Samples come out as
 * fractions and are multiplied by short.MaxValue to compare them with the clips.
 */
namespace Quillamander.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    /// <summary>
    /// A tenth of a second in frames, by the end of which the tests expect a fade to be over.
    /// </summary>
    const int Settle = Mixer.SampleRate / 10;

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AMutedLayerKeepsItsPlaceAcrossTheLoopJoinAndFadesIn()
    {
        const int Length = 1000;
        var ramp = Clip(Length, frame => frame * 10);
        SoundSource heard = Source(ramp), muted = Source(ramp);
        muted.Mute = true;
        SoundSource.PlayTogether(heard, muted);
        Pull(1234);

        (heard.Mute, muted.Mute) = (true, false);
        float[] change = Pull(Settle);

        // Layers that are in step sum to the one clip all through the change.
        for (int i = 0; i < change.Length; i++) Assert.Equal((1234 + i) % Length * 10, change[i] * short.MaxValue, tolerance: 2f);
    }

    [Fact]
    public void ALayerThatIsRenderedLateJoinsInStep()
    {
        var late = new SoundClip("late");
        Source(late).Play();
        Assert.All(Pull(300), sample => Assert.Equal(0, sample));

        late.Samples = Clip(1000, frame => frame).Samples;

        // Samples arrive after 300 silent frames. The layer fades in from nearly nothing, and its
        // position has counted the silence.
        Assert.InRange(Pull(Settle)[0] * short.MaxValue, 0, 1);
        Assert.Equal((300 + Settle) % 1000, Pull(1)[0] * short.MaxValue, tolerance: 0.1f);
    }

    [Fact]
    public void OneShotsOverlapAndEndByThemselves()
    {
        var source = Source(null);
        var beep = Clip(4, _ => 1000);
        source.PlayOneShot(beep);
        Pull(2);
        source.PlayOneShot(beep);

        // The second beep starts when the first has two frames left, so two frames add up to 2000
        // before it sounds alone.
        Assert.Equal([2000, 2000, 1000, 1000, 0], Pull(5).Select(sample => MathF.Round(sample * short.MaxValue)));
    }

    [Fact]
    public void APileOfEffectsNeitherClipsNorCrowdsOutTheMusic()
    {
        var source = Source(Clip(10, _ => 1000));
        source.Play();
        for (int i = 0; i < 200; i++) source.PlayOneShot(Clip(100, _ => short.MaxValue));

        Assert.InRange(Pull(100).Max(), 0.5f, 1);
        // A second later the effects are over and the music must be back at its own level.
        Assert.Equal(1000, Pull(Mixer.SampleRate)[^1] * short.MaxValue, tolerance: 10f);
    }

    [Fact]
    public void ADisabledSourceFadesOutAndStartsNothing()
    {
        var steady = Clip(Mixer.SampleRate, _ => 8000);
        var source = Source(steady);
        source.Play();
        source.PlayOneShot(steady);

        source.Enabled = false;
        source.Play();
        source.PlayOneShot(steady);

        float[] fade = Pull(Settle);
        // Loop and one-shot together start near 16000 / 32767 = 0.49. The clip lasts a whole
        // second, so silence after a tenth comes from the fade.
        Assert.InRange(fade[0], 0.4f, 0.5f);
        Assert.Equal(0, fade[^1]);
        Assert.False(source.IsPlaying);
    }

    static SoundSource Source(SoundClip? clip) => new Node("Sound").Add(new SoundSource { Clip = clip, Loop = true });

    static SoundClip Clip(int frames, Func<int, int> sample) =>
        new("test", [.. Enumerable.Range(0, frames * Mixer.Channels).Select(i => (short)sample(i / Mixer.Channels))]);

    /// <summary>The left channel of the next frames.</summary>
    static float[] Pull(int frames)
    {
        var output = new float[frames * Mixer.Channels];
        Mixer.Current.Read(output);
        return [.. output.Chunk(Mixer.Channels).Select(frame => frame[0])];
    }
}
