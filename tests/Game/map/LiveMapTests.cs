/*
 * Plays through the live map, which shows one tour's page at a time: the state of its buttons, the
 * pointer's walks, page turning, the stamp after a boss, the friends' pictures and the fit of its
 * texts. A test first sets the stage reached, then opens the map, since the map takes the page and
 * the pointer's place from the player's progress. After that it clicks or calls the map and steps
 * the host until the movement is over. The layout tests run once for each page in the map's data
 * and measure in the map's own coordinates or on the screen.
 */
namespace Quillamander.Game.Tests;

public sealed class LiveMapTests() : MapTest(isScrolling: false)
{
    static yamc Map => yamc.instance;
    static LevelButton ShowOff => Stage(LevelButton.ShowOffNumber);

    [Fact]
    public void ButtonsShowWhatIsWonReachedAndLocked()
    {
        Game.TourTo(24).OpenMap();

        // Stage 24 is the current one and appears in neither list: it is not yet won, but no
        // longer locked. Numbers sorts its result, which is why the show-off's number comes ahead
        // of 25.
        Assert.Equal([21, 22, 23], Numbers(button => button.completedImg.Enabled));
        Assert.Equal([LevelButton.ShowOffNumber, 25, 26, 27, 28, 29, 30], Numbers(button => button.IsGrey));
        // Clicks on locked buttons must do nothing, so the pointer is still on 24 and no panel has
        // come up.
        Game.Click(Stage(25));
        Host.RunFor(1);
        Game.Click(ShowOff);
        Host.RunFor(2);
        Assert.True(StandsOn(Stage(24)));
        Assert.False(GUIPanels.instance.isAnyPanelActive());
    }

    public static TheoryData<int> Tours => [.. Enumerable.Range(0, Content.Json<MapPagesAsset>("data/map-pages.json").pages.Length)];

    [Theory]
    [MemberData(nameof(Tours))]
    public void ThePointerLeavesTheTourTitleClearOnEveryButtonOfThePage(int tour)
    {
        // Opens at the last stage of the tour: for tour 0 with ten stages that is stage 10, and
        // for tour 1 stage 20.
        Game.TourTo((tour + 1) * ToursAsset.StagesPerTour).OpenMap();
        var page = Map.content.Children[0].Require<MapPage>();
        var title = new[] { page.title.Node, page.tourNumber.Node.Parent! }.Select(part => part.Rect.World).ToList();
        var pin = Hero.Node.GetBelow<Image>()!.Node;

        foreach (var button in Map.LevelButtons)
        {
            Hero.TeleportToTarget(button);
            Host.RunFor(0.1);
            // The pin is measured at each frame of a whole second, not just once, so that any
            // movement it makes while standing on the button counts as well.
            for (int frame = 0; frame < Time.StepsPerSecond; frame++, Host.Step())
            {
                var shown = pin.Rect.World;
                Assert.True(title.All(part => part.Intersect(shown).IsEmpty), $"The pointer at {button.SNUM} covers the title: {shown} against {string.Join(", ", title)}.");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Tours))]
    public void ThePinOnAButtonCoversNoOtherButtonOfThePage(int tour)
    {
        Game.TourTo((tour + 1) * ToursAsset.StagesPerTour).OpenMap();
        // Overlaps are collected for the whole page and reported together at the end. The set
        // drops repeated lines and keeps the message in a steady order.
        SortedSet<string> covered = [];
        foreach (var button in Map.LevelButtons)
        {
            Hero.TeleportToTarget(button);
            Host.RunFor(0.1);
            var place = Flat(Hero.Node.LocalPosition);
            covered.UnionWith(Map.LevelButtons.Where(other => other != button && MapOutlines.PinCovers(place, other, Flat(Map.PlaceOf(other))))
                .Select(other => $"{button.SNUM} at {place} covers {other.SNUM} at {Map.PlaceOf(other)}"));
            var pin = MapOutlines.PinBox(place);
            // The page's coordinates have their zero in the middle of the screen, so its edges lie
            // half a screen width to either side.
            Assert.True(pin.X >= -Screen.Width / 2f && pin.Max.X <= Screen.Width / 2f, $"The pin on {button.SNUM} leaves the page: {pin}.");
        }
        Assert.True(covered.Count == 0, $"On the page of tour {tour + 1} the pin on {string.Join(", ", covered)}.");
    }

