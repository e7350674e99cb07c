namespace Quillamander.Game;

/// <summary>The map's canvas, the live map's pages, and the parts that both maps are built of.</summary>
public static class MapTemplates
{
    const float ButtonSize = 180, ChestSize = 220, ArrowSize = 124;

    const float TutorialSize = 124;

    /// <summary>
    /// The pin's picture, and how far its point reaches below the pointer's place. It is small beside a stage's button, so
    /// that standing just above one it stays clear of the next one up the road.
    /// </summary>
    internal static readonly Vector2 PinSize = new(PinWidth, PinWidth * 196 / 160);
    internal const float PinWidth = 84, PinDrop = 8;

    /// <summary>Where the tutorial's place stands from the pointer's foot there, clear of the screen's edges.</summary>
    static readonly Vector3 TutorialShift = new(20, 82, 0);

    /// <summary>How far below the top of the screen the title stands, clear of the counters.</summary>
    const float TitleInset = 136;

    /// <summary>Carries the controller that the "scrollingMap" switch chooses.</summary>
    public static readonly Template Canvas = new("Map/MapCanvas", root =>
    {
        // Nothing under the map can be clicked, even while it fades.
        root.Stretch().Add(new Image { Sprite = null });
        if (Settings.instance.features.scrollingMap) ScrollingMapTemplates.AddMap(root);
        else AddLiveMap(root);
    });

    public static readonly Template Friend = new("Prefabs/GUI/MAP_FBFriend", root =>
    {
        var frame = root.Sized(0).NoHits().Picture("map/friend").Place(Align.Center, -30, -62).Playing(MapClips.Pop);
        root.Add<FriendAvatar>().picture = frame.Picture((Sprite?)null).Place(Align.Top, 0, -14, 76, 76);
    });

    /// <summary>The page of a tour, or none if it has not been drawn.</summary>
    public static Template? Page(int tour) => ResLoad.instance.mapPagesAsset.pages.ElementAtOrDefault(tour) is { } layout
        ? new Template($"Map/{tour}", root => BuildPage(root, tour, layout))
        : null;

    internal static PlayerPointer AddPointer(Node parent)
    {
        // It waits off the screen until the map has placed it.
        var pointer = parent.Box("Pointer").Sized(0).Place(Align.Top, 0, Screen.Height).NoHits();
        var pin = pointer.Picture("map/pin").Place(Align.Bottom, 0, -PinDrop, PinSize.X, PinSize.Y).Playing(MapClips.Bob);
        pin.Icon(ResLoad.MenuImage.malvoface, PinWidth * 0.8f).Place(Align.Top, -PinWidth * 0.02f, -PinWidth * 0.06f);
        return pointer.Add<PlayerPointer>();
    }

    /// <summary>A tour's name on a ribbon, with an empty line for its number under it.</summary>
    internal static (Image Ribbon, LocalizationUIElement Number) AddTourTitle(Node parent, int tour, Align place, float y)
    {
        var (ribbon, _) = parent.Ribbon(Loc.ID.ui_text_tour_1_name + tour, 760);
        ribbon.Place(place, 0, y).NoHits();
        return (ribbon, ribbon.Pill().Place(Align.Bottom, 0, -22, 250, 58).Number().Points(34));
    }

    /// <summary>The buttons get a layer of their own, so that a shine put behind them stays in front of the picture.</summary>
    internal static void AddButtons(Node parent, MapLayout layout, bool isLastTour)
    {
        var layer = parent.Box("Buttons");
        foreach (var (stage, place) in layout.stages.Index())
        {
            var button = AddButton(layer, place, ButtonSize, stage).Named($"Stage{stage}");
            button.levelText = button.Number().Points(60).Place(Align.Center, 0, 10, 150, 90);
            button.LASTLEVELOFCURRENTUPDATE = isLastTour && stage == layout.stages.Length - 1;
        }

        // Its stage id lies beyond the tour's, so that no search for a stage finds it.
        var chest = AddButton(layer, layout.showOff, ChestSize, ToursAsset.StagesPerTour).Named("ShowOff");
        (chest.showOff, chest.SNUM) = (true, LevelButton.ShowOffNumber);
    }

