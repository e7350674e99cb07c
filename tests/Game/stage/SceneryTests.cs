/*
 * Checks the stage backdrop in a headless game: tour layouts, scrolling strips and sky, frenzy
 * lights, shakes and where the camera and stage picture rest. Each case gets its own TestGame,
 * already stepped to the player's first turn, and disposes it afterwards. The tests act on shared
 * singletons such as MainCamera and ResLoad, so asset counts have to be changed before Load reads
 * them. Load sets the player's stage, loads its background and steps once, so assertions see the
 * settled scene.
 */
namespace Quillamander.Game.Tests;

public sealed class SceneryTests : IDisposable
{
    readonly TestGame game = new TestGame().AwaitTurn();

    static MainCamera Scenery => MainCamera.instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryTourHasItsOwnSkyAndAllItsLayoutsBuild()
    {
        var views = ResLoad.instance.topViewsAsset.view;
        Assert.Distinct(views.Select(view => view.sky));
        for (int tour = 0; tour < views.Length; tour++)
        {
            Load(tour);
            Assert.Equal(views[tour].numberOfBackgroundAssets, Scenery.backgroundAssets.Count);
            Assert.Equal(views[tour].numberOfForegroundAssets, Scenery.foregroundAssests.Count);
            // No result is checked here: a layout that cannot be built fails the test by throwing.
            foreach (var layout in Scenery.backgroundAssets.Concat(Scenery.foregroundAssests)) layout.Create(Scenery.ground0);
            // The tours are loaded one after another in the same game, so a single match also
            // proves that the previous tour's was removed.
            Assert.Single(Scenery.BGImage.GetAllBelow<TopBackground>());
        }
    }

    [Fact]
    public void LayoutsThatDoNotExistAreSkippedAndAThemeWithoutAnyLeavesTheGroundBare()
    {
        // The ref local writes into the array element itself, so Load sees the changed counts.
        ref var view = ref ResLoad.instance.topViewsAsset.view[0];
        int built = view.numberOfBackgroundAssets;
        (view.numberOfBackgroundAssets, view.numberOfForegroundAssets) = (built + 2, 0);

        Load(0);

        Assert.Equal((built, 0), (Scenery.backgroundAssets.Count, Scenery.foregroundAssests.Count));
        Assert.All((Node[])[Scenery.ground0, Scenery.ground1], ground => Assert.Equal(2, ground.Children.Count));
    }

    [Fact]
    public void GroundAndHillsCoverTheViewThroughEveryWrap()
    {
        var firstSky = Scenery.sky;
        for (int frame = 0; frame < 30 * Time.StepsPerSecond; frame++)
        {
            // A new run starts every StepsPerSecond frames, thirty in all, to carry the ground
            // through its wraps. Coverage is checked after each step because a gap at a wrap may
            // last only one frame.
            if (frame % Time.StepsPerSecond == 0) Scenery.animBackground(0.99f, toLeft: true);
            game.Host.Step();
            foreach (string strip in (string[])["Floor", "Verge", "Hills", "Range"]) AssertCovers(strip);
        }
        // Proves that the sky was really replaced on the way; without it the test could pass on a
        // scene that never moved.
        Assert.False(firstSky.IsAlive());
        Assert.Equal(3, Scenery.ground0.Children.Count);
        Assert.Same(Scenery.bgMat, Scenery.sky.Children[0].Require<SpriteView>().Material);
    }

    [Theory]
    [InlineData(false, 3, 3.1)]
    [InlineData(true, 0.4, 0.5)]
    public void ARunMovesTheSkyUnlessItBrakes(bool brakes, double least, double most)
    {
        float start = Scenery.sky.Position.X;
        Scenery.animBackground(2, toLeft: true);
        if (brakes) Scenery.slowDownBackground();
        game.Host.RunFor(2.5);
        // Travel to the left counts as positive. The two small terms allow for rounding, so the
        // first case accepts a travel from 2.999 to 3.109.
        Assert.InRange(start - Scenery.sky.Position.X + 0.001, least, most + 0.01);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(8, true)]
    public void OnlyANightTourStaysDarkAfterAFrenzy(int tour, bool dark)
    {
        Load(tour);
        Scenery.EnableFrenzyMode(true);
        Assert.True(Scenery.Discoball.Active && Scenery.NightImage.Active && Scenery.LampsLit);

        Scenery.EnableFrenzyMode(false);
        Assert.False(Scenery.Discoball.Active);
        Assert.Equal(dark, Scenery.NightImage.Active);
        Assert.Equal(dark ? Scenery.nightColor : Scenery.dayColor, Scenery.mainLight.Color);
    }

