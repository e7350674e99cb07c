namespace Quillamander.Dev;

/// <summary>What the rules look at on one screen, gathered in one walk through the world.</summary>
sealed class Sight
{
    public Sight()
    {
        var parts = World.Current.FindAll<Component>();
        Cameras = [.. parts.OfType<Camera>().Where(camera => camera.IsLive)];
        foreach (var part in parts)
        {
            if (!part.IsLive) continue;
            switch (part)
            {
                case Label label when label.Text.Length > 0 && InterfaceCheck.IsDrawn(label): Labels.Add(label); break;
                case WorldLabel label when label.Text.Length > 0 && InterfaceCheck.IsDrawn(label)
                    && InterfaceCheck.ScreenPlace(label, Cameras) is { } place:
                    WorldLabels.Add((label, place));
                    break;
                case TutorialElement widget: Widgets.Add(widget); break;
                case NotificationListener listener: Listeners.Add(listener); break;
                case GUIPanelBase panel: Panels.Add(panel); break;
                case GUIPopup popup: Popups.Add(popup); break;
                case HedgehogBubble bubble: HedgehogBubbles.Add(bubble); break;
                case SpeechBubblePopUp bubble: InterfaceBubbles.Add(bubble); break;
                case LocalizationUIElement words when words.id == Loc.ID.ui_text_tap_to_continue: Prompts.Add(words); break;
                case Image { BlocksPointer: true } sheet when sheet.Node.Name.EndsWith(InterfaceCheck.DimmerName, StringComparison.Ordinal):
                    Dimmers.Add(sheet);
                    break;
            }
        }
    }

    /// <summary>The interface's texts that are drawn and say something.</summary>
    public List<Label> Labels { get; } = [];

    /// <summary>The world's texts that are drawn and say something: the opponents' lines, Gulper's and the scores.</summary>
    public List<(WorldLabel Label, Vector2 Place)> WorldLabels { get; } = [];

    public List<Camera> Cameras { get; }

    public List<TutorialElement> Widgets { get; } = [];

    public List<NotificationListener> Listeners { get; } = [];

    public List<GUIPanelBase> Panels { get; } = [];

    public List<GUIPopup> Popups { get; } = [];

    public List<HedgehogBubble> HedgehogBubbles { get; } = [];

    public List<SpeechBubblePopUp> InterfaceBubbles { get; } = [];

    /// <summary>The dimmers of panels and popups that stop the pointer.</summary>
    public List<Image> Dimmers { get; } = [];

    /// <summary>Every "Click to continue", drawn or not.</summary>
    public List<LocalizationUIElement> Prompts { get; } = [];

    readonly Dictionary<Node, Rect> solidBounds = [];

    /// <summary>Where the pictures and texts of a part of the interface may hide what lies below, all of them in one box.</summary>
    public Rect SolidBounds(Node part)
    {
        if (solidBounds.TryGetValue(part, out var known)) return known;
        Rect bounds = default;
        foreach (var drawn in part.Components)
        {
            if ((InterfaceCheck.SolidArea(drawn) ?? InterfaceCheck.PictureArea(drawn)) is { } solid) bounds = Union(bounds, solid);
        }
        foreach (var child in part.Children)
        {
            if (child.IsShown && child.Get<Canvas>() == null) bounds = Union(bounds, SolidBounds(child));
        }
        // What a mask confines is drawn only inside it.
        if (part.Get<Mask>() is { IsLive: true }) bounds = bounds.Intersect(part.Rect.World);
        return solidBounds[part] = bounds;
    }

    static Rect Union(Rect a, Rect b) =>
        a.IsEmpty ? b : b.IsEmpty ? a : Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>The fingers that are drawn and point at something.</summary>
    public IEnumerable<TutorialElement> Fingers => Widgets.Where(widget =>
        widget.myElementType is Gval.TUTORIAL_ELEMENT.POINT_TO_CLICK or Gval.TUTORIAL_ELEMENT.POINT_ONLY
        && widget.PointedAt.IsAlive() && InterfaceCheck.IsDrawn(widget.Node));

    /// <summary>The narratives and tips whose words are drawn.</summary>
    public IEnumerable<TutorialElement> Speakers => Widgets.Where(widget => InterfaceCheck.Says(widget));
}
