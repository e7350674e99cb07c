namespace Quillamander.Game;

// Where a finger rests on what it points at: on it, with the hand where it hides none of its words.
public sealed partial class TutorialElement
{
    /// <summary>How far inside a corner of its target the fingertip may rest, as a share of its shorter side, and at most.</summary>
    const float CornerInset = 0.14f, MostCornerInset = 26;

    /// <summary>The seconds after which a finger looks again at where its target's words lie.</summary>
    const float RepointPeriod = 0.25f;

    /// <summary>
    /// In how many steps the fingertip may move out from the target's middle to a corner to clear its words, or, where all
    /// around the target are words, back to the far corner, so that the hand lies on the target's own face.
    /// </summary>
    const int OutwardSteps = 4;

    /// <summary>How densely the hand's cover is tried against the screen's edges and the target's words.</summary>
    const float HandSampling = 12;

    /// <summary>
    /// What a point of the hand costs over a picture on the target or another control's face, over a word of its window that
    /// belongs to no control, over another control's word, over a word on the target, and off the screen when raised. A few
    /// words hidden weigh more than a hand laid all over a picture or a neighbour: the words are what must be read.
    /// </summary>
    const int AsideWeight = 1, WordWeight = 200, ControlWordWeight = 300, TargetWordWeight = 400, OffScreenWeight = 500;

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

    /// <summary>The pose in which the finger leaves the words near its target in sight, and how far out it rests.</summary>
    ((Vector2 Mirroring, float Turn) Pose, float Out) pose = (Poses[0], 0);

    /// <summary>What the hand hid when its pose was chosen.</summary>
    int poseHarm;

    /// <summary>
    /// Rests the fingertip on the target as near its middle as it can, with the hand leaning out past one of its corners or
    /// lying out beside it, so that the hand covers none of the words on the target or on the controls and in the window around
    /// it, nor other controls, and stays on the screen; failing that, where it does least harm.
    /// </summary>
    void PointAt(Node target)
    {
        var place = target.Rect.World;
        var marks = MarksOn(target, place);
        int least = int.MaxValue;
        for (int at = 0; at <= 2 * OutwardSteps; at++)
        {
            int step = at <= OutwardSteps ? at : OutwardSteps - at;
            foreach (var each in Poses)
            {
                var lying = (each, (float)step / OutwardSteps);
                Lie(lying, place);
                int harm = Harm(marks);
                if (harm < least) (least, pose) = (harm, lying);
                poseHarm = least;
                if (harm == 0) return;
            }
        }
        Lie(pose, place);
    }

    /// <summary>
    /// Mirrors the finger and turns its arm, and rests its tip between the target's middle and the edge or corner that the hand
    /// lies past.
    /// </summary>
    void Lie(((Vector2 Mirroring, float Turn) Pose, float Out) lying, Rect place)
    {
        Node.LocalScale = lying.Pose.Mirroring.WithZ(1);
        var arm = Node.Children[0];
        armAngle ??= arm.Angle;
        arm.Angle = armAngle.Value + lying.Pose.Turn;
        var away = arm.ToWorld(HandMiddle.WithZ()).XY() - arm.ToWorld(Vector3.Zero).XY();
        away = new Vector2(MathF.Abs(away.X) < MathF.Abs(away.Y) / 3 ? 0 : away.X, MathF.Abs(away.Y) < MathF.Abs(away.X) / 3 ? 0 : away.Y);
        float inset = MathF.Min(MostCornerInset, CornerInset * MathF.Min(place.Width, place.Height));
        var corner = new Vector2(MathF.Sign(away.X), MathF.Sign(away.Y)) * (place.Size / 2 - new Vector2(inset));
        Node.Position = (place.Center + lying.Out * corner).WithZ();
    }

    /// <summary>What the points of the hand cover at rest, and, the worse, how many are off the screen when raised.</summary>
    int Harm(List<(Rect Area, int Weight)> marks)
    {
        var arm = Node.Children[0];
        int harm = 0;
        foreach (var point in Hand.AtRest)
        {
            var spot = arm.ToWorld(point.WithZ()).XY();
            int worst = 0;
            foreach (var (area, weight) in marks) worst = area.Contains(spot) ? Math.Max(worst, weight) : worst;
            harm += worst;
        }
        foreach (var point in Hand.Raised)
        {
            var spot = arm.ToWorld(point.WithZ()).XY();
            if (!Screen.Bounds.Contains(spot)) harm += OffScreenWeight;
        }
        return harm;
    }

    /// <summary>
    /// What must stay in sight: the words on the target, its own and those of badges and marks that overlap it; the words of
    /// the other controls near it, and the other words of its window; and less strictly the pictures on its face and the faces
    /// of the other controls.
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

        var words = window.GetAllBelow<Label>()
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
        var pictures = target.GetAllBelow<Image>()
            .Where(image => IsOthers(image.Node) && image.Node != target && image.Sprite != null)
            .Select(image => image.Node.Rect.World)
            .Where(area => area.Width * area.Height < LargestPicture * place.Width * place.Height)
            .Select(area => (area, AsideWeight));
        return [.. words, .. badges, .. controls, .. pictures];
    }

    static Rect Grown(Rect area, float margin) => new(area.Min - new Vector2(margin), area.Size + new Vector2(2 * margin));

    /// <summary>The outermost node of the canvas that a node is drawn on.</summary>
    static Node Outermost(Node node) => node.Parent is { } parent && parent.GetAbove<Canvas>() != null ? Outermost(parent) : node;

    static Vector2 HandMiddle => TutorialTemplates.HandShape[^1].Center;

    static (Vector2[], Vector2[]) SampleHand()
    {
        var points = new List<Vector2>();
        foreach (var part in TutorialTemplates.HandShape)
        {
            for (float x = part.X; x <= part.Max.X; x += HandSampling)
            {
                for (float y = part.Y; y <= part.Max.Y; y += HandSampling) points.Add(new Vector2(x, y));
            }
        }
        var lift = new Vector2(0, -TutorialTemplates.HandLift);
        return ([.. points], [.. points.Select(point => point + lift)]);
    }
}
