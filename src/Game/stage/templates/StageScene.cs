namespace Quillamander.Game;

/// <summary>The stage's part of the game scene: the hero and his surroundings, the goals, and the hedgehogs' button.</summary>
public static class StageScene
{
    /// <summary>The hero and his opponent stand this far to either side of the middle, at this depth.</summary>
    public const float StandX = 1.9f, StandZ = 0.35f;

    /// <summary>An enemy comes from as far off as the ground scrolls in one run.</summary>
    const float RunDistance = 8.4f;
    const float HeroYaw = 137;

    public static void Add(GameLayers layers)
    {
        TheatreScene.AddCamera(layers.Scene);
        var root = layers.Scene.Child("Stage");
        var stage = root.Add<StageController>();
        root.Add<AI>();
        stage.playerPosition = Spot(root, "HeroSpot", -StandX);
        stage.currentEnemyPosition = Spot(root, "EnemySpot", StandX);
        stage.nextEnemyPosition = Spot(root, "NextEnemySpot", StandX + RunDistance);
        stage.defeatedEnemyPosition = Spot(root, "ExitSpot", -RunDistance);
        AddHero(root, stage);

        stage.BossParticles = StageEffects.Confetti(Spot(root, "BossParticles", 0, y: 5).Hidden()).Node;
        stage.StageParticles = root.Child("StageParticles");
        foreach (string theme in StageController.AmbientThemes)
            TheatreScene.AddAmbience(stage.StageParticles.Child(theme).Hidden());

        var canvas = layers.DefaultCanvas;
        layers.Scene.GetBelow<LevelManager>()!.matchTargetHandler = GoalTemplates.Band(canvas);
        AddAutoMatchButton(canvas, stage);
        TrackerTemplates.ShowOff(canvas);
        TrackerTemplates.Progress(canvas, stage);
    }

    static Node Spot(Node root, string name, float x, float y = 0) =>
        root.Child(name).Set(spot => spot.LocalPosition = new(x, y, StandZ));

    static void AddHero(Node root, StageController stage)
    {
        var hero = Spot(root, "Hero", -StandX);
        hero.LocalRotation = Maths.AngleAxis(HeroYaw, Vector3.UnitY);
        stage.myAnimator = Cast.Hero(hero);
        TheatreScene.AddDust(stage.myAnimator);
        stage.heroMaterial = hero.Require<Rig>().Material = Material.Plain.Copy();
        stage.heroMaterial.SetFloat(Material.Gloss, StageController.RestingGloss);

        Node Notes(float rate) => StageEffects.Notes(Spot(root, "Notes", -StandX, y: 1.8f).Hidden(), rate).Node;
        (stage.MalvoNotesSmall, stage.MalvoNotesMedium, stage.MalvoNotesLarge) = (Notes(1.5f), Notes(3.5f), Notes(7));
    }

    static void AddAutoMatchButton(Node canvas, StageController stage)
    {
        const float Side = 140, Top = 284, BubbleRise = 136;
        var button = canvas.Icon(ResLoad.MenuImage.AutoMatcher_Enabled, Side).Pressable()
            .Named("AutoMatch").Place(Align.TopLeft, Space.S, -Top).Pivot()
            .Command(Loc.ID.button_enable_auto_match).TutorialTarget();
        canvas.Add(new PlayerLevelChecker
        {
            playerLevelNeeded = UnlockLevels.AutoMatch,
            disableType = PlayerLevelChecker.DisableType.HIDE,
            gameObjectToDisable = button.Node,
        });
        stage.autoMatchButtonImage = button.Face;
        stage.autoMatchMarker = button.Picture("stage/asleep").Named("Marker").Place(Align.TopRight, Space.S, Space.S).Node;
        stage.autoMatchText = button.Plate(Palette.Ink).Bottom(54, -28, -4, -4).Heading(Loc.ID.ui_text_off).Points(30).OneLine()
            .Tinted(StageController.OffColor);
        // The bubble's tail points down at the button from just above it, and lies on none of it.
        BubbleTemplates.Hedgehogs(button.Node).Place(Align.TopLeft, 0, BubbleRise).Pivot(Align.BottomLeft);
    }
}
