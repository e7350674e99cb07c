namespace Quillamander.Dev;

/// <summary>
/// What the rules look at on one screen, gathered in one walk through the world, which carries down the tree what makes a
/// part drawn: its fades, its scale and the masks that cut it.
/// </summary>
sealed class Sight
{
    /// <summary>Where a part hides what lies below: all over its box if solid, else only what its box holds whole.</summary>
    internal readonly record struct Cover(Rect Area, bool IsSolid);

    /// <summary>A text that is drawn and says something, and the masks that cut it.</summary>
    /// <param name="Clip">What its masks leave of the screen.</param>
    /// <param name="FixedClip">What the masks that do not scroll leave of the screen.</param>
    /// <param name="FixedMask">The innermost of the masks that do not scroll.</param>
    /// <param name="Ink">Where its letters are drawn, measured once a look.</param>
    internal readonly record struct Text(Label Label, Rect Clip, Rect FixedClip, Node? FixedMask, Rect Ink);

    /// <summary>The least alpha of a picture that hides what lies under it; a dimmer shades and hides nothing.</summary>
    const float Opaque = 0.99f;

    readonly Dictionary<Node, Rect> bounds = new(lastBounds);
    readonly Dictionary<Node, List<Cover>> covers = new(lastCovers);

    /// <summary>How many parts the last sight noted, which the next one takes room for at once rather than grow to.</summary>
    static int lastBounds, lastCovers;

    public Sight()
    {
        var parts = worldParts.Now;
        foreach (var canvas in parts.Canvases)
        {
            if (canvas.IsShown && AlphaAbove(canvas.Parent) is var alpha) Walk(canvas, alpha, true, Screen.Bounds, Screen.Bounds, null);
        }
        foreach (var camera in parts.Cameras)
        {
            if (camera.IsLive && camera.Node.IsShown) Cameras.Add(camera);
        }
        foreach (var label in parts.Labels)
        {
            if (label.IsLive && label.Node.IsShown && label.Text.Length > 0
                && label.Color.A * AlphaAbove(label.Node) >= InterfaceCheck.Faint)
                worldLabels.Add(label);
        }
        // The canvases are drawn, and hit the other way round, by their depth, and in the tree's order within a depth.
        Canvases = [.. Canvases.OrderBy(canvas => canvas.Depth)];
        foreach (var label in worldLabels)
        {
            if (InterfaceCheck.ScreenPlace(label, Cameras) is { } place) WorldLabels.Add((label, place));
        }
        (lastBounds, lastCovers) = (bounds.Count, covers.Count);
    }

    readonly List<WorldLabel> worldLabels = [];

    public List<Text> Labels { get; } = [];

    /// <summary>The world's texts that are drawn and say something: the opponents' lines, Gulper's and the scores.</summary>
    public List<(WorldLabel Label, Vector2 Place)> WorldLabels { get; } = [];

    public List<Camera> Cameras { get; } = [];

    public List<TutorialElement> Widgets { get; } = [];

    public List<NotificationListener> Listeners { get; } = [];

    public List<GUIPanelBase> Panels { get; } = [];

    public List<HedgehogBubble> HedgehogBubbles { get; } = [];

    public List<SpeechBubblePopUp> InterfaceBubbles { get; } = [];

    /// <summary>The dimmers of panels and popups that stop the pointer.</summary>
    public List<Image> Dimmers { get; } = [];

    /// <summary>The controls that the pointer can reach and that take a click: buttons and clickable parts.</summary>
    public List<Node> Controls { get; } = [];

    /// <summary>The nodes of <see cref="Controls"/>, to keep each once without a search through the list.</summary>
    readonly HashSet<Node> controls = [];

    /// <summary>The pictures that stop the pointer where the pointer can reach them, though they draw nothing.</summary>
    public List<Graphic> Unseen { get; } = [];

    /// <summary>The canvases that are drawn, first to draw first.</summary>
    public List<Canvas> Canvases { get; private set; } = [];

    /// <summary>Every "Click to continue", drawn or not.</summary>
    public List<LocalizationUIElement> Prompts { get; } = [];

    /// <summary>The fingers that are drawn and point at something.</summary>
    public IEnumerable<TutorialElement> Fingers => Widgets.Where(widget =>
        widget.myElementType is Gval.TUTORIAL_ELEMENT.POINT_TO_CLICK or Gval.TUTORIAL_ELEMENT.POINT_ONLY
        && widget.PointedAt.IsAlive() && InterfaceCheck.IsDrawn(widget.Node));

    /// <summary>The narratives and tips whose words are drawn.</summary>
    public IEnumerable<TutorialElement> Speakers => Widgets.Where(InterfaceCheck.Says);

    /// <summary>Where the pictures and texts of a part and what it holds may hide what lies below, in one box.</summary>
    public Rect BoundsOf(Node part) => bounds.GetValueOrDefault(part);

    /// <summary>Where a part's own pictures and texts hide what lies below.</summary>
    public IReadOnlyList<Cover> CoversOf(Node part) => covers.TryGetValue(part, out var own) ? own : [];

    /// <summary>
    /// What the world holds outside its canvases that the rules look at: the outermost canvases, the cameras and the world's
    /// texts, gathered once for each version of the world's tree, which changes far less often than the rules look.
    /// </summary>
    sealed class WorldParts
    {
        public WorldParts(World world)
        {
            // A part that is shown or hidden changes the tree's version too, so what is hidden now need not be gathered.
            foreach (var root in world.Roots)
            {
                if (root.Active) Gather(root);
            }
        }

        public List<Node> Canvases { get; } = [];

        public List<Camera> Cameras { get; } = [];

        public List<WorldLabel> Labels { get; } = [];