    static LevelButton AddButton(Node layer, float[] place, float size, int stageID)
    {
        var face = layer.Picture((Sprite?)null).Place(Align.Center, place[0], place[1], size, size);
        face.Pressable();

        // What rises from a button, a friend or the coach's bubble, must not vanish behind the next one up the road.
        face.Node.MakeFirstSibling();
        var mark = face.Picture((Sprite?)null).Place(Align.BottomRight, 18, 0, 84, 84).Pivot().Named("Mark").NoHits();
        return face.Node.Add(new LevelButton { stageID = stageID, img = face, completedImg = mark });
    }

    static void AddLiveMap(Node root)
    {
        var node = root.Box("Map");
        var map = node.Add(new yamc
        {
            note = Sprite.Named("map/note"),
            levelbutton = KitArt.Menu(ResLoad.MenuImage.Level_Button),
            chest = KitArt.Menu(ResLoad.MenuImage.Worldmap_MysteryChest),
            fader = root.Add<ClipPlayer>().With(MapClips.Arrive, MapClips.Leave).AutoPlay(),
        });
        map.ts = node.Add(new ScaleTween { Curve = new((0, 1.1), (0.5, 1, Ease.Out)), PlayOnEnable = true, Enabled = false });
        map.content = node.Box("Pages").Set(pages => pages.Add<FadeGroup>());
        map.playerPointer = AddPointer(node);
    }

    static void BuildPage(Node root, int tour, MapLayout layout)
    {
        var page = root.Sized(Screen.Width, Screen.Height).Add<MapPage>();
        page.background = root.Surface(null, "Background").Sized(yamc.PageSpacing, Screen.Height);
        root.Surface(Sprite.Named($"map/page_{tour}"), "Illustration");
        (page.title, page.tourNumber) = AddTourTitle(root, tour, Align.Top, -TitleInset);
        if (tour == 0) page.tutorial = AddTutorial(root);
        AddButtons(root, layout, isLastTour: tour == PlayerController.instance.getTourCount() - 1);
        page.back = root.RoundButton(Glyph.Close, Hue.Coral, ArrowSize).Place(Align.BottomRight, -Space.M, Space.M).Pivot()
            .Command(Loc.ID.button_MAP_back).Named("Back").Node;
        page.previous = AddArrow(root, Glyph.Left, Align.TopLeft, Space.M).Command(Loc.ID.button_map_previous);
        page.next = AddArrow(root, Glyph.Right, Align.TopRight, -Space.M).Command(Loc.ID.button_map_next);
    }

    /// <summary>The tutorial's place at the foot of the road, where the pointer stands when the tutorial is won.</summary>
    static TutorialPlace AddTutorial(Node page)
    {
        var place = yamc.TutorialStart - PlayerPointer.pointerOffset + TutorialShift;
        var root = page.Box("Tutorial").Sized(0).Place(Align.Center, place.X, place.Y).NoHits();
        root.Picture("map/tutorial").Sized(TutorialSize);
        var label = root.Pill().Place(Align.Left, 44, -30, 300, 60);
        return root.Add(new TutorialPlace
        {
            label = label.Heading(Loc.ID.ui_text_tutorial).Points(36).OneLine().Stretch(Space.L, 0, Space.S, 2),
            mark = root.Picture("map/note").Place(Align.Center, 40, -26, 64, 64).Pivot().Named("Mark"),
        });
    }

    static Node AddArrow(Node page, Glyph glyph, Align corner, float x) =>
        page.RoundButton(glyph, Hue.Sky, ArrowSize).Place(corner, x, -TitleInset).Pivot().Named($"{glyph}").Node;
}
