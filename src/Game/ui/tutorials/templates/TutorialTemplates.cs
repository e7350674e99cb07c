using static Quillamander.Game.Gval;
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>The widgets of tutorials, guides and pointing badges.</summary>
public static class TutorialTemplates
{
    const string Folder = "Prefabs/TutorialElements/";
    public const float FingerSide = 180;
    const float TipCardHeight = 190, PortraitRoom = 190, PromptHeight = 40, PromptRoom = Kit.CardRim + PromptHeight,
        NarrativePromptFoot = Kit.BubbleLip + Space.S, NarrativePromptRoom = NarrativePromptFoot + PromptHeight + Space.XS;

    /// <summary>Where the tip of the finger is in its pictures.</summary>
    public static readonly Vector2 Fingertip = new(0.38f, 0.93f);

    /// <summary>The name of each picture of a finger's hand.</summary>
    public const string HandName = "Hand";

    /// <summary>The ring that spreads from a tap at its widest, which the finger narrows to the button that it taps.</summary>
    public const float RingSide = 200;

    public const string RingName = "Ring";

    /// <summary>How far a finger's hand rises from what it points at, between two taps.</summary>
    public const float HandLift = 64;

    /// <summary>
    /// What the hand of a finger covers at rest, in the frame of its arm: the finger and the palm with its cuff. The tip is at
    /// the origin and the hand hangs below it.
    /// </summary>
    public static readonly Rect[] HandShape =
        [new(-0.08f * FingerSide, -0.48f * FingerSide, 0.16f * FingerSide, 0.48f * FingerSide),
            new(-0.28f * FingerSide, -0.89f * FingerSide, 0.76f * FingerSide, 0.65f * FingerSide)];

    public static readonly Template PointToClick = new(Folder + "POINT_TO_CLICK", TappingFinger);
    public static readonly Template PointOnly = new(Folder + "POINT_ONLY", PointingFinger);
    public static readonly Template MovingPointer = new(Folder + "MOVING_POINTER", PointingFinger);
    public static readonly Template HighlightOnly = new(Folder + "HIGHLIGHT_ONLY", root => root.Stretch().Add<TutorialElement>());
    public static readonly Template Narrative = new(Folder + "NARRATIVE", BuildNarrative);
    public static readonly Template Tip = new(Folder + "TIP", root => TipCard(root, root.Add<TutorialElement>()));
    public static readonly Template TipV2 = new(Folder + "TIPv2", BuildTipV2);

    /// <summary>The template of a kind; none for the kinds that show no widget.</summary>
    public static Template? Widget(TUTORIAL_ELEMENT kind) => kind switch
    {
        TUTORIAL_ELEMENT.POINT_TO_CLICK => PointToClick,
        TUTORIAL_ELEMENT.POINT_ONLY => PointOnly,
        TUTORIAL_ELEMENT.MOVING_POINTER => MovingPointer,
        TUTORIAL_ELEMENT.HIGHLIGHT_ONLY => HighlightOnly,
        TUTORIAL_ELEMENT.NARRATIVE => Narrative,
        TUTORIAL_ELEMENT.TIP => Tip,
        TUTORIAL_ELEMENT.TIPv2 => TipV2,
        _ => null,
    };

    /// <summary>The speaker rises from the bottom of the screen, which leaves the stage and the goals in view.</summary>
    static void BuildNarrative(Node root)
    {
        var widget = root.Stretch().Add<TutorialElement>();
        var shade = root.Surface(Sprite.Named("tutorial/shade"), "Shade").Bottom(1120).NoHits();
        shade.Node.Add<ClipPlayer>().With(new Clip("Appear").Alpha((0, 0.6), (0.2, 1))).AutoPlay();

        var gulper = widget.narrativeElemGulper = root.Box("Gulper").Place(Align.Bottom, 270, 50, 0, 0).Hidden();
        Cast.Gulper(gulper, 1.15f);
        gulper.Add<ClipPlayer>().With(new Clip("Hop").OffsetY((0, -70), (0.3, 0, Ease.Back))).AutoPlay();
        widget.narrativeElemHedgehogs = root.Box("Hedgehogs").Place(Align.Bottom, 130, 150, 0, 0).Hidden();
        Cast.Hedgehogs(widget.narrativeElemHedgehogs, 1.15f);

        var bubble = root.Bubble(Align.BottomRight).Place(Align.Bottom, 0, 540, 980, 330).Pivot(Align.BottomRight).Hidden();
        bubble.Node.Find("Tail")!.Rect.AnchoredPosition -= new Vector2(200, 0);
        bubble.Node.Add<ClipPlayer>().With(new Clip("Pop").Scale((0, 0.7), (0.25, 1, Ease.Back)).Alpha((0, 0), (0.1, 1))).AutoPlay();
        widget.tutoText = bubble.Body().Points(48).Stretch(48, 28, 48, NarrativePromptRoom);

        var frame = root.Box("Picture").Place(Align.Bottom, -330, 220, 260, 260).Pivot().Hidden();
        var rays = frame.Rays(520);
        widget.tutoImage = frame.Icon(MenuImage.NONE, 240);
        frame.Add<ClipPlayer>().With(new Clip("Pop").Scale((0.15, 0), (0.5, 1, Ease.Back))).AutoPlay();
        rays.Node.Add<ClipPlayer>().With(new Clip("Spin").Angle((0, 0), (14, -360, Ease.Linear)).Loop()).AutoPlay();

        // The prompt stands in the bubble's lower corner, under the words and on its white face, clear of its lip, where it
        // reads as the bubble's own and lies over none of the dimmed bar's labels.
        widget.continueText = ContinuePrompt(bubble.Node).Points(34).Aligned(Align.Left)
            .Place(Align.BottomLeft, 48, NarrativePromptFoot, 520, PromptHeight);
        widget.eventBlockImage = ClickCatcher(root, Loc.ID.event_narrative_click);
    }

