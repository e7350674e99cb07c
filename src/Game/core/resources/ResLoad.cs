namespace Quillamander.Game;

/// <summary>The registry through which the game reaches its data tables, menu pictures and sounds.</summary>
public partial class ResLoad : Manager<ResLoad>
{
    // Core
    public readonly GeneralConfigsAsset generalConfigsAsset = Content.Json<GeneralConfigsAsset>("data/general.json");

    // Profile and economy

    // Stage

    readonly Dictionary<AudioEffectClips, SoundClip> soundEffectClips = [];

    /// <summary>The clip of an effect, or none when it is not among those loaded.</summary>
    public SoundClip? getAudioEffectClip(AudioEffectClips clip) => soundEffectClips.GetValueOrDefault(clip);

    public static SoundClip? getAudioMusicClip(Gval.GLOBALTYPE type) => SoundLibrary.Find(SoundLibrary.Music + type);

    /// <summary>Replaces the loaded effects by those listed.</summary>
    public void resourceLoadAudioEffectFiles(IEnumerable<AudioEffectClips> list)
    {
        soundEffectClips.Clear();
        foreach (var effect in list.Where(effect => effect != AudioEffectClips.NONE))
        {
            if (SoundLibrary.Find(SoundLibrary.Effects + effect) is not { } clip) Log.Warning($"The sound {effect} is missing.");
            else if (!soundEffectClips.TryAdd(effect, clip)) Log.Warning($"The sound {effect} is listed twice.");
        }
    }

    protected override void OnWake() => resourceLoadAudioEffectFiles(Enum.GetValues<AudioEffectClips>());
}
