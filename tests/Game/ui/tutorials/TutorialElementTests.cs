/*
 * Checks how the tutorials' widgets lie on the screen: pointing fingers with their shade, tip
 * cards, narrative bubbles and the prompts on them. The finger tests put a button with the command
 * event_target_done on the overlay canvas, let a step pass, register a notification for that event
 * and read the finger from the button's NotificationListener. The card tests create a widget
 * straight from its template, call init and then showContinueText, let time pass and measure the
 * labels. Each case has its own game, since xUnit builds the class anew and Dispose ends the game.
 */
using static Quillamander.Game.Loc.ID;

namespace Quillamander.Game.Tests;

public sealed class TutorialElementTests : IDisposable
{
    /// <summary>Half the width of the hand in a finger's picture.</summary>
    const float Margin = 50;

    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Corners and edges where a hand laid in just one direction would run off the screen, some of
    /// them with the shade as well.
    /// </summary>
    [Theory]
    [InlineData(Align.TopRight, false)]
    [InlineData(Align.TopRight, true)]
    [InlineData(Align.BottomRight, true)]
    [InlineData(Align.Right, false)]
    [InlineData(Align.BottomLeft, true)]
    [InlineData(Align.Bottom, false)]
    public void A_finger_stands_whole_on_the_screen_wherever_its_button_is(Align place, bool dims)
    {
        var button = GUIManager.instance.overlayCanvas.Button(ui_text_ok).Place(place, 20, 20, 120, 120)
            .Command(event_target_done).TutorialTarget();
        game.Host.Step();

        // The shade is asked for through a string, so the flag travels as "True" or "False".
        NotificationSystem.instance.registerNotificationEvent(event_target_done, true, "", dims.ToString(), true);
        // The finger does not show at once but waits for its button to rest; this outlasts that
        // wait.
        game.Host.RunFor(1.5);

        var finger = button.Node.Require<NotificationListener>().notificationObject!;
        // Hidden images are included, so the pointing and the pressing picture are both measured
        // whichever of them is showing at this moment.
        var hands = finger.GetAllBelow<Image>(includeHidden: true).Where(image => image.Sprite is { } picture
            && (picture == ResLoad.getMenuImage(ResLoad.MenuImage.Finger_Pointing)
                || picture == ResLoad.getMenuImage(ResLoad.MenuImage.Finger_Pressing))).ToList();
        // Assert.All passes on an empty list, so without this a finger with no hand would go
        // unnoticed.
        Assert.NotEmpty(hands);

        // The picture's corners are clear, so its middle need keep only half the hand's width from every edge.
        var inner = new Rect(Margin, Margin, Screen.Width - 2 * Margin, Screen.Height - 2 * Margin);
        // The centre is carried from the image's own space to the screen, so any turning or
        // mirroring of the hand on the way is counted.
        var middles = hands.Select(hand => hand.Node.ToWorld(hand.Node.Rect.Local.Center.WithZ()).XY());
        Assert.All(middles, middle => Assert.True(inner.Contains(middle), $"{middle} is too near an edge"));
    }