    [Fact]
    public void OverlappingShakesLeaveTheBackdropAtRest()
    {
        AnimationEvents.instance.ScreenShake();
        game.Host.RunFor(0.07);
        // At rest the backdrop sits exactly at getPos. The second shake starts from this displaced
        // position, and would leave the backdrop off its place if it took that for the rest
        // position.
        Assert.NotEqual(RenderCamera.instance.getPos(), Scenery.BGImage.LocalPosition);

        AnimationEvents.instance.Stomp();
        game.Host.RunFor(1.1);
        Assert.Equal(RenderCamera.instance.getPos(), Scenery.BGImage.LocalPosition);
    }

    [Fact]
    public void AShakenRigEasesBackToRest()
    {
        var rig = new Node("Rig");
        var child = rig.Child("Camera");
        // The child rests away from the origin, so easing back to zero instead of to its own place
        // would fail.
        child.LocalPosition = Vector3.UnitY;
        var shake = rig.Add<cameraShake>();
        game.Host.Step();

        shake.shakeCamera(rig, 0.5f, 3, 8, 8, applyRotationWithShake: true);
        game.Host.RunFor(0.4);
        Assert.True(Vector3.Distance(Vector3.UnitY, child.LocalPosition) > 0.1f);
        game.Host.RunFor(2.2);
        Assert.True(Vector3.Distance(Vector3.UnitY, child.LocalPosition) < 0.001f);
        Assert.Equal(1, child.LocalRotation.W, 5);
    }

    [Fact]
    public void AFreedCameraSettlesAtItsOffsetAndLooksAtItsTarget()
    {
        (Scenery.staticMode, Scenery.sin, Scenery.angleX, Scenery.cameraSpeed) = (false, 0, 0, 10);
        game.Host.RunFor(2);
        var target = Scenery.target.Position;
        Assert.True(Vector3.Distance(target + new Vector3(-7, 7, -7), Scenery.Node.Position) < 0.01f);
        // A camera that looks at its target projects it onto the centre of its picture, here to
        // within a pixel.
        Assert.True(Vector2.Distance(Scenery.mainCamera.PixelRect.Center, Scenery.mainCamera.WorldToScreen(target).XY()) < 1);
    }

    /// <summary>
    /// Height over width decides: 1920/1080 is 1.78, 1280/800 is 1.6, 1650/1000 is 1.65 and
    /// 2048/1536 is 1.33. A landscape screen, at 0.56, falls in with the last group.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 169)]
    [InlineData(800, 1280, 1610)]
    [InlineData(1000, 1650, 1610)]
    [InlineData(1536, 2048, 43)]
    [InlineData(1920, 1080, 43)]
    public void TheStagePictureRestsWhereTheScreensProportionsSay(float width, float height, int proportions)
    {
        var render = RenderCamera.instance;
        (render.renderObjectPos169, render.renderObjectPos1610, render.renderObjectPos43) =
            (Vector3.UnitX * 169, Vector3.UnitX * 1610, Vector3.UnitX * 43);

        Assert.Equal(Vector3.UnitX * proportions, render.PositionFor(new Vector2(width, height)));
    }

    void Load(int tour)
    {
        PlayerController.instance.setCurrentStage(tour, 0);
        Scenery.loadLevelBackground(tour, 0, scrollFromRight: true, show: true);
        game.Host.Step();
    }

    /// <summary>
    /// Sorts the strip's pieces by left edge and extends the reach from 0 while each piece starts
    /// within it. Pieces at -50 to 200 and 180 to 420 reach 420; if the second began at 210, the
    /// reach would stay at 200 and a wider screen would fail.
    /// </summary>
    static void AssertCovers(string strip)
    {
        var spans = Scenery.BGImage.GetAllBelow<SceneryFlat>().Where(flat => flat.Node.Name == strip)
            .Select(flat => (Left: ScreenX(flat, flat.Bounds.Min), Right: ScreenX(flat, flat.Bounds.Max)));
        float covered = spans.OrderBy(span => span.Left)
            .Aggregate(0f, (reach, span) => span.Left <= reach ? MathF.Max(reach, span.Right) : reach);
        Assert.True(covered >= Screen.Size.X, $"{strip} ends at {covered}.");

        static float ScreenX(SceneryFlat flat, Vector2 point) =>
            Scenery.mainCamera.WorldToScreen(point.WithZ(flat.Node.Position.Z)).X;
    }
}
