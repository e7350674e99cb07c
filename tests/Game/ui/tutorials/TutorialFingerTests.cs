namespace Quillamander.Game.Tests;

/// <summary>Where the fingers of the tutorials rest, each looked at in both languages as a player meets it.</summary>
public sealed class TutorialFingerTests
{
    const string Finnish = "Finnish";

    /// <summary>How finely the hand's outline is tried against the words.</summary>
    const float Grain = 8;

    /// <summary>The least radius of a tap's ring that a player sees at once.</summary>
    const float LeastRing = 14;

    /// <summary>The largest share of a button's icon that the hand may hide.</summary>
    const float MostOfIconHidden = 0.5f;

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
    public void Every_finger_rests_on_its_button_face_with_its_ring_and_leaves_the_words_and_most_of_the_icon_on_it_in_sight(int stage)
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

    /// <summary>
    /// The guide's finger on the dance-off button, which throbs while it waits: at every size of the throb the hand leaves both
    /// of the button's lines in sight, in the longer Finnish words too.
    /// </summary>
    [Theory]
    [InlineData(Loc.English)]
    [InlineData(Finnish)]
    public void The_finger_on_the_throbbing_dance_off_button_leaves_its_words_in_sight(string language)
    {
        using var game = new TestGame(switches: features => features.showGuide = true).EnterStage(0, GuidedStage - 1);
        game.Speak(language);
        var gui = GUIManager.instance;
        gui.reEnableBossButtonAfterBossFail();
        GuideSystem.instance.checkEnterBossGuide(GuideSystem.instance.guideAsset.ForceClickGuides.Single().customIntValue);
        game.Host.RunUntil(() => TutorialPlay.Finger?.PointedAt == gui.bossButton);
        var finger = TutorialPlay.Finger!;

        var faults = new List<string>();
        var sizes = new List<float>();
        for (double waited = 0; waited < Throbs; waited += Glance)
        {
            game.Host.RunFor(Glance);
            sizes.Add(gui.bossButton.LocalScale.X);
            faults.AddRange(Faults(finger, gui.bossButton).Select(fault => $"at {gui.bossButton.LocalScale.X:F2}: {fault}"));
        }

        Assert.True(sizes.Max() > 1.05f, "the button does not throb");
        Assert.Empty(faults.Distinct());
    }

    /// <summary>The stage on which the first tour's players most often meet the guide to the dance-off.</summary>
    const int GuidedStage = 7;

    /// <summary>How long the button is watched, over a few of its throbs, and how often.</summary>
    const double Throbs = 4, Glance = 0.05;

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
        var tip = finger.Node.Position.XY();
        if (!place.Contains(tip)) yield return $"the tip {finger.Node.Position} is off {place}";

        // The tip and the ring that spreads from it at each tap lie on the button's drawn face at the ring's widest, clear of the
        // outline, the lip and the wood beyond the round corners, and the ring is large enough to be seen.
        var face = TutorialElement.FaceOf(target);
        var arm = finger.Node.Children[0];
        if (arm.Find("Ring") is { } ring)
        {
            float radius = ring.Rect.Size.X / 2;
            if (!face.Holds(tip, radius)) yield return $"its ring of {2 * radius} about {tip} spreads off the face {face}";
            if (radius < LeastRing) yield return $"its ring is only {2 * radius} across";
        }
        else if (!face.Holds(tip, LeastRing)) yield return $"the tip {tip} is at the edge of the face {face}";

        var hand = Outline().Select(point => arm.ToWorld(point.WithZ()).XY()).ToList();
        var words = target.Parent!.GetAllBelow<Label>().Where(label => label.Text.Length > 0)
            .Where(label => !label.TextArea.Intersect(place).IsEmpty && hand.Exists(label.TextArea.Contains));
        foreach (var label in words) yield return $"\"{label.Text}\" is covered";

        // What the button shows beside its words says as much as they do.
        // The hand may cross part of it, to rest its tip nearer the middle of the face, but its middle and the most of it stay
        // in sight.
        if (target.Get<KitButton>()?.Icon is { Sprite: not null } icon && icon.Node.IsShown)
        {
            var area = icon.Node.Rect.World;
            if (HiddenShare(arm, area) is var hidden and > MostOfIconHidden)
                yield return $"{hidden:P0} of its icon {icon.Sprite.Name} is covered";
            if (HiddenShare(arm, new Rect(area.Min + area.Size / 3, area.Size / 3)) > 0)
                yield return $"the middle of its icon {icon.Sprite.Name} is covered";
        }

        // Nor may it lie on the words of what stands near the target: a neighbouring control, a title, a row.
        var others = World.Current.FindAll<Label>().Where(label => label.Node.IsShown && label.Text.Length > 0)
            .Where(label => !label.Node.IsWithin(finger.Node) && label.TextArea.Intersect(place).IsEmpty)
            .Where(label => !IsUnderFrame(label, target) && hand.Exists(label.TextArea.Contains));
        foreach (var label in others) yield return $"\"{label.Text}\" beside it is covered";
    }

    /// <summary>
    /// Whether words lie wholly under the frame of the window that the target is in, on a canvas drawn before the window's, and
    /// so out of sight: the stage's goals under the upgrades panel.
    /// </summary>
    static bool IsUnderFrame(Label label, Node target)
    {
        if (target.GetAbove<GUIPanelBase>()?.Node.GetBelow<WindowFrame>()?.Node is not { } frame || label.Node.IsWithin(frame))
            return false;
        var (area, cover) = (label.TextArea, frame.Rect.World);
        return CanvasDepth(label.Node) < CanvasDepth(frame) && cover.Contains(area.Min) && cover.Contains(area.Max);
    }

    static int CanvasDepth(Node node) => node.GetAbove<Canvas>()?.Depth ?? 0;

    /// <summary>How much of an area the hand covers, looked at on a grid as fine as the hand's outline.</summary>
    static float HiddenShare(Node arm, Rect area)
    {
        var points = (from x in Enumerable.Range(0, (int)(area.Width / Grain) + 1)
                      from y in Enumerable.Range(0, (int)(area.Height / Grain) + 1)
                      select arm.ToLocal((area.Min + new Vector2(x, y) * Grain).WithZ()).XY()).ToList();
        return (float)points.Count(point => TutorialTemplates.HandShape.Any(part => part.Contains(point))) / points.Count;
    }

    static IEnumerable<Vector2> Outline() => TutorialTemplates.HandShape.SelectMany(part =>
        from x in Enumerable.Range(0, (int)(part.Width / Grain) + 1)
        from y in Enumerable.Range(0, (int)(part.Height / Grain) + 1)
        select part.Min + new Vector2(x, y) * Grain);
}
