namespace Quillamander.Game;

/// <summary>
/// Plays the music and the sound effects. The stage tune is three layers that run in step with one of them unmuted, so that
/// a change of mood never makes the music jump. The map has two sources of its own, for a tune and its muffled form. They
/// carry no clip, since the game starts neither and a tune that began with the loading screen would play before the profile
/// says whether the player wants music; the stage tune stops them, and the music switch turns them on and off with the rest.
/// </summary>
public sealed class AudioSystem : Component
{
    /// <summary>Effects that come closer together than this, in game time, would only pile up.</summary>
    const float EffectGap = 0.01f;

    public static readonly Template Template = new("AudioSystem", node => node.Add(new AudioSystem
    {
        musicSource = node.Add(new SoundSource { Loop = true }),
        frenzyAudioSource = node.Add(new SoundSource { Loop = true, Mute = true }),
        autoMatcherAudioSource = node.Add(new SoundSource { Loop = true, Mute = true }),
        bossAudioSource = node.Add(new SoundSource { Loop = true }),
        mapAudioSource = node.Add(new SoundSource { Loop = true }),
        mapAudioMuffledSource = node.Add(new SoundSource { Loop = true }),
        effectSource = node.Add<SoundSource>(),
    }));

    static AudioSystem? current;

    public required SoundSource musicSource, frenzyAudioSource, autoMatcherAudioSource, bossAudioSource;
    public required SoundSource mapAudioSource, mapAudioMuffledSource, effectSource;

    /// <summary>The game time until the next effect that is not urgent may play.</summary>
    public float soundEffectDelay;

    // As with the managers, most callers know that it exists and a few must ask.
#nullable disable
    public static AudioSystem instance
    {
        get => current.IfAlive();
        set => current = value;
    }
#nullable restore

    static bool IsFrenzyOn => StageController.instance?.FrenzyMode ?? false;

    /// <summary>The layer that is heard outside a frenzy.</summary>
    SoundSource CalmLayer => StageController.instance?.isAutoMatchEnabled() == true ? autoMatcherAudioSource : musicSource;

    SoundSource[] StageSources => [musicSource, frenzyAudioSource, autoMatcherAudioSource, bossAudioSource];

    SoundSource[] MusicSources => [.. StageSources, mapAudioSource, mapAudioMuffledSource];

    /// <summary>Makes the system that a soft restart has carried over the active one again.</summary>
    public static void overrideInstance(AudioSystem system) => instance = system;

    public void playEffectClip(ResLoad.AudioEffectClips clip, bool noDelay = false)
    {
        if (soundEffectDelay > 0 && !noDelay) return;
        effectSource.PlayOneShot(ResLoad.instance?.getAudioEffectClip(clip));
        soundEffectDelay = EffectGap;
    }

    /// <summary>Starts the stage tune from its beginning. Only the first call's <paramref name="type"/> counts.</summary>
    public void playBackgroundMusic(Gval.GLOBALTYPE type)
    {
        if (musicSource.Clip == null) LoadMusic(type);
        if (musicSource is { Enabled: true, Clip: not null })
        {
            Hear(IsFrenzyOn ? frenzyAudioSource : CalmLayer);
            RestartLayers();
        }
        mapAudioSource.Stop();
        mapAudioMuffledSource.Stop();
        bossAudioSource.Stop();
    }

    /// <summary>For the diagnostics: goes back to the top of the stage tune.</summary>
    public void switchMusic() => playBackgroundMusic(Gval.GLOBALTYPE.TOUR_Flower);

    /// <summary>Stops the stage's tunes; the map's play on.</summary>
    public void stopBackgroundMusic()
    {
        foreach (var source in StageSources) source.Stop();
    }

    /// <summary>Changes to the boss's tune, unless a frenzy is on.</summary>
    public void playBossMusic()
    {
        if (IsFrenzyOn || bossAudioSource is not { Enabled: true, Clip: not null }) return;
        stopBackgroundMusic();
        bossAudioSource.Play();
    }

    public void setFrenzyMute(bool mute)
    {
        if (frenzyAudioSource.Enabled) Hear(mute ? CalmLayer : frenzyAudioSource);
    }

    /// <summary>Changes between the normal and the auto-match layer; a frenzy wins over both.</summary>
    public void setAutoMatcherMute(bool mute)
    {
        if (autoMatcherAudioSource.Enabled && frenzyAudioSource.Mute) Hear(mute ? musicSource : autoMatcherAudioSource);
    }

    public void enableMusic(bool enable)
    {
        foreach (var source in MusicSources) source.Enabled = enable;
        RestartLayers();
    }

    public void enabledSounds(bool enable) => effectSource.Enabled = enable;

    /// <summary>Switches the music, stores the choice and says whether it is now off.</summary>
    public bool setMusicOnOff()
    {
        enableMusic(!musicSource.Enabled);
        return PlayerController.instance.isMusicOff = !musicSource.Enabled;
    }

    /// <summary>Switches the effects, stores the choice and says whether they are now off.</summary>
    public bool setSoundsOnOff()
    {
        enabledSounds(!effectSource.Enabled);
        return PlayerController.instance.isSoundsOff = !effectSource.Enabled;
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate()
    {
        if (soundEffectDelay > 0) soundEffectDelay -= Time.Delta;
    }

    void LoadMusic(Gval.GLOBALTYPE tour)
    {
        musicSource.Clip = ResLoad.getAudioMusicClip(tour);
        frenzyAudioSource.Clip = SoundLibrary.Find(SoundLibrary.Music + "Frenzy_Audio");
        autoMatcherAudioSource.Clip = SoundLibrary.Find(SoundLibrary.Music + "AutoMatcher_Audio");
        bossAudioSource.Clip = SoundLibrary.Find(SoundLibrary.Music + "Boss_Audio");
    }

    void RestartLayers() => SoundSource.PlayTogether(musicSource, frenzyAudioSource, autoMatcherAudioSource);

    void Hear(SoundSource layer)
    {
        musicSource.Mute = layer != musicSource;
        frenzyAudioSource.Mute = layer != frenzyAudioSource;
        autoMatcherAudioSource.Mute = layer != autoMatcherAudioSource;
    }
}
