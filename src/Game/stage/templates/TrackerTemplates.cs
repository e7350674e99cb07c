/*
 * Builds both bars on the canvas, hidden, together with the clips that move them. Progress hands
 * its parts to fields of the StageController, while ShowOff gathers its own in a ShowOffIndicator,
 * which GUIManager.AddPending later looks up on the canvas. The clips also switch parts on and off
 * and put back what an earlier clip left changed, so a new clip must set each property that
 * another one may have altered.
 */
namespace Quillamander.Game;

/// <summary>The two bars of progress: toward a stage's boss, and through a show-off.</summary>
public static class TrackerTemplates
{
    /// <summary>
    /// How far the board slides to either side. It is 940 wide, so at 1100 its nearer edge is 630
    /// from the middle.
    /// </summary>
    const float Away = 1100;

    /// <summary>The board that slides in over the darkened pieces while the hero runs.</summary>
    public static void Progress(Node canvas, StageController stage)
    {
        var tracker = stage.progressTracker = canvas.Box("ProgressTracker").Place(Align.Center, 0, -240, 940, 330).NoHits()
            .Hidden();
        var panel = tracker.Plank().Named("Panel");
        var (ribbon, title) = panel.Ribbon(Loc.ID.ui_text_stage_progress);
        ribbon.Place(Align.Top, 0, 78).Pivot();
        title.Points(52).OneLine();
        var sparkles = StageEffects.Sparkles(ribbon);
        // Lies on the same ribbon as the title; the clips show one of the two at a time.
        var reached = ribbon.Title(Loc.ID.ui_text_dance_off).Tinted(Palette.Gold).OneLine().Stretch(84, 18, 84, 46).Hidden();

        var filling = stage.progressPanelBar = panel.Bar(Hue.Gold, 740, 60).Place(Align.Center, -Space.S, -70).Filling;
        // One point for each enemy, of which only the last is the boss: with a maximum of 5,
        // points 1 to 4 are notes and point 5 is the trophy. Each is placed at the bar's left end
        // here, with no spacing yet.
        stage.progressPoints =
            [.. Enumerable.Range(1, ToursAsset.MostEnemies).Select(n => Point(filling, n == ToursAsset.MostEnemies))];
        stage.progressPointer = Marker(filling, KitArt.Menu(ResLoad.MenuImage.malvoface), 116, y: 96).Named("Hero").Node;
        Portrait(panel, stage);

        // The player sits on the panel, so a clip that names no other target moves the whole
        // board. MoveAway leaves it shifted by -1100 and DanceOffReached leaves it at scale 0,
        // which is why both entering clips set offset and scale from their first key.
        stage.progressPanel = panel.Node.Add<ClipPlayer>().With(
            Entering(TrackerClips.StageStart).OffsetX((0, 0)).Scale((0, 0), (0.35, 1, Ease.Back)),
            Entering(TrackerClips.Appear).OffsetX((0, Away), (0.3, 0, Ease.Back)).Scale((0, 1)),
            new Clip(TrackerClips.MoveAway).OffsetX((0, 0), (0.3, -Away, Ease.Anticipate)),
            new Clip(TrackerClips.DanceOffReached).Scale((0.9, 1), (1.15, 0, Ease.Anticipate)).At(0.05, sparkles.Play)
                .On(title).Visible((0, false)).On(reached).Visible((0, true)).Scale((0, 0), (0.35, 1, Ease.Back)));

        // Starts a clip by restoring the ordinary title, which DanceOffReached swaps for the other
        // one, then turns back to the panel so that the steps chained after it move the board and
        // not a title.
        Clip Entering(string name) => new Clip(name).On(title).Visible((0, true)).On(reached).Visible((0, false)).On(panel);
    }

