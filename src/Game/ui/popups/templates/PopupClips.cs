namespace Quillamander.Game;

/// <summary>The motions of popups and of what stands in them.</summary>
static class PopupClips
{
    public const string CardBack = "Back", CardFlash = "Flash";

    public static readonly Clip Appear = new Clip("Appear").Scale((0, 0.7), (0.28, 1, Ease.Back)).Alpha((0, 0), (0.1, 1));
    public static readonly Clip Disappear =
        new Clip("Disappear").Scale((0, 1), (0.25, 0.7, Ease.Anticipate)).Alpha((0.1, 1), (0.25, 0));
    /// <summary>
    /// A dimmer keeps the clicks from what lies behind it from the frame it comes, so it starts from a shade that shows.
    /// </summary>
    public static readonly Clip FadeIn = new Clip("FadeIn").Alpha((0, 0.3), (0.18, 1));
    public static readonly Clip FadeOut = new Clip("FadeOut").Alpha((0, 1), (0.25, 0));
    public static readonly Clip Pop = new Clip("Pop").Scale((0, 0.2), (0.3, 1, Ease.Back));
    public static readonly Clip Bounce = new Clip("Bounce").Scale((0, 1), (0.12, 1.3, Ease.Out), (0.5, 1, Ease.Bounce));
    public static readonly Clip Stamp = new Clip("Stamp").Scale((0, 2.4), (0.3, 1, Ease.Bounce)).Alpha((0, 0), (0.1, 1));
    public static readonly Clip Flip = new Clip("Flip").Stretch((0, 0, 1.12), (0.35, 1, 1, Ease.Back));
    public static readonly Clip Spin = new Clip("Spin").Angle((0, 0), (24, -360, Ease.Linear)).Loop();
    public static readonly Clip Pulse = new Clip("Pulse").Scale((0, 1), (0.6, 1.06), (1.2, 1)).Loop();
    public static readonly Clip Hover = new Clip("Hover").OffsetY((0, 0), (1.1, 14), (2.2, 0)).Loop();

    public static readonly Clip Buzz = new Clip("Buzz")
        .OffsetX((0, -40), (1.6, 40), (3.2, -40))
        .OffsetY((0, 0), (0.4, 22), (0.8, 0)).Repeating()
        .Angle((0, 8), (1.6, -8), (3.2, 8))
        .Loop();

    public static readonly Clip CardMove =
        new Clip("Permanent_Card_Move").On(CardBack).Angle((0, -14), (0.2, -4), (0.4, -14)).Loop();

    /// <summary>Played at four times its speed: the card trembles, then turns its edge to the viewer in a flash.</summary>
    public static readonly Clip CardReveal = new Clip("Permanent_Card_Reveal")
        .On(CardBack).Angle((0, -8), (0.3, 6), (0.6, -5), (0.9, 4), (1.2, 0))
        .Stretch((0, 1, 1), (1.2, 1.1, 1.1), (1.8, 0, 1.15, Ease.In))
        .On(CardFlash).Scale((0, 0), (0.8, 0.4), (1.8, 1.6, Ease.In));

    /// <summary>One jump of a row of jumpers, who take turns by their place.</summary>
    public static Clip Hop(int place)
    {
        double start = place * 0.2;
        return new Clip("Hop").OffsetY((start, 0), (start + 0.25, 70, Ease.Out), (start + 0.5, 0, Ease.In)).Lasting(1.1).Loop();
    }
}
