namespace Quillamander.Dev;

// A tip's finger points into its own control's box, and its hand hides neither the words of that control nor the most of its
// icon: the player must see what the finger asks them to press.
public sealed partial class InterfaceCheck
{
    const string FingerRule = "fingers";

    /// <param name="moving">The fingers that moved since the last look: they are judged once they rest.</param>
    static IEnumerable<InterfaceFault> Fingers(Sight sight, HashSet<Node>? moving)
    {
        var catchers = sight.Speakers.Select(speaker => speaker.eventBlockImage).OfType<Image>().ToList();
        foreach (var finger in sight.Fingers)
        {
            var target = finger.PointedAt!;
            if (moving?.Contains(finger.Node) == true || !target.HasRect) continue;
            // A finger under what covers its control, or under a window's shade, is not what the player looks at.
            if (IsShaded(sight, finger.Node)
                || (OutOfReach(target, catchers, out var cover) != null && cover != null && IsDrawnAfter(cover, finger.Node)))
                continue;
            var arm = finger.Node.Children[0];
            var box = target.Rect.World;
            var tip = arm.ToWorld(Vector3.Zero).XY();
            if (!Holds(box, new Rect(tip, Vector2.Zero)))
                yield return new InterfaceFault(FingerRule, $"a finger on {NameOf(target)} points outside it", tip);
            var spots = TutorialElement.HandAtRest.Select(point => arm.ToWorld(point.WithZ()).XY()).ToList();
            foreach (var (label, clip, _, _) in sight.Labels)
            {
                if (!label.Node.IsWithin(target) || label.Node.IsWithin(finger.Node)) continue;
                var seen = Ink(label, label.TextArea).Intersect(clip);
                if (!seen.IsEmpty && spots.Any(seen.Contains))
                {
                    yield return new InterfaceFault(FingerRule,
                        $"the hand of a finger on {NameOf(target)} covers its words {Quote(label.Text)}", seen.Center);
                }
            }
            foreach (var icon in IconsOf(target, finger.Node))
            {
                var area = icon.Node.Rect.World;
                if (IsHidden(arm, area))
                {
                    yield return new InterfaceFault(FingerRule, $"the hand of a finger on {NameOf(target)} covers its icon",
                        area.Center);
                }
            }
        }
    }

    /// <summary>
    /// How much of a control's icon a resting hand may cross, so as to tap the middle of its face: an icon whose middle and
    /// most of the rest stay in sight still shows what the control is.
    /// </summary>
    const float MostOfIconHidden = 0.5f;

    /// <summary>How finely an icon is tried against the hand's cover.</summary>
    const float IconGrain = 8;

    /// <summary>Whether the hand of a finger at rest lies over the middle third of an area, or over the most of it.</summary>
    static bool IsHidden(Node arm, Rect area)
    {
        var middle = new Rect(area.Min + area.Size / 3, area.Size / 3);
        int across = (int)(area.Width / IconGrain) + 1, up = (int)(area.Height / IconGrain) + 1, hidden = 0;
        for (int x = 0; x < across; x++)
        {
            for (int y = 0; y < up; y++)
            {
                var spot = area.Min + new Vector2(x, y) * IconGrain;
                var point = arm.ToLocal(spot.WithZ()).XY();
                if (!TutorialTemplates.HandShape.Any(part => part.Contains(point))) continue;
                if (middle.Contains(spot)) return true;
                hidden++;
            }
        }
        return hidden > MostOfIconHidden * across * up;
    }

    /// <summary>The icon that a control of the kit carries beside its words, where it is drawn.</summary>
    static IEnumerable<Image> IconsOf(Node control, Node finger) =>
        control.Get<KitButton>()?.Icon is { } icon && icon.IsAlive() && icon.Sprite != null && IsDrawn(icon)
            && !icon.Node.IsWithin(finger) ? [icon] : [];
}
