/*
 * Builds the scrolling map's node tree. AddMap puts a scroll view and its strip on the map node,
 * gives the controller one template per entry of the strip asset, and lays the gulper, two scroll
 * hints and a covering sky over them. A piece template draws its picture with three colours of its
 * own, then adds clouds, a title and the stage buttons that MapTemplates makes for both maps. The
 * pieces are handed over as templates and not built here.
 */
namespace Quillamander.Game;

/// <summary>The scrolling map, its pieces and its inhabitants.</summary>
public static class ScrollingMapTemplates
{
    /// <summary>The height, width and speed of each cloud of a piece.</summary>
    static readonly (float Y, float Width, float Speed)[] Clouds = [(-820, 380, 0.35f), (130, 480, 0.55f), (900, 320, 0.25f)];

    /// <summary>
    /// Paired by index with GulperStages, so a line added here needs a stage at the same index; Zip
    /// drops whatever has no partner.
    /// </summary>
    static readonly Loc.ID[] GulperLines =
        [Loc.ID.map_gulper_tour_begins, Loc.ID.map_gulper_keep_going, Loc.ID.map_gulper_chest_is_near];

    /// <summary>The stage of a tour from which each of <see cref="GulperLines"/> is said. Each has room to its right.</summary>
    static readonly int[] GulperStages = [1, 3, 8];

    public static readonly Template Hedgehogs = new("Prefabs/GUI/MapHedgehogs", root =>
    {
        root.Place(Align.Center, -230, -40, 0, 0).NoHits();
        // The chest waits hidden at a fifth of its size, and MapHedgehogs receives the node to
        // bring it out.
        var chest = root.Box("Chest").Place(Align.Center, 0, 130, 0, 0).Hidden();
        chest.LocalScale = new Vector3(0.2f, 0.2f, 1);
        ChestTemplates.Figure(chest.Box("Figure").Sized(0), 2);
        Cast.Hedgehogs(root.Box("Trio").Sized(0), 0.42f).Play("idleswing120");
        root.Add(new MapHedgehogs { chest = chest, chestAnimSpeedToMid = 900 });
    });

    internal static void AddMap(Node root)
    {
        var node = root.Box("Map");
        var map = node.Add<MapControllerV2>();
        var view = node.Sheet(Color.Clear).Named("Scroll").Node;
        map.content = view.Box("Strip").Top(0);
        map.scrollRect = view.Add(new ScrollView { Content = map.content });
        // The pointer is a child of the strip and so scrolls with the road, while the gulper and
        // the hints hang on the map node and keep their place on the screen.
        map.playerPointer = MapTemplates.AddPointer(map.content);
        map.pieceTemplates = [.. ResLoad.instance.mapStripAsset.pieces.Select(Piece)];
        // Reads the number of templates, so it has to come after they are assigned.
        map.gulper = AddGulper(node, map.pieceTemplates.Length);
        map.scrollUp = AddHint(node, Glyph.Up, Align.Top, -150);
        map.scrollDown = AddHint(node, Glyph.Down, Align.Bottom, Space.L);

        // The sky covers the stage from the start, and clears once the strip has been put together behind it.
        var sky = node.Surface(Sprite.Named("map/sky"), "Sky").Sized(yamc.PageSpacing, Screen.Height);
        // The sky stays opaque until 0.05, has faded out at 0.4, and is then hidden altogether.
        node.Add<ClipPlayer>().With(new Clip("Clear").On(sky).Alpha((0.05, 1), (0.4, 0)).Visible((0, true), (0.4, false)));
    }

    /// <summary>
    /// The tour is the entry's index in the asset, so the order of the entries decides the
    /// template's name, the title and the stage of each button.
    /// </summary>
    static Template Piece(MapStripAsset.Piece look, int tour) => new($"Map/Piece{tour}", root =>
    {
        root.Top(MapPiece.Height).Add<MapImage>();
        root.Add(new MapPiece
        {
            background = Sprite.Named($"map/{look.picture}"),
            RGBMap = Sprite.Named($"map/{look.picture}_mask"),
            RedTo = look.land,
            GreenTo = look.lamps,
            BlueTo = look.water,
        });

        var sky = root.Box("Clouds").NoHits();
        // A cloud's sideways place is half its height on the piece, which spreads the clouds along
        // a diagonal: the one at -820 stands at -410, the one at 900 at 450.
        foreach (var (y, width, speed) in Clouds)
        {
            // A cloud turns about its right end, so that it has left the screen when it goes round.
            sky.Picture("map/cloud").Place(Align.Center, y / 2, y, width, width / 2).Pivot(Align.Right)
                .Tinted(Color.White.WithAlpha(0.7f)).Node.Add(new MapCloudsMover { baseSpeed = speed });
        }
        // Tours count from 0 in code and from 1 on the ribbon, so tour 0 shows number 1.
        MapTemplates.AddTourTitle(root, tour, Align.Bottom, Space.XL).Number.Show(Loc.ID.ui_text_tour_number, tour + 1);
        MapTemplates.AddButtons(root, ResLoad.instance.mapStripAsset.road, tour == PlayerController.instance.getTourCount() - 1);
    });

    static Node AddHint(Node map, Glyph glyph, Align edge, float y)
    {
        var hint = map.RoundButton(KitArt.Menu(ResLoad.MenuImage.malvoface), Hue.Gold, 140).Place(edge, 0, y).Pivot();
        hint.Icon(glyph, 72).Place(edge, 0, edge == Align.Top ? 48 : -36).Playing(MapClips.Bob);
        return hint.Command(Loc.ID.button_map_quickscroll).Named($"Scroll{glyph}").Hidden().Node;
    }

    static MapGulper AddGulper(Node map, int tours)
    {
        var gulper = map.Box("Gulper").Sized(0).NoHits().Hidden().Add<MapGulper>();
        gulper.figure = gulper.Box("Figure").Sized(0).Playing(MapClips.Pop).Hidden();
        Cast.Gulper(gulper.figure.Box("Coach").Place(Align.Center, 30, -60, 0, 0), 0.45f);
        gulper.message = gulper.figure.Bubble().Place(Align.BottomLeft, -50, 150, 380, 160).Caption().Tinted(Palette.Ink)
            .Stretch(Space.M + Space.XS);
        // Stages are numbered through all tours: tour 0 speaks at 1, 3 and 8, and tour 1 at
        // StagesPerTour plus 1, 3 and 8. The list comes out in rising order of tours.
        gulper.posAndLocID = [.. Enumerable.Range(0, tours).SelectMany(tour =>
            GulperStages.Zip(GulperLines, (stage, line) => (tour * ToursAsset.StagesPerTour + stage, line)))];
        return gulper;
    }
}