    [Fact]
    public void APinsOutlineMeetsAButtonsOnlyWhereTheirPicturesMeet()
    {
        Game.TourTo(10).OpenMap();
        var stage = Stage(5);
        // The stone is put at the origin, so each first argument is the pin's offset from it. The
        // third pin, for example, is at (170, -80) and the fourth at (0, 110); both must count as
        // clear.
        const float Half = 90;
        Assert.True(MapOutlines.PinCovers(new(0, -Half), stage, Vector2.Zero), "a pin whose point stands on the stone's middle");
        Assert.True(MapOutlines.PinCovers(new(Half - 30, 0), stage, Vector2.Zero), "a pin whose head lies over the stone's rim");
        Assert.False(MapOutlines.PinCovers(new(Half + 80, -Half + 10), stage, Vector2.Zero), "a pin by the box's empty corner");
        Assert.False(MapOutlines.PinCovers(new(0, Half + 20), stage, Vector2.Zero), "a pin standing above");
    }

    static Vector2 Flat(Vector3 place) => new(place.X, place.Y);

    public static TheoryData<int, string> ToursInBothLanguages()
    {
        var cases = new TheoryData<int, string>();
        foreach (var language in new[] { Loc.English, "Finnish" })
        {
            foreach (int tour in Tours) cases.Add(tour, language);
        }
        return cases;
    }

    /// <summary>
    /// A tour's name, its outline and all, lies on its ribbon's plate between the ends of the plate's stripes, and the ribbon on
    /// the page, once the map has settled.
    /// </summary>
    [Theory]
    [MemberData(nameof(ToursInBothLanguages))]
    public void TheTourNameFitsBetweenTheEndsOfItsRibbonsStripes(int tour, string language)
    {
        Game.Speak(language);
        // Opens at the first stage of the tour, so tour 1 gives stage 11.
        Game.TourTo(tour * ToursAsset.StagesPerTour + 1).OpenMap();
        Host.RunFor(1);
        var ribbon = Map.content.Children[0].Require<MapPage>().title.Node;
        var name = ribbon.GetBelow<Label>()!;
        // The names are looked up by adding the tour to the ID of the first name, so the IDs of
        // the tour names must follow one another in the order of the tours.
        Assert.Equal(Loc.getString(Loc.ID.ui_text_tour_1_name + tour), name.Text);

        // The outline is stored as a share of the letter size: 0.1 at size 60 is 6 units. The text
        // area does not include it, so it is added at both ends below.
        float outline = name.Style.Outline * name.ShownSize;
        var (ink, plate) = (name.TextArea, ribbon.Rect.World);
        var between = (plate.X + Kit.RibbonStripeEnd, plate.Max.X - Kit.RibbonStripeEnd);
        Assert.False(name.Overflows, $"{name.Text} does not fit its box");
        Assert.True(ink.X - outline >= between.Item1 && ink.Max.X + outline <= between.Item2,
            $"{name.Text} at {name.ShownSize:0.#} reaches from {ink.X - outline:0.#} to {ink.Max.X + outline:0.#}, past {between}");
        Assert.True(Screen.Bounds.Contains(plate.Min) && Screen.Bounds.Contains(plate.Max), $"The ribbon {plate} leaves the page");
    }

    [Fact]
    public void TheTourLineFollowsAChangeOfLanguage()
    {
        Game.TourTo(14).OpenMap();
        var number = Map.content.Children[0].Require<MapPage>().tourNumber;
        Assert.Equal("Tour 2", number.text);

        // The label was fetched before the language changes and is read again afterwards, so the
        // page has to renew its text in place and not only when it is built.
        Loc.instance!.loadLang(Loc.instance.getLangId("Finnish"));
        LocalizationUIElement.RefreshAll();
        Assert.Equal("Kiertue 2", number.text);
    }

    [Fact]
    public void AnEarlierStageCanBePlayedAgain()
    {
        Game.TourTo(24).OpenMap();
        PlayStage(22);
        Assert.Equal((22, 24), (Player.getStageNumber(), Player.getHighestReachedStageNumber()));
    }