    [Fact]
    public void A_tapping_fingers_tip_comes_down_on_the_point_that_its_hand_is_placed_around()
    {
        var finger = PointedAt(300, dims: false).Node.Require<NotificationListener>().notificationObject!;
        var hand = finger.GetAllBelow<Image>().Single(image => image.Sprite == ResLoad.getMenuImage(ResLoad.MenuImage.Finger_Pointing));

        // Between taps the hand rises and comes down again; where it comes down is where the placement thinks it lies.
        float nearest = float.MaxValue;
        // Samples first and steps after, for two seconds of game time, so that the hand's lowest
        // point is met in one of the frames.
        for (double waited = 0; waited < 2; waited += Time.StepLength, game.Host.Step())
        {
            // The hand counts only while it is shown. The finger's own position is the point that
            // the tip should touch, and the smallest distance is kept.
            if (hand.Node.IsShown) nearest = MathF.Min(nearest, Vector2.Distance(hand.Node.Position.XY(), finger.Position.XY()));
        }
        Assert.True(nearest < 1, $"The tip comes no nearer than {nearest} to its point.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finger_waits_for_its_button_to_stop_popping_in_and_shades_the_screen_with_it(bool dims)
    {
        var button = GUIManager.instance.overlayCanvas.Button(ui_text_ok).Command(event_target_done).TutorialTarget();
        // Stands for a button in the middle of popping in: it is at 1.3 times its size when the
        // finger is registered and changes to its full size right after.
        button.Node.LocalScale = new Vector3(1.3f);
        game.Host.Step();

        NotificationSystem.instance.registerNotificationEvent(event_target_done, true, "", dims.ToString(), true);
        var finger = button.Node.Require<NotificationListener>().notificationObject!;
        button.Node.LocalScale = Vector3.One;
        game.Host.RunFor(1.1);
        // The finger exists from the start but is scaled to zero, and the shade must wait with it;
        // a shade alone would darken the screen with nothing to point at.
        Assert.Equal((Vector3.Zero, null), (finger.LocalScale, GUIManager.instance.dimObject));

        // Now 1.8 seconds in all since the button came to rest.
        game.Host.RunFor(0.7);
        Assert.NotEqual(Vector3.Zero, finger.LocalScale);
        Assert.Equal(dims, GUIManager.instance.dimObject != null);
    }

    [Fact]
    public void A_finger_lies_anew_at_once_when_words_come_under_its_hand()
    {
        var button = PointedAt(width: 160, dims: false);
        var arm = button.Node.Require<NotificationListener>().notificationObject!.Children[0];
        // Worked out anew on each call, since the arm moves between them. Each part of the hand
        // gives three points in the order Min, Center, Max.
        List<Vector2> Hand() => [.. TutorialTemplates.HandShape.SelectMany(part => new[] { part.Min, part.Center, part.Max })
            .Select(point => arm.ToWorld(point.WithZ()).XY())];

        // Twice, a little apart, so that neither can come just before the finger would have looked again in any case.
        var words = GUIManager.instance.overlayCanvas.Caption().Saying("Under the hand").Node.Require<Label>();
        for (int time = 0; time < 2; time++)
        {
            // The last point but one is the Center of the hand's last part.
            var palm = Hand()[^2];
            // Half of the width of 300 and half of the height of 60 are taken off, so that the
            // words are centred on the palm.
            words.Node.Place(Align.BottomLeft, palm.X - 150, palm.Y - 30, 300, 60);
            // Makes sure that the words do cover the hand; otherwise the checks below would pass
            // without the finger having moved.
            Assert.Contains(Hand(), words.TextArea.Contains);
            for (int frame = 1; frame <= Time.StepsPerSecond / 5; frame++)
            {
                game.Host.Step();
                // The finger has the first frame to notice the words; from the second on, for a
                // fifth of a second, no point of the hand may lie under them.
                if (frame > 1) Assert.DoesNotContain(Hand(), words.TextArea.Contains);
            }
        }
    }

    [Fact]
    public void A_finger_taken_down_in_the_frame_in_which_its_button_moves_leaves_no_shade()
    {
        var button = PointedAt(width: 120, dims: true);
        Assert.NotNull(GUIManager.instance.dimObject);

        // The move, the removal and the clearing come without a step between them, so the finger
        // has a changed button to react to while it is being taken down.
        button.Node.Place(Align.Center, 0, 300, 120, 120);
        NotificationSystem.instance.destroyNotificationObjectWithEvent(event_target_done, "", true, true);
        GUIManager.instance.clearDim();
        // Gives a late reaction to the move three frames in which it could bring the shade back.
        game.Host.Step(3);

        Assert.Null(GUIManager.instance.dimObject);
    }

    /// <summary>A button in the middle of the screen, with a tutorial's finger on it.</summary>
    KitButton PointedAt(float width, bool dims)
    {
        var button = GUIManager.instance.overlayCanvas.Button(ui_text_ok).Place(Align.Center, 0, 0, width, 120)
            .Command(event_target_done).TutorialTarget();
        game.Host.Step();
        NotificationSystem.instance.registerNotificationEvent(event_target_done, true, "", dims.ToString(), true);
        // Callers count on the finger, and the shade if asked for, being up when this returns.
        game.Host.RunFor(1.5);
        return button;
    }

    /// <summary>Every card that the tutorials hang from the top or bottom of the screen, with its words and where it hangs.</summary>
    public static TheoryData<Loc.ID, Gval.OBJECT_ALIGNMENT> TipCards
    {
        get
        {
            var cards = new TheoryData<Loc.ID, Gval.OBJECT_ALIGNMENT>();
            // A text that several phases share is tested once, with the alignment of the first
            // phase that has it.
            foreach (var phase in TutorialsAsset.Load().tutorials.SelectMany(tutorial => tutorial.tutorialPhases)
                .Where(phase => phase.tutorialElement == Gval.TUTORIAL_ELEMENT.TIPv2).DistinctBy(phase => phase.tutoText))
                cards.Add(phase.tutoText, phase.tutorialAlignment);
            return cards;
        }
    }

    [Theory]
    [MemberData(nameof(TipCards))]
    public void A_tip_cards_prompt_stands_on_its_face_below_its_words_in_both_languages(Loc.ID text, Gval.OBJECT_ALIGNMENT hang)
    {
        foreach (var language in new[] { Loc.English, "Finnish" })
        {
            Loc.instance!.loadLang(Loc.instance.getLangId(language));
            var card = TutorialTemplates.TipV2.Create<TutorialElement>(GUIManager.instance.defaultCanvas);
            card.init(Gval.TUTORIAL_ELEMENT.TIPv2, null, Loc.getString(text), hang);
            card.showContinueText();
            game.Host.RunFor(1);

            var (prompt, words) = (card.continueText!.Node.Require<Label>(), card.tutoText.Node.Require<Label>());
            var face = card.continueText.Node.Parent!.Rect.World;
            // Takes the rim off on all four sides: a card of 400 by 200 with a rim of 10 would
            // leave a face of 380 by 180 that starts 10 further in. The size shrinks by two rims
            // because the start has already moved by one.
            face = new Rect(face.Min + new Vector2(Kit.CardRim), face.Size - new Vector2(2 * Kit.CardRim));
            string where = $"{text} in {language}";
            // The overlap equals the prompt's own area only when no part of it sticks out.
            Assert.True(face.Intersect(prompt.TextArea) == prompt.TextArea, $"{where}: {prompt.TextArea} is off the face {face}");
            Assert.True(words.TextArea.Intersect(prompt.TextArea).IsEmpty, $"{where}: the prompt lies on the words");
            Assert.False(words.Overflows || prompt.Overflows, $"{where} does not fit");
            // Both languages run in the same game, so the first card has to go before the second
            // is made.
            card.Node.Destroy();
        }
    }

    /// <summary>What the tutorials and the guides say in a narrative's bubble.</summary>
    public static TheoryData<Loc.ID> Narratives => new(TutorialsAsset.Load().tutorials.SelectMany(tutorial => tutorial.tutorialPhases)
        .Where(phase => phase.tutorialElement == Gval.TUTORIAL_ELEMENT.NARRATIVE).Select(phase => phase.tutoText)
        .Concat(Enum.GetValues<Loc.ID>().Where(id => id.ToString().StartsWith("guide_txt_", StringComparison.Ordinal))).Distinct());

    [Theory]
    [MemberData(nameof(Narratives))]
    public void A_narratives_prompt_stands_in_its_bubble_below_its_words_and_clear_of_the_bar(Loc.ID text)
    {
        var bar = GUIManager.instance.botPanel.Rect.World;
        foreach (var language in new[] { Loc.English, "Finnish" })
        {
            Loc.instance!.loadLang(Loc.instance.getLangId(language));
            var narrative = TutorialTemplates.Narrative.Create<TutorialElement>(GUIManager.instance.defaultCanvas);
            // Fills in a sample amount where the text has a place for one; Format ignores an
            // argument that a text does not use.
            narrative.init(Gval.TUTORIAL_ELEMENT.NARRATIVE, null, string.Format(Loc.getString(text), "1.19K"), Gval.OBJECT_ALIGNMENT.CENTER);
            narrative.showContinueText();
            game.Host.RunFor(1);

            var (prompt, words) = (narrative.continueText!.Node.Require<Label>(), narrative.tutoText.Node.Require<Label>());
            var bubble = narrative.tutoText.Node.Parent!.Rect.World;
            string where = $"{text} in {language}";
            // Only the side at the low end of Y loses the lip. A bubble from 100 to 300 with a lip
            // of 8 would have its face from 108 to 300.
            var face = bubble with { Y = bubble.Y + Kit.BubbleLip, Height = bubble.Height - Kit.BubbleLip };
            Assert.True(face.Intersect(prompt.TextArea) == prompt.TextArea, $"{where}: {prompt.TextArea} is off the bubble's face {face}");
            // Lying inside the face is not enough: the prompt must also keep a gap of Space.XS
            // from the edge beside the lip.
            Assert.True(prompt.TextArea.Y - face.Y >= Space.XS, $"{where}: {prompt.TextArea} lies on the edge of the bubble's face {face}");
            Assert.True(words.TextArea.Intersect(prompt.TextArea).IsEmpty, $"{where}: the prompt lies on the words");
            Assert.True(bar.Intersect(prompt.TextArea).IsEmpty, $"{where}: the prompt lies on the bar's labels");
            Assert.False(words.Overflows || prompt.Overflows, $"{where} does not fit");
            narrative.Node.Destroy();
        }
    }

    /// <summary>
    /// The two faces on which a tutorial's prompt stands: the narrative bubble's white and the tip card's pale gold at its foot.
    /// </summary>
    public static TheoryData<Gval.TUTORIAL_ELEMENT, string> PromptFaces => new()
    {
        { Gval.TUTORIAL_ELEMENT.NARRATIVE, "#FFFFFF" },
        { Gval.TUTORIAL_ELEMENT.TIPv2, "#FFE07A" },
    };

    [Theory]
    [MemberData(nameof(PromptFaces))]
    public void A_tutorials_prompt_reads_plainly_on_its_face_even_at_the_faintest_of_its_pulse(Gval.TUTORIAL_ELEMENT kind, string face)
    {
        var widget = TutorialTemplates.Widget(kind)!.Create<TutorialElement>(GUIManager.instance.defaultCanvas);
        widget.init(kind, null, Loc.getString(ui_text_welcome_back), Gval.OBJECT_ALIGNMENT.CENTER);
        widget.showContinueText();
        var prompt = widget.continueText!.Node.Require<Label>();

        float faintest = 1;
        // The prompt's opacity pulses, so it is sampled in each step for two seconds and its
        // lowest value kept.
        for (double waited = 0; waited < 2; waited += Time.StepLength, game.Host.Step())
            faintest = MathF.Min(faintest, prompt.Color.A);

        // A dark outline smudges letters this small on a light face.
        Assert.Equal(0, prompt.Style.Outline);
        // The half-clear letters are first blended with the face, because contrast is measured
        // between the colours that reach the eye.
        double contrast = Contrast(Over(prompt.Color with { A = faintest }, Color.Hex(face)), Color.Hex(face));
        Assert.True(contrast >= ReadableContrast, $"the prompt stands out by only {contrast:0.0} to 1 at its faintest");
    }

    /// <summary>The least contrast of words with their ground that reads plainly.</summary>
    const double ReadableContrast = 4.5;

    /// <summary>
    /// Takes the ground as opaque; only the opacity of the upper colour counts. Black at 0.5 over
    /// white gives 0.5 in each channel.
    /// </summary>
    static Color Over(Color top, Color ground)
    {
        float Blend(float over, float under) => top.A * over + (1 - top.A) * under;
        return new(Blend(top.R, ground.R), Blend(top.G, ground.G), Blend(top.B, ground.B));
    }

    /// <summary>
    /// The contrast ratio of the WCAG rules, whichever way round the colours come: 1 for equal
    /// colours and 21 for black on white, from 1.05 / 0.05. A grey of 0.5 on white has a luminance
    /// of about 0.214 and gives about 4.0, which would fall short of ReadableContrast.
    /// </summary>
    static double Contrast(Color a, Color b)
    {
        var (lighter, darker) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (lighter + 0.05) / (darker + 0.05);

        static double Luminance(Color color) => 0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);
        // Undoes the sRGB curve, since the weights above hold for linear light. Channels are
        // expected from 0 to 1, not 0 to 255.
        static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
    }
}
