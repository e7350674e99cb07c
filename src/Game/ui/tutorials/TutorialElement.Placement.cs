namespace Quillamander.Game;

// Where a finger rests on what it points at: on it, with the hand where it hides none of its words.
public sealed partial class TutorialElement
{
    /// <summary>How far inside a corner of its target the fingertip may rest, as a share of its shorter side, and at most.</summary>
    const float CornerInset = 0.14f, MostCornerInset = 26;

    /// <summary>The seconds after which a finger looks again at where its target's words lie.</summary>
    const float RepointPeriod = 0.25f;

    /// <summary>In how many steps the fingertip may move out from the target's middle to a corner to clear its words.</summary>
    const int OutwardSteps = 4;

    /// <summary>How densely the hand's cover is tried against the screen's edges and the target's words.</summary>
    const float HandSampling = 12;

    /// <summary>
    /// What a point of the hand costs over a picture on the target or a word beside it, over a word on it, and off the screen
    /// when raised.
    /// </summary>
    const int AsideWeight = 1, WordWeight = 3, OffScreenWeight = 4;

    /// <summary>The largest share of its target that a picture on it may take and still count as one, not as its face.</summary>
    const float LargestPicture = 0.5f;

    /// <summary>The mirrorings of a finger's picture, the way in which it is drawn first.</summary>
    static readonly Vector2[] Poses = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    /// <summary>Points of the hand's cover, in the frame of its arm, at rest and raised.</summary>
    static readonly (Vector2[] AtRest, Vector2[] Raised) Hand = SampleHand();

    /// <summary>The mirroring in which the finger leaves the words on its target in sight, and how far out it rests.</summary>
    (Vector2 Mirroring, float Out) pose = (Poses[0], 0);

    /// <summary>
    /// Rests the fingertip on the target as near its middle as it can, with the hand leaning out past one of its corners, so that
    /// the hand covers none of the words on the target and stays on the screen; failing that, where it does least harm.
    /// </summary>
    void PointAt(Node target)
    {
        var place = target.Rect.World;
        var marks = MarksOn(target, place);
        int least = int.MaxValue;
        for (int step = 0; step <= OutwardSteps; step++)
        {
            foreach (var mirroring in Poses)
            {
                var each = (mirroring, (float)step / OutwardSteps);
                Lie(each, place);
                int harm = Harm(marks);
                if (harm < least) (least, pose) = (harm, each);
                if (harm == 0) return;
            }
        }
        Lie(pose, place);
    }

    /// <summary>Mirrors the finger, and rests its tip between the target's middle and the corner that the hand leans past.</summary>
    void Lie((Vector2 Mirroring, float Out) lying, Rect place)
    {
        Node.LocalScale = lying.Mirroring.WithZ(1);
        var arm = Node.Children[0];
        var away = arm.ToWorld(HandMiddle.WithZ()).XY() - arm.ToWorld(Vector3.Zero).XY();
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
    /// What must stay in sight: the words on the target, its own and those of badges and marks that overlap it, and less
    /// strictly the pictures on its face and the other words of its window.
    /// </summary>
    List<(Rect, int)> MarksOn(Node target, Rect place)
    {
        bool IsOthers(Component part) => !part.Node.IsWithin(Node);
        var window = target.GetAbove<GUIPanelBase>()?.Node ?? target.GetAbove<GUIPopup>()?.Node ?? target.Parent ?? target;
        var words = window.GetAllBelow<Label>()
            .Where(label => IsOthers(label) && label.Text.Length > 0).Select(label => label.TextArea)
            .Select(area => (area, area.Intersect(place).IsEmpty ? AsideWeight : WordWeight));
        var pictures = target.GetAllBelow<Image>().Where(image => IsOthers(image) && image.Node != target && image.Sprite != null)
            .Select(image => image.Node.Rect.World)
            .Where(area => area.Width * area.Height < LargestPicture * place.Width * place.Height)
            .Select(area => (area, AsideWeight));
        return [.. words, .. pictures];
    }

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
