using static Quillamander.Game.Bones;

namespace Quillamander.Game;

/// <summary>The routines that the whole cast shares. Each fills one bar of the clip that it is given.</summary>
static class Dances
{
    public const int Bar = 4;

    /// <summary>Easy steps on the spot.</summary>
    public static Clip Groove(Clip clip) => clip
        .Bob(8).Swing(Body, 4, -4).Flop(Head, -5).Wag(10).March(8, 8)
        .Swing(LeftArm, -34, 4).Swing(RightArm, -4, 34);

    /// <summary>A slow lean to either side with floating arms.</summary>
    public static Clip Sway(Clip clip) => clip
        .Bob(6, 2).Swing(Body, 8, -8, Bar).Flop(Head, 7, Bar).Wag(12).Shuffle(8, Bar)
        .Swing(LeftArm, -8, -58, Bar).Swing(RightArm, 58, 8, Bar).Beams(2, 3.4);

    /// <summary>Head and shoulders only.</summary>
    public static Clip Nod(Clip clip) => clip
        .Bob(11).Swing(Head, 6, -3, 1).Flop(Body, 3).Wag(8, 1).Tap(LeftLeg, -16).Arms(6, 26, 1);

    /// <summary>One arm to the sky and the hip to the other side, twice each way.</summary>
    public static Clip Disco(Clip clip) => clip
        .Bob(12).Wag(16).March(10, 16)
        .On(Body)
        .Angle((0, 0), (0.4, 11, Ease.Back), (1, 2), (1.4, 11), (2, 0), (2.4, -11, Ease.Back), (3, -2), (3.4, -11), (4, 0))
        .On(Head).Angle((0, 0), (0.5, 9), (1.6, 9), (2.5, -9), (3.6, -9), (4, 0))
        .On(RightArm).Angle((0, 0), (0.4, 84, Ease.Back), (1, 10), (1.4, 84, Ease.Back), (2.2, -18), (3.6, -18), (4, 0))
        .On(LeftArm).Angle((0, 0), (0.4, 22), (2, 22), (2.4, -92, Ease.Back), (3, -10), (3.4, -92, Ease.Back), (4, 0))
        .OpensMouth(0.2, 3.8).Beams(2.2, 3.7);

    /// <summary>A quick twist down to the floor and up again.</summary>
    public static Clip Twist(Clip clip) => clip
        .Shuffle(9, 1).Swing(Body, -9, 9, 1).Swing(Head, 8, -8, 1).Wag(20, 1)
        .Swing(LeftLeg, 14, -14, 1).Swing(RightLeg, 14, -14, 1).Swing(LeftArm, -62, -6, 1).Swing(RightArm, 6, 62, 1)
        .On(Figure).Stretch((0, 1, 1), (2, 1.08, 0.86), (3.4, 0.97, 1.05), (4, 1, 1))
        .OpensMouth(0.2, 3.8).Beams(1, 2.8);

    /// <summary>Heavy steps, rocking from one foot onto the other.</summary>
    public static Clip Stomp(Clip clip) => clip
        .Bob(14).March(24, 36).Wag(16).Flop(Figure, -8).Flop(Head, 9)
        .Swing(LeftArm, 8, -78).Swing(RightArm, 78, -8)
        .OpensMouth(0.2, 3.8).Beams(3, 3.8);

    /// <summary>A leaping turn and a bow.</summary>
    public static Clip Twirl(Clip clip) => clip
        .Wag(16)
        .On(Figure).OffsetY((0.5, 0), (1.25, 62, Ease.Out), (2, 0, Ease.In))
        .Stretch(
            (0, 1, 1), (0.45, 1.1, 0.88), (0.7, 0.96, 1.08), (1.25, -1, 1.03), (1.8, 1, 1.03), (2.1, 1.1, 0.88, Ease.Out),
            (2.6, 1, 1, Ease.Back))
        .On(Shadow).Scale((0.5, 1), (1.25, 0.72, Ease.Out), (2, 1, Ease.In))
        .On(Body).Angle((2, 0), (2.7, -11, Ease.Back), (3.3, -11), (4, 0))
        .On(Head).Angle((2, 0), (2.8, -8, Ease.Back), (3.4, -8), (4, 0))
        .On(LeftArm).Angle((0, 0), (0.45, 14), (0.9, -66), (2, -40), (2.6, -88, Ease.Back), (3.4, -82), (4, 0))
        .On(RightArm).Angle((0, 0), (0.45, -14), (0.9, 66), (2, 40), (2.6, 52, Ease.Back), (3.4, 46), (4, 0))
        .On(LeftLeg).Angle((0.5, 0), (1.1, -40), (2, 0), (2.7, -44, Ease.Back), (3.3, -40), (4, 0))
        .Beams(0.6, 3.4).OpensMouth(2, 3.8);

    /// <summary>Two high jumps with arms and legs flung wide.</summary>
    public static Clip StarJump(Clip clip) => clip
        .Hop(64, 2).Arms(-10, 84).Swing(LeftLeg, 0, -42).Swing(RightLeg, 0, 42).Wag(20).Flop(Head, 8, Bar)
        .OpensMouth(0.3, 3.8).Beams(2.4, 3.7);

    /// <summary>Little hops from side to side with flapping arms.</summary>
    public static Clip Flap(Clip clip) => clip
        .Hop(26).Shuffle(18).Arms(4, 74, 1).March(10, 26).Swing(Body, 6, -6).Flop(Head, 8).Wag(20, 1)
        .OpensMouth(0.2, 3.8).Beams(2, 3.6);
}
