namespace Quillamander.Game;

// Where a finger rests on what it points at: on it, with the hand where it hides none of its words nor its icon.
public sealed partial class TutorialElement
{
    /// <summary>How far inside a corner of its target the fingertip may rest, as a share of its shorter side, and at most.</summary>
    const float CornerInset = 0.1f, MostCornerInset = 26;

    /// <summary>
    /// The least radius of the ring that spreads from a tap, which the fingertip keeps from every edge of its target, so that
    /// the ring, as wide as the room about the tip allows, lies on the target.
    /// </summary>
    const float LeastRing = 16;

    /// <summary>How far inside its target's edges the ring stays, while a pulsing target grows and shrinks under it.</summary>
    const float RingMargin = 2;

    /// <summary>The seconds after which a finger looks again at where its target's words lie.</summary>
    const float RepointPeriod = 0.25f;

    /// <summary>
    /// In how many steps the fingertip may move from the target's middle to each of its edges, to find a part of its face that
    /// is neither words nor picture and from which the hand can lie clear of them.
    /// </summary>
    const int OutwardSteps = 2;

    /// <summary>
    /// Into how many parts each of those steps is split, for a face whose words leave none of the steps' spots free: long words
    /// on a throbbing button leave room only in the gaps between.
    /// </summary>
    const int FinerSteps = 2;

    /// <summary>How densely the hand's cover is tried against the screen's edges and the target's words.</summary>
    const float HandSampling = 12;

    /// <summary>
    /// What a point of the hand costs over another control's face, over the target's icon or another picture on it, over a
    /// word of its window that belongs to no control, over another control's word, over a word on the target, and off the
    /// screen when raised. A few words hidden weigh more than a hand laid all over a neighbour or across part of the target's
    /// icon: the words are what must be read, while an icon that the hand crosses still shows what it is, and a tip out of
    /// the icon's way would have to rest at the very edge of the face.
    /// </summary>
    const int AsideWeight = 1, PictureWeight = 8, WordWeight = 200, ControlWordWeight = 300, TargetWordWeight = 400,
        OffScreenWeight = 500;

    /// <summary>The largest share of its target that a picture on it may take and still count as one, not as its face.</summary>
    const float LargestPicture = 0.5f;

    /// <summary>How far beyond its target a hand can reach, so that what lies further off needs no looking at.</summary>
    const float HandReach = 2 * TutorialTemplates.FingerSide;

    /// <summary>
    /// The mirrorings of a finger's picture and the turns of its arm from the way in which it is drawn first: the hand leans out
    /// past each corner of its target, or lies straight out beside, above or below it.
    /// </summary>
    static readonly (Vector2 Mirroring, float Turn)[] Poses =
    [
        .. new Vector2[] { new(1, 1), new(-1, 1), new(1, -1), new(-1, -1) }
            .SelectMany(mirroring => new[] { 0f, -60f, 30f }.Select(turn => (mirroring, turn))),
    ];

    /// <summary>The arm's angle in the finger's template, from which the poses turn it.</summary>
    float? armAngle;

    /// <summary>Points of the hand's cover, in the frame of its arm, at rest and raised.</summary>
    static readonly (Vector2[] AtRest, Vector2[] Raised) Hand = SampleHand();

    /// <summary>Points of the hand's cover at rest, in the frame of its arm: what the hand hides once the finger rests.</summary>
    public static IReadOnlyList<Vector2> HandAtRest => Hand.AtRest;

    /// <summary>
    /// The spots of the target's face on which the fingertip may rest, from its middle (0, 0) to its corners (±1, ±1).
    /// </summary>
    static readonly Vector2[] Spots = SpotsApart(OutwardSteps);

    /// <summary>The spots that lie between those of <see cref="Spots"/>, tried only when none of those does.</summary>
    static readonly Vector2[] FinerSpots = [.. SpotsApart(OutwardSteps * FinerSteps).Except(Spots)];

    static Vector2[] SpotsApart(int steps) =>
    [
        .. from x in Enumerable.Range(-steps, 2 * steps + 1)
        from y in Enumerable.Range(-steps, 2 * steps + 1)
        select new Vector2(x, y) / steps,
    ];

    /// <summary>The pose in which the finger leaves the words near its target in sight, and where on the target it rests.</summary>
    ((Vector2 Mirroring, float Turn) Pose, Vector2 Spot) pose = (Poses[0], Vector2.Zero);

    /// <summary>What the hand hid when its pose was chosen.</summary>
    int poseHarm;

