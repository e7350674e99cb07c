namespace Quillamander.Game;

/// <summary>The registry through which the game reaches its data tables, menu pictures and sounds.</summary>
public partial class ResLoad : Manager<ResLoad>
{
    // Core
    public readonly GeneralConfigsAsset generalConfigsAsset = Content.Json<GeneralConfigsAsset>("data/general.json");
    public readonly EnumTranslationsAsset enumTranslationsAsset = Content.Json<EnumTranslationsAsset>("data/names.json");
    public readonly SpritesLinkerAsset spritesLinkerAsset = new();

    // Profile and economy
    public readonly SaveValueLimitsAsset saveValueLimitsAsset = Content.Json<SaveValueLimitsAsset>("data/value-limits.json");
    public readonly UpgradesAsset upgradesAsset = Content.Json<UpgradesAsset>("data/upgrades.json");
    public readonly BonusesInfoAsset bonusesInfoAsset = Content.Json<BonusesInfoAsset>("data/bonuses.json");
    public readonly AscendLimitsAsset ascendLimitsAsset = Content.Json<AscendLimitsAsset>("data/ascend-limits.json");
    public readonly StarTypesAsset starTypesAsset = Content.Json<StarTypesAsset>("data/star-types.json");
    public readonly ChallengesAsset challengesAsset = Content.Json<ChallengesAsset>("data/challenges.json");
    public readonly VendorAsset vendorAsset = Content.Json<VendorAsset>("data/vendor.json");
    public readonly MetaAsset metaAsset = Content.Json<MetaAsset>("data/cards.json");

    // Stage
    public readonly ToursAsset toursAsset = Content.Json<ToursAsset>(ToursAsset.File);
    public readonly TopViewsAsset topViewsAsset = Content.Json<TopViewsAsset>(TopViewsAsset.File);
    public readonly BoostersAsset boostersAsset = Content.Json<BoostersAsset>(BoostersAsset.File);

    /// <summary>The built-in catalogue, until the server sends another.</summary>
    public BossInfoAsset bossInfoAsset = Content.Json<BossInfoAsset>(BossInfoAsset.File);

    // Map
    public readonly MapPagesAsset mapPagesAsset = Content.Json<MapPagesAsset>("data/map-pages.json");
    public readonly MapStripAsset mapStripAsset = Content.Json<MapStripAsset>("data/map-strip.json");

    readonly Dictionary<AudioEffectClips, SoundClip> soundEffectClips = [];

    /// <summary>The picture of a slot; none for an empty slot, and before the registry exists.</summary>
    public static Sprite? getMenuImage(MenuImage image) => instance?.spritesLinkerAsset.menuImages[(int)image];

    /// <summary>The picture of the slot of exactly this name, or none.</summary>
    public static Sprite? getMenuImage(string name) =>
        Enum.IsDefined(typeof(MenuImage), name) ? getMenuImage(Enum.Parse<MenuImage>(name)) : null;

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