    /// <summary>A card that hangs from its upper edge, so that at the bottom it covers the bar and none of the board.</summary>
    static void BuildTipV2(Node root)
    {
        var widget = root.Stretch().Add<TutorialElement>();
        var card = root.Box("Card").Place(Align.Center, 0, 0, Screen.Width - Space.M, TipCardHeight).Pivot(Align.Top);
        TipCard(card, widget);
        widget.narrativeElemHedgehogs = Portrait(widget.tutoText.Node.Parent!, MenuImage.AutoMatcher_Enabled).Hidden();
        // The prompt stands on the card's face in its lower corner, under the text, so that it never floats loose over the board
        // nor lies on the card's rim.
        widget.tutoText.Stretch(PortraitRoom, Space.S, Space.M, PromptRoom);
        widget.continueText = ContinuePrompt(card).Points(32).Aligned(Align.Right)
            .Place(Align.BottomRight, -Kit.CardRim, Kit.CardRim, 560, PromptHeight);
        widget.eventBlockImage = ClickCatcher(root, Loc.ID.event_tutorial_tip_click);
    }

    static void TipCard(Node holder, TutorialElement widget)
    {
        var card = holder.GoldCard();
        card.Node.Add<ClipPlayer>().With(new Clip("Pop").Scale((0, 0.8), (0.25, 1, Ease.Back)).Alpha((0, 0), (0.1, 1))).AutoPlay();
        widget.narrativeElemGulper = Portrait(card.Node, MenuImage.ENEMY_Gulper);
        widget.tutoText = card.Body().Points(42).Aligned(Align.Left).Stretch(PortraitRoom, Space.S, Space.M, Space.M);
    }

    static Node Portrait(Node card, MenuImage face) => card.Icon(face, PortraitRoom - Space.L).Place(Align.Left, Space.M, 4).Node;

    /// <summary>
    /// Heavy ink without an outline, which would smudge letters this small, on the light faces of the bubble and the card. It
    /// pulses only so far that it reads plainly at its faintest.
    /// </summary>
    static LocalizationUIElement ContinuePrompt(Node parent) =>
        parent.Strong(Loc.ID.ui_text_tap_to_continue).OneLine().Hidden().Set(prompt => prompt.Node.Add<ClipPlayer>()
            .With(new Clip("Pulse").Alpha((0, PromptFaintest), (0.5, 1), (1.1, 1), (1.6, PromptFaintest)).Loop()).AutoPlay());

    const float PromptFaintest = 0.75f;

    static Image ClickCatcher(Node root, Loc.ID command) =>
        root.Sheet(Color.Clear).Named("ClickCatcher").Command(command).Set(sheet => sheet.Enabled = false);

    /// <summary>It comes in from the upper right, since most of what it taps lies along the bottom of the screen.</summary>
    static void TappingFinger(Node root)
    {
        const float Lean = 150;
        var arm = FingerRoot(root).Turned(Lean);
        var ripple = arm.Picture("fx/ring").Sized(RingSide).Tinted(Palette.Gold).Named(RingName);
        var (raised, pressed) = (Hand(arm, MenuImage.Finger_Pointing), Hand(arm, MenuImage.Finger_Pressing).Hidden());
        arm.Add<ClipPlayer>().With(new Clip("Tap")
            .On(raised).OffsetY((0, 0), (0.35, -HandLift, Ease.Out), (0.6, 0, Ease.In)).Visible((0, true), (0.6, false), (0.8, true))
            .On(pressed).Visible((0, false), (0.6, true), (0.8, false))
            .On(ripple).Scale((0.6, 0.2), (1, 1, Ease.Out)).Alpha((0.59, 0), (0.6, 1), (1, 0)).Loop()).AutoPlay();
    }

    static void PointingFinger(Node root)
    {
        var arm = FingerRoot(root);
        Hand(arm, MenuImage.Finger_Pointing);
        arm.Add<Rig>().With(new Clip("point").On(HandName).OffsetY((0, 0), (0.45, -40), (0.9, 0)).Loop()).Play("point");
    }

    /// <summary>Makes the root a point that takes no room and no clicks, and returns its one child.</summary>
    static Node FingerRoot(Node root)
    {
        root.Place(Align.Center, 0, 0, 0, 0).Floating().NoHits().Add<TutorialElement>();
        return root.Box("Arm").Sized(0);
    }

    static Image Hand(Node arm, MenuImage pose) =>
        arm.Icon(pose, FingerSide).Named(HandName).Set(hand => hand.Node.Rect.Pivot = Fingertip);
}