    [Fact]
    public void PagingEndsOneTourBeyondTheHighestAndAtTheFirst()
    {
        Game.TourTo(14).OpenMap();
        // Stage 14 lies in tour 1, so this leads to tour 2, the one page beyond the highest tour
        // that may be looked at. Its arrow is then gone, so the next turn calls flip directly, and
        // the tour must stay 2.
        Turn(Map.btnNext);
        Map.flip(left: true);
        Assert.Equal((2, false, false), (Map.tour, Map.btnNext.Active, Hero.Node.Active));
        // Nothing on the page beyond is reachable, so every button is grey and the pointer is
        // hidden until its own page returns.
        Assert.DoesNotContain(Map.LevelButtons, button => !button.IsGrey);

        Turn(Map.btnPrev);
        Assert.True(Hero.Node.Active && StandsOn(Stage(14)));

        Turn(Map.btnPrev);
        Map.flip(left: false);
        Assert.Equal((0, false, true), (Map.tour, Map.btnPrev.Active, ShowOff.completedImg.Enabled));
        // Pages that have been turned away must be destroyed, leaving only the one on show.
        Assert.Single(Map.content.Children);
    }

    [Theory]
    [InlineData(-60, 2)]
    [InlineData(60, 0)]
    [InlineData(-10, 1)]
    public void OnlyAFlickTurnsThePageAndOnlyOnce(float unitsPerStep, int tour)
    {
        Game.TourTo(14).OpenMap();
        Host.Press(Screen.Center);
        // All eight moves belong to one press. At 60 units a step the finger covers 480 units, yet
        // the page turns just once; at 10 units it covers 80, which is too slow to turn it.
        for (int step = 1; step <= 8; step++) Host.MoveTo(Screen.Center + new Vector2(step * unitsPerStep, 0));
        Host.Release();
        Assert.Equal(tour, Map.tour);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterABossTheNewStageIsGreyUntilThePointerArrives(bool walksOn)
    {
        Settings.instance.features.AutomaticallyMoveToNext = walksOn;
        Game.TourTo(14).OpenMap(fromBoss: true);
        // The map opens as it was before the win: the pointer on 13, stage 14 still grey, and
        // dragging and the back button withheld while the sequence runs.
        Assert.True(StandsOn(Stage(13)) && Stage(14).IsGrey && Map.dragBlocked && !Map.MapBackButton.Active);

        Host.RunFor(4);
        Assert.True(StandsOn(Stage(walksOn ? 14 : 13)));
        Assert.Equal((!walksOn, false, false), (Stage(14).IsGrey, Map.dragBlocked, GUIPanels.instance.isAnyPanelActive()));
        // Without the automatic walk stage 14 is still grey here, but unlike the locked stages it
        // must take the click and open its panel.
        PlayStage(14);
    }

    [Fact]
    public void TheWonStagesMarkIsStampedOnItsButtonWithoutLeavingTheScreen()
    {
        // Stage 13 stands at the right edge of its page, where a large stamp would run off the screen.
        Game.TourTo(14).OpenMap(fromBoss: true);
        var mark = Stage(13).completedImg;
        // The resting size is read before the stamp plays, as the later sizes are measured against
        // it.
        var resting = mark.Node.LocalScale;
        var seen = new List<float>();
        for (double waited = 0; waited < 5; waited += Time.StepLength, Host.Step())
        {
            // Frames in which the mark is transparent or has no size are skipped, since nothing
            // can be seen to leave the screen.
            if (mark.Color.A == 0 || mark.Node.LocalScale.X == 0) continue;
            var shown = mark.Node.Rect.World;
            Assert.True(Screen.Bounds.Intersect(shown) == shown, $"The mark at {shown} runs off the screen.");
            seen.Add(mark.Node.LocalScale.X / resting.X);
        }
        // Sizes are relative to the resting one, so the stamp must start at more than one and a
        // half times it, dip below it and then come back to it exactly.
        Assert.True(seen.Max() > 1.5f && seen.Min() < 1, $"The mark grew to {seen.Max()} and shrank to {seen.Min()}.");
        Assert.Equal((resting, true), (mark.Node.LocalScale, mark.Enabled));
    }

    [Theory]
    [InlineData(1, -480, -910)]
    [InlineData(11, -500, -100)]
    public void ThePointerWalksIntoANewTourFromOutside(int stage, float x, float y)
    {
        Game.TourTo(stage).OpenMap(fromBoss: true);
        // Stages 1 and 11 open their pages, so there is no earlier button on the page to walk
        // from. The pointer starts at a point set for each tour instead.
        Assert.Equal(new Vector3(x, y, 0), Hero.Node.LocalPosition);
        Host.RunUntil(() => StandsOn(Stage(stage)) && !Stage(stage).IsGrey);
    }

    [Fact]
    public void EnteringDuringAWalkLetsThePointerArriveBeforeItShrinks()
    {
        Game.TourTo(14).OpenMap();
        Game.Click(Stage(11));
        // Long enough for the walk from 14 to have begun, but not to have ended, so EnterStage is
        // called on the way.
        Host.RunFor(0.2);
        Map.EnterStage();
        // A scale below 1 is the first sign of shrinking; by that frame the pointer must already
        // stand on 11.
        Host.RunUntil(() => Hero.Node.LocalScale.X < 1);
        Assert.True(StandsOn(Stage(11)));
        AwaitStage();
    }

    [Fact]
    public void AMapThatLeavesForAStageIsGoneOnceItHasFadedOutAndTakesNoClickUnseen()
    {
        Game.TourTo(14).OpenMap();
        // The canvas is held here because the map goes away with it, and the loop below needs it
        // to tell when that has happened.
        var canvas = Map.Node.Parent!;
        var fade = canvas.Require<ClipPlayer>();
        Map.EnterStage();
        Host.RunUntil(() => fade.IsPlaying(MapClips.Leave.Name));
        for (; canvas.IsAlive(); Host.Step())
        {
            var blocker = Pointer.HitTest(Screen.Center);
            // In each frame either the map can still be seen or a click at the middle of the
            // screen must not land on it.
            Assert.True(canvas.Get<FadeGroup>()!.Alpha > 0 || blocker == null || !blocker.IsWithin(canvas),
                "The map, faded out, still takes the clicks.");
        }
    }

    [Fact]
    public void FriendsAppearOnceHoweverThePassesOverlap()
    {
        Game.TourTo(14).OpenMap();
        // Leaving the page and coming back starts a new pass over the friends while earlier ones
        // may still be due, which must not add anybody twice.
        Turn(Map.btnPrev);
        Turn(Map.btnNext);
        var friend = new Network.NetworkPacketHandler.SomeFriend();
        Main.HighScoresData late = new(null, "Late", 12, 1) { friend = friend };
        var session = PacketHandler.instance ?? new Node("Session").Add(new PacketHandler { Enabled = false });
        // The third value is the friend's stage. Only the two on 12 belong to the page of stages
        // 11 to 20; 10 lies on the page before, 0 on none, and the empty entry must be passed
        // over.
        session.friendHighScores = [late, null, new(null, "Twin", 12, 2), new(null, "Behind", 10, 3), new(null, "New", 0, 4)];
        Map.friendHighscoresLoaded();
        Host.RunFor(0.5);
        Map.friendHighscoresLoaded();
        Host.RunFor(0.5);

        var avatars = Map.Node.GetAllBelow<FriendAvatar>();
        Assert.Equal([("Twin", 140f), ("Late", 125f)], avatars.Select(avatar => (avatar.Node.Name, avatar.Node.LocalPosition.X)));
        friend.icon = Sprite.White;
        // A picture that arrives late goes to the avatar of its own friend and leaves the other
        // without one.
        Map.friendImageLoaded(friend);
        Assert.Equal([null, Sprite.White], avatars.Select(avatar => avatar.picture.Sprite));

        Map.friendHighscoresLoaded();
        // The list is exchanged for an empty one while the pass just started is still due. The
        // avatars already shown stay, so the count remains 2.
        session.friendHighScores = [];
        Host.RunFor(0.5);
        Assert.Equal(2, Stage(12).friendCount);
    }

    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void TheTutorialsPlaceSaysThatItIsWonInWordsThatFitItsSign(string language)
    {
        Game.Speak(language);
        Game.OpenMap();
        var place = Map.content.GetBelow<TutorialPlace>()!;

        place.Show(isWon: true);
        var label = place.label.Node.Require<Label>();
        Assert.Equal(Loc.getString(Loc.ID.ui_text_tutorial_done), label.Text);
        Assert.False(label.Overflows, $"\"{label.Text}\" does not fit its sign");
    }

    static IEnumerable<int> Numbers(Func<LevelButton, bool> which) =>
        Map.LevelButtons.Where(which).Select(button => button.SNUM).Order();

    void Turn(Node arrow)
    {
        // The arrow must be active to be clicked. The two seconds let the page come to rest, so
        // callers can check it at once.
        Game.Click(arrow.Require<Button>());
        Host.RunFor(2);
    }
}
