namespace Quillamander.Game;

/// <summary>The speech bubbles of the opponents, the hedgehogs and the interface.</summary>
public static class BubbleTemplates
{
    /// <summary>The trigger that makes a bubble shrink away.</summary>
    public const string Exit = "Exit";

    /// <summary>The seconds after which a line starts to leave, and is gone.</summary>
    public const float ExitAfter = 2.5f, HideAfter = 3;

    const int AboveTheCast = 50;
    const float TextMargin = 26;

    static readonly StateGraph Popping = new StateGraph { Fade = 0 }
        .State(new Clip("Appear").Scale((0, 0), (0.25, 1, Ease.Back))).On(Exit)
        .State(new Clip(Exit).Scale((0, 1), (0.25, 0, Ease.Anticipate)));

    public static readonly Template Enemy = new("Prefabs/Characters/SpeechBubble", root =>
    {
        root.Add(new Animator(Popping));
        root.Add(new SortingGroup { Order = AboveTheCast, IsLit = false });
        var balloon = root.Child("Balloon");
        balloon.LocalPosition = new Vector3(-0.15f, 0.62f, 0);
        balloon.Add(new SpriteView { Sprite = Sprite.Named("stage/balloon"), IsLit = false });

        var text = balloon.Child("Text");
        text.LocalPosition = new Vector3(0, 0.14f, 0);
        var style = TextStyles.Strong with { Size = 30, MinSize = 24 };
        text.Add(new WorldLabel { Style = style, Color = Palette.Ink, Box = new Vector2(300, 108), Order = 1 });
        text.Add<LocalizationUIElement>();
    });

    public static readonly Template Interface = new("Prefabs/GUI/SpeechBubble", root =>
    {
        var popUp = root.Sized(520, 200).NoHits().Add<SpeechBubblePopUp>();
        popUp.bubbleImageLeft = root.Bubble(Align.BottomLeft);
        popUp.bubbleImageRight = root.Bubble(Align.BottomRight);
        popUp.bubbleText = root.Body().Stretch(TextMargin);
    });

    /// <summary>Opponents face left. The balloon is large, so it stays off short ones' faces and below the counters.</summary>
    public static Vector3 Beside(Vector3 offset) => new(-MathF.Max(offset.X, 1.5f), Math.Clamp(offset.Y, 2, 2.3f), offset.Z);

    public static HedgehogBubble Hedgehogs(Node parent)
    {
        // Wide and low, for one line: above it the show-off's disco ball hangs down in the corner where the stage's number is.
        var bubble = parent.Bubble().Named("HedgehogBubble").Sized(400, 92).NoHits().Hidden();
        return bubble.Node.Add(new HedgehogBubble
        {
            anim = bubble.Node.Add(new Animator(Popping)),
            txt = bubble.Strong().Points(32).Stretch(TextMargin, 12, TextMargin, 20),
        });
    }
}
