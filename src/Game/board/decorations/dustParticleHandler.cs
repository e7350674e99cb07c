namespace Quillamander.Game;

/// <summary>Raises dust where the hero's feet touch the ground, in the look of the tour's theme.</summary>
public sealed class dustParticleHandler : Component
{
    const string FarmTheme = "T2";
    const int StillFrame = 2;

    /// <summary>An emitter starts when it sinks below this height.</summary>
    public float yPos;
    public ParticleEmitter[] particle = [];

    /// <summary>No dust is raised while this is set.</summary>
    public bool animstateblocks = true;

    /// <summary>Most themes show one frame of the first row; the farm plays the second row through.</summary>
    public Sprite[] T1row = Frames("petal");
    public Sprite[] T2row = Frames("dust");
    public Color T1_gradientEnd = Color.White;
    public Color T2_gradientEnd = new(0.56f, 0.56f, 0.56f);

    public void refresh()
    {
        var views = ResLoad.instance.topViewsAsset.view;
        int tour = PlayerController.instance.currentTourID;
        if (tour >= views.Length) return;
        bool farm = views[tour].ThemePrefab == FarmTheme;
        foreach (var emitter in particle)
        {
            emitter.Palette = [Color.White, farm ? T2_gradientEnd : T1_gradientEnd];
            emitter.Sprites = farm ? T2row : [T1row[StillFrame]];
            emitter.PlaysFrames = farm;
        }
    }

    /// <summary>For animation events: 0 lets the dust rise and 1 holds it back.</summary>
    public void animstateblock(int state) => animstateblocks = state is 0 or 1 ? state == 1 : animstateblocks;

    protected override void OnFirstFrame() => refresh();

    protected override void OnUpdate()
    {
        if (animstateblocks) return;
        foreach (var emitter in particle)
        {
            if (emitter.Node.Position.Y < yPos && !emitter.IsPlaying) emitter.Play();
        }
    }

    static Sprite[] Frames(string row) => [.. Enumerable.Range(0, 3).Select(frame => Sprite.Named($"board/fx_{row}_{frame}"))];
}
