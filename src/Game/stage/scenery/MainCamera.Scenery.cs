namespace Quillamander.Game;

// Building, decorating and lighting the scenery of the current tour.
public partial class MainCamera
{
    /// <summary>Foreground layouts stand this far in front of their ground piece.</summary>
    public static readonly Vector3 ForegroundOffset = new(0, 0, -4.8f);

    const float SecondsPerMinute = 60;

    /// <summary>The scenery sinks deeper into the night than the dancers do.</summary>
    static readonly Color NightShade = Color.Hex("#B2B4EA");

    public Light mainLight = null!;
    public Color dayColor = Color.White, nightColor = Color.White;

    /// <summary>The parent of the top background.</summary>
    public Node BGImage = null!;
    public Node NightImage = null!, Discoball = null!;

    /// <summary>The theme of the loaded scenery, "T1" to "T4".</summary>
    public string themePrefab = "";
    public Node? currentTopBG, nextTopBG;
    public Node ground0 = null!, ground1 = null!, sky = null!;
    public List<Template> backgroundAssets = [], foregroundAssests = [];

    /// <summary>The camera's own copy of the sky picture's material, on which the clouds drift.</summary>
    public Material? bgMat;
    public Vector2 skyOffset;

    /// <summary>Widths of the sky picture a minute.</summary>
    public float bgScrollSpeed;

    public static TopViewsAsset.TopView View => ResLoad.instance.topViewsAsset.GetView(PlayerController.instance.currentTourID);

    /// <summary>What the time of day does to the scenery, on top of the light.</summary>
    public Color SceneryTint { get; private set; } = Color.White;

    public bool LampsLit { get; private set; }

    /// <summary>Builds the scenery of the player's current tour, whatever the arguments say.</summary>
    public void loadLevelBackground(int tour, int stage, bool scrollFromRight, bool show)
    {
        var view = View;
        themePrefab = view.ThemePrefab;
        StageController.instance.dph?.refresh();
        backgroundAssets = Layouts(SceneryTemplates.Background, view.numberOfBackgroundAssets);
        foregroundAssests = Layouts(SceneryTemplates.Foreground, view.numberOfForegroundAssets);

        if (nextTopBG != null) currentTopBG?.Destroy();
        currentTopBG = nextTopBG = SceneryTemplates.Top(themePrefab).Create(BGImage);
        var parts = currentTopBG.Require<TopBackground>();
        (ground0, ground1, sky, oldsky) = (parts.Ground[0], parts.Ground[1], parts.Sky, null);

        bgScrollSpeed = view.BGImageScrollSpeed;
        var shared = SkyPicture.Material!;
        if (bgMat == null) skyOffset = shared.TextureOffset;
        SkyPicture.Material = bgMat = shared.Copy();
        bgMat.TextureOffset = skyOffset;
        SetNight(view.isNight);
        RandomDecorate();
    }

    public void RandomDecorate()
    {
        RandomDecorate(0);
        RandomDecorate(1);
    }

    public void RandomDecorate(int groundIndex)
    {
        var ground = groundIndex == 0 ? ground0 : ground1;
        if (backgroundAssets.Count > 0) Rng.Pick(backgroundAssets).Create(ground);
        if (foregroundAssests.Count > 0) Rng.Pick(foregroundAssests).Create(ground).LocalPosition = ForegroundOffset;
    }

    public void EnableFrenzyMode(bool active)
    {
        Discoball.Active = active;
        SetNight(active || View.isNight);
    }

    SpriteView SkyPicture => sky.Children[0].Require<SpriteView>();

    List<Template> Layouts(Func<string, int, Template?> find, int count) =>
        [.. Enumerable.Range(1, count).Select(number => find(themePrefab, number)).OfType<Template>()];

    void SetNight(bool night)
    {
        NightImage.Active = night;
        mainLight.Color = night ? nightColor : dayColor;
        SceneryTint = night ? View.tint * NightShade : View.tint;
        LampsLit = night || View.lampsLit;

        // A frenzy by day puts the sun away.
        currentTopBG?.Require<TopBackground>().Orb.Active = night == View.isNight;
    }

    void DriftSky()
    {
        if (bgMat == null) return;
        skyOffset.X += bgScrollSpeed / SecondsPerMinute * Time.Delta;
        bgMat.TextureOffset = skyOffset;
    }
}
