/*
 * Builds clips by chaining calls: On picks a bone, and the keyframe calls after it apply to that
 * bone. The Gulper's "talk" and the hedgehog's "idle" end in Beats, so their times are beats of
 * the stage tune; the other clips never pass through the tempo. The trio's clips are folded
 * together from one small move per place.
 */
using static Quillamander.Game.Bones;

namespace Quillamander.Game;

/// <summary>The animations of Malvo's friends, Gulper and the hedgehogs, on the board and in the tutorial.</summary>
static class HelperMoves
{
    /// <summary>
    /// These are bone names, and their order sets the turn: Left is 0, Right 1 and Middle 2. Keep
    /// this above Trio, whose initialiser already reads it.
    /// </summary>
    public static readonly string[] TrioPlaces = ["Left", "Right", "Middle"];

    /// <summary>
    /// A looping clip closes without a jump only if its steps fit its length: "talk" lasts 8 beats
    /// for periods of 1, 2 and 4, and every period in "idle" is 0.4.
    /// </summary>
    public static readonly Clip[] Gulper =
    [
        new Clip("talk")
            .Breathe().Bob(4).Flop(Head, 3, 4).Flop(Crest, 5)
            .On(LeftArm).Angle((0, 0), (0.6, -70, Ease.Back), (1.4, -50), (2.2, -70), (3.4, 0))
            .OpensMouth(0.2, 3.4)
            .On(OpenMouth).Stretch((0, 0.9, 0.3), (0.25, 0.86, 0.75), (0.55, 0.92, 0.3), (0.75, 0.86, 0.6), (1, 0.9, 0.3))
            .Repeating()
            .Loop().Beats(8),
        new Clip("appear_vomit_new")
            .On(Figure).Stretch((0, 0, 0), (0.2, 0.86, 1.16, Ease.Out), (0.36, 1.14, 0.86), (0.5, 0.97, 1.04), (0.6, 1, 1))
            .OffsetY((0, 0), (0.18, 50, Ease.Out), (0.34, 0, Ease.In))
            .On(Shadow).Scale((0, 0), (0.3, 1))
            .On(Mouth).Alpha((0.36, 1), (0.38, 0))
            .On(OpenMouth).Alpha((0.36, 0), (0.38, 1)).Stretch((0.36, 1, 0.2), (0.6, 1, 1, Ease.Back)),
        new Clip("idle")
            .Bob(6, 0.4).Arms(30, 60, 0.4).Flop(Crest, 7, 0.4)
            .On(Mouth).Alpha((0, 0))
            .On(OpenMouth).Alpha((0, 1)).Stretch((0, 1, 1), (0.2, 0.96, 0.78), (0.4, 1, 1))
            .Loop(),
        new Clip("disappear_vomit_new2")
            .On(Head).Stretch((0, 1, 1), (0.12, 1.16, 0.9), (0.3, 1, 1))
            .On(Body).Stretch((0.14, 1, 1), (0.28, 1.14, 0.96), (0.42, 1, 1))
            .On(Figure).Scale((0.36, 1), (0.66, 0, Ease.Anticipate))
            .On(Shadow).Scale((0.46, 1), (0.66, 0))
            .Beams(0, 0.7),
    ];

    /// <summary>
    /// "roll" scales the figure to nothing and shows the ball instead; a linear full turn in 0.32
    /// brings it back to its starting angle for the next loop.
    /// </summary>
    public static readonly Clip[] Hedgehog =
    [
        Dances.Groove(new Clip("idle")).OpensMouth(2, 3.5).Loop().Beats(Dances.Bar),
        new Clip("roll")
            .On(Figure).Scale((0, 0))
            .On(Ball).Alpha((0, 1)).Angle((0, 0), (0.32, 360, Ease.Linear))
            .OffsetY((0, 0), (0.16, 18, Ease.Out), (0.32, 0, Ease.In))
            .Loop(),
        new Clip("hit")
            .On(Figure).Angle((0, 0), (0.1, -12), (0.18, 18, Ease.In), (0.4, 0))
            .OffsetX((0, 0), (0.1, 16), (0.18, -36, Ease.In), (0.4, 0))
            .On(LeftArm).Angle((0, 0), (0.1, 20), (0.18, -76), (0.4, 0))
            .On(RightLeg).Angle((0.1, 0), (0.2, 40), (0.4, 0))
            .Flop(Crest, 8, 0.4).OpensMouth(0, 0.4)
            .Loop(),
    ];

    /// <summary>
    /// The flash vanishes by shrinking at 0.3, while the ring and the stars keep growing and fade
    /// out by 0.35 and 0.45.
    /// </summary>
    public static readonly Clip Hit = new Clip("hedgehog_hit_fx")
        .On("flash").Scale((0, 0.2), (0.12, 1, Ease.Out), (0.3, 0, Ease.In)).Angle((0, -20), (0.3, 15, Ease.Linear))
        .On("ring").Scale((0, 0.3), (0.35, 1.15, Ease.Out)).Alpha((0.1, 1), (0.35, 0))
        .On("stars").Scale((0, 0.3), (0.45, 1.25, Ease.Out)).Angle((0, 0), (0.45, 40, Ease.Out)).Alpha((0.25, 1), (0.45, 0));

    public static readonly Clip[] Trio =
        [ForEachOfTrio(new Clip("appear"), PopUp), ForEachOfTrio(new Clip("idleswing120"), Rock)];

    /// <summary>
    /// Passes one clip through all three places, selecting each bone before the move adds its keys.
    /// </summary>
    static Clip ForEachOfTrio(Clip clip, Func<Clip, int, Clip> move) =>
        TrioPlaces.Index().Aggregate(clip, (all, place) => move(all.On(place.Item), place.Index));

    /// <summary>
    /// Each turn starts 0.14 after the last: turn 2 begins at 0.28, peaks at 0.48, reaches full
    /// size at 0.63 and lands at 0.70.
    /// </summary>
    static Clip PopUp(Clip clip, int turn) => clip
        .Scale((turn * 0.14, 0), (turn * 0.14 + 0.35, 1, Ease.Back))
        .OffsetY((turn * 0.14, 0), (turn * 0.14 + 0.2, 60, Ease.Out), (turn * 0.14 + 0.42, 0, Ease.In));

    /// <summary>
    /// Even turns lean to 5 first and odd ones to -5, so Right rocks against Left and Middle.
    /// </summary>
    static Clip Rock(Clip clip, int turn) => clip.Flop(TrioPlaces[turn], turn % 2 == 0 ? 5 : -5, 1).Loop();
}
