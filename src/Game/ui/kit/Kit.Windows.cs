namespace Quillamander.Game;

// Windows, and the lists in them.
public static partial class Kit
{
    public const float ScrollBarWidth = 36;

    const float RibbonHeight = 150;

    /// <summary>How far from either end of a ribbon the stripes along its plate end, at its one height.</summary>
    public const float RibbonStripeEnd = 82;

    /// <summary>
    /// How far from either end of a ribbon its title's box begins: a long title, its outline and all, keeps between the ends
    /// of the stripes, clear of the plate's rounded ends.
    /// </summary>
    const float RibbonTitleInset = RibbonStripeEnd + Space.S;

    /// <summary>A frame with a ribbon title and a close button. Its content is 120 narrower and 190 shorter.</summary>
    public static WindowFrame Window(
        this SceneObject parent, Loc.ID title, float width = 960, float height = 1200, bool closable = true)
    {
        const float RibbonInset = 110;
        var window = parent.KitSurface("Window").Sized(width, height).Node.Add<WindowFrame>();
        window.Content = window.Box("Content").Stretch(60, 112, 60, 78);
        (window.Ribbon, window.Title) = window.Ribbon(title);
        window.Ribbon.Top(RibbonHeight, -48, RibbonInset, RibbonInset);
        window.Close = window.CloseButton();
        window.Close.Node.Active = closable;
        return window;
    }

    /// <summary>A banner with a title on it, 150 high and of any width.</summary>
    public static (Image Banner, LocalizationUIElement Title) Ribbon(this SceneObject parent, Loc.ID title, float width = 740)
    {
        var banner = parent.KitSurface("Ribbon").Sized(width, RibbonHeight);
        return (banner, banner.Title(title).Stretch(RibbonTitleInset, 18, RibbonTitleInset, 46));
    }

    /// <summary>A masked view with a bar at its right. Its content is an empty strip at the top, to be given a height.</summary>
    public static ScrollView ScrollArea(this SceneObject parent)
    {
        var view = parent.Sheet(Color.Clear).Named("Scroll").Node;
        view.Add<Mask>();
        var content = view.Box("Content").Top(0, right: ScrollBarWidth);
        var bar = view.Sheet(Color.Clear).Named("Bar").Right(ScrollBarWidth, 0, Space.XS, Space.XS).Hidden();
        bar.KitSurface("Scroll_Track").Right(20, 4);
        var thumb = bar.Box("Thumb").Sized(ScrollBarWidth, 0);
        thumb.KitSurface("Scroll_Thumb").Right(20, 4);
        return view.Add(new ScrollView { Content = content, Bar = bar.Node.Add(new ScrollBar { Thumb = thumb }) });
    }

    /// <summary>A scroll area whose content stacks its children at full width and grows with them.</summary>
    public static ScrollView ScrollList(this SceneObject parent, float spacing = Space.S) => parent.ScrollArea().Set(view =>
        view.Content.Add(new ColumnLayout { Spacing = spacing, Align = Align.Top, FillsBreadth = true, FitsContent = true }));

    /// <summary>A scroll area whose content sets its children in cells and grows with them.</summary>
    public static ScrollView ScrollGrid(this SceneObject parent, float cellWidth, float cellHeight, float spacing = Space.S) =>
        parent.ScrollArea().Set(view => view.Content.Add(
            new GridLayout { CellSize = new(cellWidth, cellHeight), Spacing = spacing, Align = Align.Top, FitsContent = true }));
}
