/*
 * Builds the four layers that cover the board or the screen and hands them to GUIManager, which
 * plays them by clip name. The shade and the victory banner go in the default canvas, the curtains
 * in the window canvas and the clouds in the overlay canvas. All four start hidden and let touches
 * through. The clip names come from GUIManager's constants, except the banner's, so a clip and its
 * caller must agree on the name.
 */
namespace Quillamander.Game;

/// <summary>What is drawn over the board or the whole screen between dances: shade, banner, curtains and clouds.</summary>
public static class HudOverlays
{
    /// <summary>
    /// The lower edge of the goals' band, below which the board begins.
    /// </summary>
    const float BoardTop = GoalTemplates.BandTop + GoalTemplates.BandHeight;

    public static void Add(GameLayers layers, GUIManager gui)
    {
        gui.gridDarkenElement = Shade(layers.DefaultCanvas);
        Banner(layers.DefaultCanvas, gui);
        gui.guiCurtains = Curtains(layers.WindowCanvas);
        gui.cloudTransition = Clouds(layers.OverlayCanvas);
    }

    static ClipPlayer Shade(Node canvas)
    {
        var shade = canvas.Sheet(Palette.Ink.WithAlpha(0.6f)).Named("GridShade").Stretch(0, BoardTop - Space.M, 0, 0).NoHits()
            .Hidden().Node;
        // As the first sibling it is drawn behind the rest of the canvas, so the interface stays
        // bright while the board is darkened.
        shade.MakeFirstSibling();
        return shade.Add<ClipPlayer>().With(
            new Clip(GUIManager.DarkElementAppear).Alpha((0, 0), (0.12, 1)),
            new Clip(GUIManager.GridElementDisappear).Alpha((0, 1), (0.2, 0)));
    }

    static void Banner(Node canvas, GUIManager gui)
    {
        // The box spans the space between the goals' band and the bottom bar, so the banner is
        // centred on the board.
        var root = canvas.Box("GridTexts").Stretch(0, BoardTop, 0, BottomBarTemplate.Height).NoHits().Hidden();
        var rays = root.Rays(1000);
        var trophy = root.Picture("stage/trophy").Place(Align.Center, 0, 130, 340, 340);
        var (ribbon, _) = root.Ribbon(Loc.ID.ui_text_dance_off_won, 900);
        ribbon.Place(Align.Center, 0, -100);
        var sparkles =
            StageEffects.Sparkles(root).Set(burst => (burst.Burst, burst.Speed, burst.Size) = (36, (500, 1400), (40, 80)));
        gui.stageClearParticle = sparkles.Node;

        // One clip runs the whole show of 1.8 seconds. Rays and ribbon open first, sparkles burst
        // at 0.25, the trophy swings upright by 0.8, and from 1.5 the root shrinks to nothing and
        // takes its children along.
        gui.gridTexts = root.Add<ClipPlayer>().With(new Clip("DanceOffCompleted").Scale((1.5, 1), (1.8, 0, Ease.Anticipate))
            .At(0.25, sparkles.Play)
            .On(sparkles).Visible((0, true))
            .On(rays).Scale((0, 0), (0.4, 1, Ease.Out)).Angle((0, 0), (1.8, -50, Ease.Linear))
            .On(ribbon).Stretch((0, 0, 1), (0.35, 1, 1, Ease.Back))
            .On(trophy).Scale((0.15, 0), (0.5, 1, Ease.Back)).Angle((0.15, -20), (0.5, 6), (0.8, 0)));
    }

    static ClipPlayer Curtains(Node canvas)
    {
        // Each half is 20 units wider than half the screen, so the two overlap by 40 in the middle
        // and leave no slit.
        const float Seconds = 0.7f, Overlap = 20, ValanceHeight = 260;
        var root = canvas.Box("Curtains").NoHits().Hidden();
        root.MakeFirstSibling();
        var (opening, closing) = (new Clip(GUIManager.CurtainsOpen), new Clip(GUIManager.CurtainsClose));
        var (cloth, hem) = (Sprite.Named("hud/curtain"), Sprite.Named("hud/valance"));
        // The curtains hide a new stage while its scenery is painted, so they themselves are never left to be painted.
        Frame.KeepReady(cloth, new Vector2(Screen.Width / 2 + Overlap, Screen.Height));
        Frame.KeepReady(hem, new Vector2(Screen.Width, ValanceHeight));
        foreach (var edge in new[] { Align.Left, Align.Right })
        {
            var half = root.Box("Half").Place(edge, 0, 0, Screen.Width / 2 + Overlap, Screen.Height);
            // The right half is mirrored on its inner surface and not on the half itself, because
            // the clips drive the scale of the half and would overwrite the mirroring.
            half.Surface(cloth).Node.LocalScale = new Vector3(edge == Align.Left ? 1 : -1, 1, 1);
            opening.On(half).Stretch((0, 1, 1), (Seconds, 0, 1));
            closing.On(half).Stretch((0, 0, 1), (Seconds, 1, 1, Ease.Out));
        }
        var valance = root.Surface(hem).Top(ValanceHeight);
        // The valance waits for the first 0.35 seconds, then rises by its full height. When
        // closing it comes down first, in the same 0.35 seconds, while the halves are still being
        // drawn.
        opening.On(valance).OffsetY((Seconds / 2, 0), (Seconds, ValanceHeight, Ease.In));
        closing.On(valance).OffsetY((0, ValanceHeight), (Seconds / 2, 0, Ease.Out));
        return root.Add<ClipPlayer>().With(opening, closing);
    }

    static Rig Clouds(Node overlay)
    {
        const int Rows = 5;
        const float Side = 1100, Away = 1300;
        var root = overlay.Box("Clouds").NoHits().Hidden();
        var (opening, closing) = (new Clip(GUIManager.CloudsOpen), new Clip(GUIManager.CloudsClose));
        for (int i = 0; i < 2 * Rows; i++)
        {
            // Even numbers give -1 (left) and odd ones 1 (right), so each row gets a pair. For i =
            // 7 the side is 1 and the row is 3, which puts the cloud at 260, 420.
            int side = i % 2 * 2 - 1;
            var cloud = root.Picture("fx/puff").Place(Align.Center, side * 260, (i / 2 - Rows / 2) * 420, Side, Side)
                .Tinted(Palette.Cream);
            // Closing brings the clouds in from 1300 units further out and opening sends them back
            // the same way, so the end of one clip matches the start of the other.
            closing.On(cloud).OffsetX((0, side * Away), (0.6, 0, Ease.Out));
            opening.On(cloud).OffsetX((0, 0), (0.6, side * Away, Ease.In));
        }
        root.Add<TimedDisable>();
        return root.Add<Rig>().With(closing, opening);
    }
}