    /// <summary>
    /// Rests the fingertip on the target as near its middle as it can, with the hand leaning out past one of its corners or
    /// lying out beside it, so that the hand covers none of the words and pictures on the target, nor the words on the controls
    /// and in the window around it, nor other controls, and stays on the screen; failing that, where it does least harm.
    /// </summary>
    void PointAt(Node target)
    {
        var place = target.Rect.World;
        var marks = MarksOn(target, place);
        var face = FaceOf(target);
        var room = Room(face.Area);
        int least = int.MaxValue;
        float Distance(Vector2 spot) => (spot * room).LengthSquared();
        foreach (var spot in Spots.OrderBy(Distance).Concat(FinerSpots.OrderBy(Distance)))
        {
            // Near an edge of the face, or out in a round corner, the ring would be too small to see, or off the face.
            if (spot != Vector2.Zero && face.Depth(TipAt(spot, face)) < LeastRing + RingMargin) continue;
            foreach (var each in Poses)
            {
                var lying = (each, spot);
                Lie(lying, face);
                int harm = Harm(marks, least);
                if (harm < least) (least, pose) = (harm, lying);
                if (harm == 0) break;
            }
            if (least == 0) break;
        }
        poseHarm = least;
        Lie(pose, face);
    }

    /// <summary>
    /// The face of what a finger points at as it is drawn, past the outline, lip and shadow of its picture: the button's own
    /// face where it has one, else its picture.
    /// </summary>
    public static RoundedRect FaceOf(Node target)
    {
        if ((target.Get<Button>()?.Target ?? target.Get<Image>()) is not { } image || !image.IsAlive())
            return new RoundedRect(target.Rect.World, 0);
        // The rim of a picture is drawn in its own units, however large the canvas shows it.
        var frame = image.Node.Rect;
        var face = image.FaceIn(frame.Local);
        var scale = frame.World.Size / Vector2.Max(frame.Local.Size, new Vector2(float.Epsilon));
        return new RoundedRect(frame.ToWorld(face.Area), face.Radius * MathF.Min(scale.X, scale.Y));
    }

    static Vector2 TipAt(Vector2 spot, RoundedRect face) => face.Area.Center + spot * Room(face.Area);

    /// <summary>
    /// Mirrors the finger and turns its arm, and rests its tip on its spot of the target's face, with the ring that spreads from
    /// a tap as wide as the face about the tip allows.
    /// </summary>
    void Lie(((Vector2 Mirroring, float Turn) Pose, Vector2 Spot) lying, RoundedRect face)
    {
        Node.LocalScale = lying.Pose.Mirroring.WithZ(1);
        var arm = Node.Children[0];
        armAngle ??= arm.Angle;
        arm.Angle = armAngle.Value + lying.Pose.Turn;
        var tip = TipAt(lying.Spot, face);
        Node.Position = tip.WithZ();
        if (arm.Find(TutorialTemplates.RingName) is { } ring)
        {
            float widest = 2 * (face.Depth(tip) - RingMargin) / MathF.Abs(arm.WorldScale.X);
            ring.Rect.Size = new Vector2(Math.Clamp(widest, 0, TutorialTemplates.RingSide));
        }
    }

    /// <summary>
    /// How far from the target's middle the fingertip may rest, across and up, and still be well inside it, with room about it
    /// for its ring.
    /// </summary>
    static Vector2 Room(Rect place)
    {
        float shorter = MathF.Min(place.Width, place.Height);
        float inset = MathF.Max(MathF.Min(MostCornerInset, CornerInset * shorter), MathF.Min(LeastRing + RingMargin, shorter / 2));
        return place.Size / 2 - new Vector2(inset);
    }

    /// <summary>
    /// What the points of the hand cover at rest, and, the worse, how many are off the screen when raised; counted no further
    /// than a bound, past which a pose is of no more use.
    /// </summary>
    int Harm(List<(Rect Area, int Weight)> marks, int bound = int.MaxValue)
    {
        var arm = Node.Children[0];
        int harm = 0;
        foreach (var point in Hand.AtRest)
        {
            var spot = arm.ToWorld(point.WithZ()).XY();
            int worst = 0;
            foreach (var (area, weight) in marks) worst = area.Contains(spot) ? Math.Max(worst, weight) : worst;
            harm += worst;
            if (harm >= bound) return harm;
        }
        foreach (var point in Hand.Raised)
        {
            var spot = arm.ToWorld(point.WithZ()).XY();
            if (!Screen.Bounds.Contains(spot)) harm += OffScreenWeight;
            if (harm >= bound) return harm;
        }
        return harm;
    }