    /// <summary>
    /// The bar that stands in the top left corner during a show-off. It leaves room before the diamonds' counter, which the
    /// shop and several other windows show in the middle of the top.
    /// </summary>
    public static ShowOffIndicator ShowOff(Node canvas)
    {
        // The bar is 296 wide and aligned to the right, which leaves 80 at the left for the ball.
        const float Width = 376, BarWidth = Width - 80;
        var root = canvas.Box("ShowOffIndicator").Place(Align.TopLeft, Space.S, -Space.XS, Width, 110).Pivot().NoHits().Hidden();
        var rays = root.Rays(460).Hidden();
        var bar = root.Bar(Hue.Plum, BarWidth, 56).Place(Align.BottomRight);
        root.Heading(Loc.ID.ui_text_show_off).Points(40).OneLine().Top(52, 0, 110, 0);
        var ball = root.Icon(ResLoad.MenuImage.Card_Icon_Discoball, 124).Place(Align.Left, 0, -16).Pivot();
        // Placed exactly as the ball is, so an offset of 0 in NoteSuck means on the ball. The note
        // flies there from (680, -380) and vanishes at 0.8 seconds, just as the ball begins to
        // swell.
        var note = root.Icon(ResLoad.MenuImage.Disco_Note, 140).Place(Align.Left, 0, -16).Pivot().Hidden();
        var sparkles = StageEffects.Sparkles(root);

        // Completed ends with the bar moved to (324, -200) and shrunk to nothing, so Appear has to
        // reset the offset as well as grow the scale.
        return root.Add(new ShowOffIndicator
        {
            fillImage = bar.Filling,
            danceOffsPassedText = bar.Label.Points(38),
            anim = root.Add<ClipPlayer>().With(
                new Clip(ShowOffIndicator.Appear).Scale((0, 0), (0.35, 1, Ease.Back)).Offset((0, 0, 0)),
                new Clip(ShowOffIndicator.NoteSuck)
                    .On(note).Visible((0, true), (0.8, false)).Offset((0, 680, -380), (0.35, 640, -300), (0.8, 0, 0, Ease.In))
                    .Scale((0, 0), (0.3, 1.3, Ease.Back), (0.8, 0.3, Ease.In))
                    .On(ball).Scale((0.8, 1), (0.88, 1.3), (1.05, 1, Ease.Back)),
                new Clip(ShowOffIndicator.Completed).Scale((0, 1), (0.4, 1.6, Ease.Back), (1.3, 1.6), (1.6, 0, Ease.Anticipate))
                    .Offset((0, 0, 0), (0.4, 324, -200, Ease.Out))
                    .At(0.1, sparkles.Play).At(0.7, sparkles.Play)
                    .On(rays).Visible((0, true), (1.6, false)).Angle((0, 0), (1.6, -90, Ease.Linear))),
        });
    }

    /// <summary>
    /// One number serves as both width and height, so a marker's box is square.
    /// </summary>
    static Image Marker(Image bar, Sprite? sprite, float side, float y = 0) =>
        bar.Picture(sprite).Place(Align.Left, 0, y, side, side).Pivot();

    static Image Point(Image bar, bool isBoss)
    {
        var point = isBoss
            ? Marker(bar, Sprite.Named("stage/trophy"), 140)
            : Marker(bar, KitArt.Menu(ResLoad.MenuImage.Yellow_Note), 88);
        // Each point has a player of its own and can jump alone. The clip ends at scale 1 and
        // angle 0, so it can run again.
        point.Named("Point").Node.Add<ClipPlayer>()
            .With(new Clip("Reached").Scale((0, 1), (0.15, 1.6, Ease.Out), (0.45, 1, Ease.Back))
                .Angle((0, 0), (0.15, 14), (0.45, 0)));
        return point;
    }

    /// <summary>The next opponent's picture, which pops up under the bar.</summary>
    static void Portrait(Image panel, StageController stage)
    {
        // Starts with no picture and hidden; the offset of -236 hangs it below the board's lower
        // edge.
        stage.progressEnemyImage = panel.Icon(ResLoad.MenuImage.NONE, 260).Place(Align.Bottom, 0, -236).Pivot().Hidden();
        // The growth is over at 0.3 seconds, but the clip lasts 0.45, which holds the portrait
        // still for another 0.15.
        stage.progressEnemyAnim = stage.progressEnemyImage.Node.Add<ClipPlayer>().With(
            new Clip(TrackerClips.EnemyAppear).Scale((0, 0), (0.3, 1, Ease.Back)).Lasting(0.45),
            new Clip(TrackerClips.EnemyComplete).Scale((0, 1), (0.25, 0, Ease.Anticipate)));
    }
}
