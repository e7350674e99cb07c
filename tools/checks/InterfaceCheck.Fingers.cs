namespace Quillamander.Dev;

// A tip's finger points into its own control's box, and its hand hides neither the words of that control nor the most of its
// icon: the player must see what the finger asks them to press. What is judged is the hand as it is drawn: the fingertip of its picture,
// which taps up and down by its lift, and the finger and palm around it.
public sealed partial class InterfaceCheck
{
    const string FingerRule = "fingers";

    IEnumerable<InterfaceFault> Fingers(Sight sight)
    {
        var catchers = sight.Speakers.Select(speaker => speaker.eventBlockImage).OfType<Image>().ToList();
        foreach (var finger in sight.Fingers)
        {
            var target = finger.PointedAt!;
            if (!target.HasRect || IsOnItsWay(target) || DrawnHand(finger) is not var (tip, spots, rest, covers)) continue;
            // A finger under what covers its control, or under a window's shade, is not what the player looks at.
            if (IsShaded(sight, finger.Node)
                || (OutOfReach(target, catchers, out var cover) != null && cover != null && IsDrawnAfter(cover, finger.Node)))
                continue;
            var box = target.Rect.World;
            if (!LiftSteps.Any(share => Holds(box, new Rect(Vector2.Lerp(tip, rest, share), Vector2.Zero))))
                yield return new InterfaceFault(FingerRule, $"a finger on {NameOf(target)} points outside it", tip);
            foreach (var (label, clip, _, _, ink) in sight.Labels)
            {
                if (!label.Node.IsWithin(target) || label.Node.IsWithin(finger.Node)) continue;
                var seen = ink.Intersect(clip);
                if (!seen.IsEmpty && spots.Any(seen.Contains))
                {
                    yield return new InterfaceFault(FingerRule,
                        $"the hand of a finger on {NameOf(target)} covers its words {Quote(label.Text)}", seen.Center);
                }
            }
            foreach (var icon in IconsOf(target, finger.Node))
            {
                var area = icon.Node.Rect.World;
                if (IsHidden(covers, area))
                {
                    yield return new InterfaceFault(FingerRule, $"the hand of a finger on {NameOf(target)} covers its icon",
                        area.Center);
                }
            }
        }
    }

    /// <summary>The shares of the hand's lift at which the fingertip is tried on its way down to where it taps.</summary>
    static readonly float[] LiftSteps = [0, 0.25f, 0.5f, 0.75f, 1];

    /// <summary>
    /// How much of a control's icon a resting hand may cross, so as to tap the middle of its face: an icon whose middle and
    /// most of the rest stay in sight still shows what the control is.
    /// </summary>
    const float MostOfIconHidden = 0.5f;

    /// <summary>How finely an icon is tried against the hand's cover.</summary>
    const float IconGrain = 8;

    /// <summary>Whether a resting hand lies over the middle third of an area, or over the most of it.</summary>
    static bool IsHidden(Func<Vector2, bool> covers, Rect area)
    {
        var middle = new Rect(area.Min + area.Size / 3, area.Size / 3);
        int across = (int)(area.Width / IconGrain) + 1, up = (int)(area.Height / IconGrain) + 1, hidden = 0;
        for (int x = 0; x < across; x++)
        {
            for (int y = 0; y < up; y++)
            {
                var spot = area.Min + new Vector2(x, y) * IconGrain;
                if (!covers(spot)) continue;
                if (middle.Contains(spot)) return true;
                hidden++;
            }
        }
        return hidden > MostOfIconHidden * across * up;
    }

    /// <summary>
    /// Where a finger's drawn hand comes to rest: the fingertip of its picture, the points that its finger and palm cover,
    /// where the fingertip comes down once the whole of the hand's lift is undone, and whether a point of the screen lies under
    /// the hand; none while no picture of the hand is drawn. A hand that taps is judged where it rests between two taps, the
    /// lowest place in which its picture has been seen there.
    /// </summary>
    (Vector2 Tip, List<Vector2> Spots, Vector2 Down, Func<Vector2, bool> Covers)? DrawnHand(TutorialElement finger)
    {
        (Vector2, List<Vector2>, Vector2, Func<Vector2, bool>)? found = null;
        var pictures = new List<(Node Part, Vector2 Tip)>();
        foreach (var part in finger.Node.Children[0].Children)
        {
            if (part.Name != TutorialTemplates.HandName || part.Get<Image>() is not { } picture || !IsDrawn(picture)) continue;
            var local = part.Rect.Local;
            var tip = local.Min + local.Size * TutorialTemplates.Fingertip + RestingOffset(part);
            pictures.Add((part, tip));
            Vector2 World(Vector2 point) => part.ToWorld(point.WithZ()).XY();
            var spots = TutorialElement.HandAtRest.Select(point => World(tip + point)).ToList();
            if (found is var (_, known, _, _)) known.AddRange(spots);
            else found = (World(tip), spots, World(tip + new Vector2(0, TutorialTemplates.HandLift)), Covers);
        }
        return found;

        bool Covers(Vector2 point) => pictures.Any(picture =>
        {
            var local = picture.Part.ToLocal(point.WithZ()).XY() - picture.Tip;
            return TutorialTemplates.HandShape.Any(shape => shape.Contains(local));
        });
    }

    /// <summary>
    /// The lowest place of each hand's picture seen while it stays where it is across: where it rests between taps. The other
    /// pictures of the same hand, the pressing one that waits hidden at rest, tell it at once.
    /// </summary>
    readonly Dictionary<Node, Vector2> handsAtRest = [];

    /// <summary>How far a hand's picture is lifted from the lowest place that it has been seen in, in its own frame.</summary>
    Vector2 RestingOffset(Node hand)
    {
        var now = hand.Rect.AnchoredPosition;
        if (!handsAtRest.TryGetValue(hand, out var rest) || MathF.Abs(rest.X - now.X) > Slack || now.Y > rest.Y
            || rest.Y - now.Y > TutorialTemplates.HandLift + Slack)
            handsAtRest[hand] = rest = now;
        foreach (var other in hand.Parent!.Children)
        {
            var place = other.Rect.AnchoredPosition;
            if (other.Name == TutorialTemplates.HandName && MathF.Abs(place.X - now.X) <= Slack && place.Y > rest.Y
                && place.Y - now.Y <= TutorialTemplates.HandLift + Slack)
                handsAtRest[hand] = rest = place;
        }
        if (handsAtRest.Count > RememberedHands) handsAtRest.Clear();
        return rest - now;
    }

    /// <summary>How many hands' resting places the check keeps before it starts afresh: each finger shown brings its own.</summary>
    const int RememberedHands = 64;

    /// <summary>The icon that a control of the kit carries beside its words, where it is drawn.</summary>
    static IEnumerable<Image> IconsOf(Node control, Node finger) =>
        control.Get<KitButton>()?.Icon is { } icon && icon.IsAlive() && icon.Sprite != null && IsDrawn(icon)
            && !icon.Node.IsWithin(finger) ? [icon] : [];
}