        void Gather(Node node)
        {
            if (node.Get<Canvas>() != null)
            {
                Canvases.Add(node);
                return;
            }
            var parts = node.Components;
            for (int i = 0; i < parts.Count; i++)
            {
                if (parts[i] is Camera camera) Cameras.Add(camera);
                else if (parts[i] is WorldLabel label) Labels.Add(label);
            }
            var children = node.Children;
            for (int i = 0; i < children.Count; i++)
            {
                if (children[i].Active) Gather(children[i]);
            }
        }
    }

    static readonly TreeKept<WorldParts> worldParts = new((world, _) => new WorldParts(world));

    /// <summary>How much of a part's colour its fades leave, from it up; nothing if it or a part above is scaled to nothing.</summary>
    static float AlphaAbove(Node? node)
    {
        float alpha = 1;
        for (; node != null; node = node.Parent)
        {
            if (node.LocalScale.X == 0 || node.LocalScale.Y == 0) return 0;
            if (node.Get<FadeGroup>() is { IsLive: true } fade) alpha *= Math.Max(0, fade.Alpha);
        }
        return alpha;
    }

    /// <param name="reached">Whether the pointer can reach the part: nothing above it lets the pointer through.</param>
    /// <returns>Where the part and what it holds hide what lies below.</returns>
    Rect Walk(Node node, float alpha, bool reached, Rect clip, Rect fixedClip, Node? fixedMask)
    {
        if (node.LocalScale.X == 0 || node.LocalScale.Y == 0) alpha = 0;
        Rect hiding = default;
        bool isMask = false;
        // The walk goes through every part of the shown interface at every look, so it indexes rather than enumerates.
        var parts = node.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (!part.IsLive) continue;
            switch (part)
            {
                case FadeGroup fade:
                    alpha *= Math.Max(0, fade.Alpha);
                    reached &= fade.BlocksPointer;
                    break;
                case Canvas: (clip, fixedClip, fixedMask) = (Screen.Bounds, Screen.Bounds, null); break;
                case Mask: isMask = true; break;
            }
        }
        if (isMask)
        {
            clip = clip.Intersect(node.Rect.World);
            if (node.Get<ScrollView>() == null) (fixedClip, fixedMask) = (fixedClip.Intersect(node.Rect.World), node);
        }
        List<Cover>? own = null;
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (!part.IsLive) continue;
            if (reached) NoteReached(part, alpha);
            if (Note(part, alpha, clip, fixedClip, fixedMask) is { } cover)
            {
                (own ??= covers[node] = []).Add(cover);
                hiding = Union(hiding, cover.Area);
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.Active) continue;
            var held = Walk(child, alpha, reached, clip, fixedClip, fixedMask);
            if (!held.IsEmpty && child.Get<Canvas>() == null) hiding = Union(hiding, held);
        }
        // What a mask confines is drawn only inside it.
        if (isMask) hiding = hiding.Intersect(node.Rect.World);
        if (!hiding.IsEmpty) bounds[node] = hiding;
        return hiding;
    }

    /// <summary>Takes note of a part that a rule looks at, and says where it hides what lies below.</summary>
    Cover? Note(Component part, float alpha, Rect clip, Rect fixedClip, Node? fixedMask)
    {
        if (part is Image { BlocksPointer: true } sheet
            && sheet.Node.Name.EndsWith(InterfaceCheck.DimmerName, StringComparison.Ordinal))
        {
            Dimmers.Add(sheet);
        }
        switch (part)
        {
            case Label label when label.Text.Length > 0 && alpha * label.Color.A >= InterfaceCheck.Faint:
                var ink = InterfaceCheck.Ink(label, label.TextArea);
                Labels.Add(new Text(label, clip, fixedClip, fixedMask, ink));
                return new Cover(ink, true);
            case Image { Sprite: { } sprite } image when alpha * image.Color.A >= Opaque:
                // A framed face or a plain sheet fills its box; a picture is drawn within clear margins of it.
                return new Cover(image.Node.Rect.World, !sprite.Slice.IsNone || sprite == Sprite.White);
            case WorldLabel label when label.Text.Length > 0 && alpha * label.Color.A >= InterfaceCheck.Faint:
                worldLabels.Add(label);
                break;
            case Camera camera: Cameras.Add(camera); break;
            case Canvas canvas: Canvases.Add(canvas); break;
            case TutorialElement widget: Widgets.Add(widget); break;
            case NotificationListener listener: Listeners.Add(listener); break;
            case GUIPanelBase panel: Panels.Add(panel); break;
            case HedgehogBubble bubble: HedgehogBubbles.Add(bubble); break;
            case SpeechBubblePopUp bubble: InterfaceBubbles.Add(bubble); break;
            case LocalizationUIElement words when words.id == Loc.ID.ui_text_tap_to_continue: Prompts.Add(words); break;
        }
        return null;
    }

    /// <summary>Takes note of a control, or of a picture that stops the pointer unseen, where the pointer can reach it.</summary>
    void NoteReached(Component part, float alpha)
    {
        switch (part)
        {
            case MouseDownMethodCall or Button when controls.Add(part.Node): Controls.Add(part.Node); break;
            case Graphic { BlocksPointer: true } sheet when !IsSeen(sheet, alpha) && !sheet.Node.Rect.World.IsEmpty:
                Unseen.Add(sheet);
                break;
        }
    }

    /// <summary>Whether a picture or a text draws anything that a player sees, under the fades above it.</summary>
    internal static bool IsSeen(Graphic graphic, float alpha) => alpha * graphic.Color.A >= InterfaceCheck.Faint && graphic switch
    {
        Image image => image.Sprite != null,
        Label label => label.Text.Length > 0,
        _ => true,
    };

    static Rect Union(Rect a, Rect b) =>
        a.IsEmpty ? b : b.IsEmpty ? a : Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