    /// <summary>
    /// What must stay in sight: the words on the target, its own and those of badges and marks that overlap it, and the pictures
    /// on its face, its icon among them, the whole of each even where it stands out past the target's edge; the words of the
    /// other controls near it, and the other words of its window and of what is drawn over it; and less strictly the faces of
    /// the other controls.
    /// </summary>
    List<(Rect, int)> MarksOn(Node target, Rect place)
    {
        bool IsOthers(Node node) => !node.IsWithin(Node);
        var near = Grown(place, HandReach);
        bool IsNear(Rect area) => !area.Intersect(near).IsEmpty;
        bool IsControl(Node node) => !target.IsWithin(node) && IsOthers(node)
            && (node.Get<MouseDownMethodCall>() is { IsLive: true } || node.Get<Button>() is { IsLive: true });
        var window = target.GetAbove<GUIPanelBase>()?.Node ?? target.GetAbove<GUIPopup>()?.Node ?? Outermost(target);
        bool OnControl(Node node)
        {
            for (var above = node; above != null && above != window; above = above.Parent)
            {
                if (IsControl(above)) return true;
            }
            return false;
        }

        var words = CanvasesOver(window).Prepend(window).SelectMany(part => part.GetAllBelow<Label>())
            .Where(label => IsOthers(label.Node) && label.Text.Length > 0 && IsNear(label.TextArea))
            .Select(label => (label.TextArea, !label.TextArea.Intersect(place).IsEmpty || label.Node.IsWithin(target)
                ? TargetWordWeight : OnControl(label.Node) ? ControlWordWeight : WordWeight));
        var controls = window.GetAllBelow<MouseDownMethodCall>().Select(command => command.Node)
            .Concat(window.GetAllBelow<Button>().Select(button => button.Node)).Distinct()
            .Where(node => IsControl(node) && IsNear(node.Rect.World)).Select(node => (node.Rect.World, AsideWeight));
        // A badge is read whole, as a mark, not only by the count in it.
        var badges = window.GetAllBelow<NotificationListener>()
            .Where(listener => listener.notificationType
                is Gval.NOTIFICATION_TYPE.EXCLAMATION_MARK or Gval.NOTIFICATION_TYPE.AVAILABLE_COUNT)
            .Select(listener => listener.notificationObject)
            .OfType<Node>().Where(badge => badge.IsShown && IsOthers(badge) && IsNear(badge.Rect.World))
            .Select(badge => (badge.Rect.World, badge.IsWithin(target) ? TargetWordWeight : ControlWordWeight));
        // A button's icon is what it shows of itself however much of it the icon fills; another picture that large is its face.
        var icon = target.Get<KitButton>()?.Icon;
        bool IsMark(Image image) => image == icon
            || image.Node.Rect.World is var area && area.Width * area.Height < LargestPicture * place.Width * place.Height;
        var pictures = target.GetAllBelow<Image>()
            .Where(image => IsOthers(image.Node) && image.Node != target && image.Sprite != null && IsMark(image))
            .Select(image => (image.Node.Rect.World, PictureWeight));
        return [.. words, .. badges, .. controls, .. pictures];
    }

    /// <summary>
    /// The canvases drawn after the one that a window is on, whose words lie over it: the counters that stay in sight above an
    /// open panel, or a tip's card.
    /// </summary>
    static IEnumerable<Node> CanvasesOver(Node window)
    {
        int depth = window.GetAbove<Canvas>()?.Depth ?? 0;
        return Outermost(window).GetAllBelow<Canvas>()
            .Where(canvas => canvas.Depth > depth && !canvas.Node.IsWithin(window)).Select(canvas => canvas.Node);
    }

    static Rect Grown(Rect area, float margin) => new(area.Min - new Vector2(margin), area.Size + new Vector2(2 * margin));

    /// <summary>The outermost node of the canvas that a node is drawn on.</summary>
    static Node Outermost(Node node) => node.Parent is { } parent && parent.GetAbove<Canvas>() != null ? Outermost(parent) : node;

    /// <summary>Points across each part of the hand, its far edges among them, no further apart than the sampling.</summary>
    static (Vector2[], Vector2[]) SampleHand()
    {
        var points = new List<Vector2>();
        foreach (var part in TutorialTemplates.HandShape)
        {
            foreach (float x in Across(part.X, part.Max.X))
            {
                foreach (float y in Across(part.Y, part.Max.Y)) points.Add(new Vector2(x, y));
            }
        }
        var lift = new Vector2(0, -TutorialTemplates.HandLift);
        return ([.. points], [.. points.Select(point => point + lift)]);
    }

    static IEnumerable<float> Across(float from, float to)
    {
        int steps = (int)MathF.Ceiling((to - from) / HandSampling);
        return Enumerable.Range(0, steps + 1).Select(step => from + (to - from) * step / steps);
    }
}
