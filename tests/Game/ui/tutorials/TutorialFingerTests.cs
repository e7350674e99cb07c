namespace Quillamander.Game.Tests;

/// <summary>Where the fingers of the tutorials rest, each looked at in both languages as a player meets it.</summary>
public sealed class TutorialFingerTests
{
    const string Finnish = "Finnish";

    /// <summary>How finely the hand's outline is tried against the words.</summary>
    const float Grain = 8;

    /// <summary>The least radius of a tap's ring that a player sees at once.</summary>
    const float LeastRing = 14;

    /// <summary>The seconds in which a finger may still be on its way to a better place, after its button has changed.</summary>
    const double Settling = 0.3;

    /// <summary>The first launch (0), the first ascension (-1), and the stages that start a tutorial with buttons to press.</summary>
    public static TheoryData<int> Starts =>
    [
        0, -1,
        .. TutorialsAsset.Load().tutorialsOnNewLevel.Where(start => HasButtons(start.tutorialEvent)).Select(start => start.level),
    ];

    [Theory]
    [MemberData(nameof(Starts))]
    public void Every_finger_rests_on_its_button_with_its_ring_and_leaves_the_words_and_the_icon_on_it_in_sight(int stage)
    {
        using var game = Start(stage);
        var looked = new HashSet<TutorialElement>();
        var faults = new List<string>();

        // The ascension that the first ascension's finger starts is a show of its own, with nothing more to press.
        bool IsOver() => !TutorialSystem.instance.tutorialActive || TutorialPlay.Awaited == Loc.ID.tutorial_event_ascend_done;
        game.FollowUntil(IsOver, () =>
        {
            if (TutorialPlay.Finger is not { PointedAt: { } target } finger || !looked.Add(finger)) return;
            foreach (var language in new[] { Loc.English, Finnish })
            {
                Loc.instance!.loadLang(Loc.instance.getLangId(language));
                LocalizationUIElement.RefreshAll();
                game.Host.RunFor(2 * Settling);
                if (Faults(finger, target).Any()) game.Host.RunFor(Settling);
                faults.AddRange(Faults(finger, target).Select(fault => $"{target.Name} in {language}: {fault}"));
            }
        });

        Assert.NotEmpty(looked);
        Assert.Empty(faults);
    }

    static TestGame Start(int stage)
    {
        var game = stage == 0 ? TutorialPlay.FirstLaunch() : TutorialPlay.ArrivingAt(Math.Max(stage, 1));
        if (stage < 0) GUIPanels.instance.showGUIPanel(Gval.GUIPANEL.MysteryChestPanel, "");
        game.Host.RunUntil(() => TutorialSystem.instance.tutorialActive);
        return game;
    }

    static bool HasButtons(Loc.ID tutorial) =>
        TutorialsAsset.Load().tutorials.Single(each => each.tutorialEventID == tutorial).tutorialPhases.Any(phase =>
            phase.tutorialElement is Gval.TUTORIAL_ELEMENT.ONLY_NOTIFICATION or Gval.TUTORIAL_ELEMENT.POINT_TO_CLICK);

    static IEnumerable<string> Faults(TutorialElement finger, Node target)
    {
        var place = target.Rect.World;
        if (!place.Contains(finger.Node.Position.XY())) yield return $"the tip {finger.Node.Position} is off {place}";

        // The ring that spreads from the tip at each tap lies on the button at its widest, and is large enough to be seen.
        var arm = finger.Node.Children[0];
        if (arm.Find("Ring") is { } ring)
        {
            var tip = finger.Node.Position.XY();
            float radius = ring.Rect.Size.X / 2;
            var widest = new Rect(tip - new Vector2(radius), new Vector2(2 * radius));
            if (!place.Contains(widest.Min) || !place.Contains(widest.Max)) yield return $"its ring {widest} spreads off {place}";
            if (radius < LeastRing) yield return $"its ring is only {2 * radius} across";
        }

        var hand = Outline().Select(point => arm.ToWorld(point.WithZ()).XY()).ToList();
        var words = target.Parent!.GetAllBelow<Label>().Where(label => label.Text.Length > 0)
            .Where(label => !label.TextArea.Intersect(place).IsEmpty && hand.Exists(label.TextArea.Contains));
        foreach (var label in words) yield return $"\"{label.Text}\" is covered";

        // What the button shows beside its words says as much as they do.
        if (target.Get<KitButton>()?.Icon is { Sprite: not null } icon && icon.Node.IsShown
            && hand.Exists(icon.Node.Rect.World.Contains))
            yield return $"its icon {icon.Sprite.Name} is covered";

        // Nor may it lie on the words of what stands near the target: a neighbouring control, a title, a row.
        var others = World.Current.FindAll<Label>().Where(label => label.Node.IsShown && label.Text.Length > 0)
            .Where(label => !label.Node.IsWithin(finger.Node) && label.TextArea.Intersect(place).IsEmpty)
            .Where(label => hand.Exists(label.TextArea.Contains));
        foreach (var label in others) yield return $"\"{label.Text}\" beside it is covered";
    }

    static IEnumerable<Vector2> Outline() => TutorialTemplates.HandShape.SelectMany(part =>
        from x in Enumerable.Range(0, (int)(part.Width / Grain) + 1)
        from y in Enumerable.Range(0, (int)(part.Height / Grain) + 1)
        select part.Min + new Vector2(x, y) * Grain);
}
