namespace Quillamander.Engine;

/// <summary>Plays its clip, and any number of one-shots over it. Disabling it stops them all.</summary>
public sealed class SoundSource : Component
{
    readonly List<Voice> oneShots = [];
    Voice? voice;

    /// <summary>Raised for each one-shot that starts.</summary>
    public event Action<SoundClip>? OneShotStarted;

    public SoundClip? Clip { get; set; }

    public bool Loop { get; init; }

    public float Volume { get; init; } = 1;

    /// <summary>A muted clip plays on unheard, so it keeps its place.</summary>
    public bool Mute
    {
        get;
        set
        {
            field = value;
            voice?.Volume = HeardVolume;
        }
    }

    public bool IsPlaying => voice is { IsPlaying: true };

    float HeardVolume => Mute ? 0 : Volume;

    /// <summary>Starts several sources on the very same sample.</summary>
    public static void PlayTogether(params ReadOnlySpan<SoundSource> sources)
    {
        lock (Mixer.Current.Gate)
        {
            foreach (var source in sources) source.Play();
        }
    }

    /// <summary>Starts the clip from its beginning; without a clip, or while disabled, nothing plays.</summary>
    public void Play()
    {
        Stop();
        if (!IsLive || Clip == null) return;
        voice = Mixer.Current.Start(Clip, Loop, HeardVolume);
        if (Clip.Tempo > 0) Metronome.Current.Start(Clip.Tempo);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    /// <summary>Plays a clip once, over whatever is playing already.</summary>
    public void PlayOneShot(SoundClip? clip)
    {
        if (!IsLive || clip == null) return;
        oneShots.RemoveAll(static shot => !shot.IsPlaying);
        oneShots.Add(Mixer.Current.Start(clip, loop: false, HeardVolume));
        OneShotStarted?.Invoke(clip);
    }

    protected override void OnDisable()
    {
        Stop();
        foreach (var shot in oneShots) shot.Stop();
    }
}
