using static Quillamander.Game.Bones;

namespace Quillamander.Game;

/// <summary>
/// The vocabulary that dances are written in. Times are beats, and each step repeats for as long as its clip lasts.
/// </summary>
static class Steps
{
    /// <summary>The beats a minute of the stage tune.</summary>
    public const float Tempo = 116;

    /// <summary>How quickly one face changes into another.</summary>
    const double Flick = 0.02;

    /// <summary>The height of a usual figure without its crest, in the units of its picture.</summary>
    const double FigureHeight = 260;

    static PairKeyframe Squashed(double time, double by) => (time, 1 + by / FigureHeight, 1 - by / FigureHeight);

    extension(Clip clip)
    {
        /// <summary>Ends a clip that is written in beats.</summary>
        public Clip Beats(double count) => clip.Lasting(count).InBeats(Tempo);

        /// <summary>Rocks a bone between two angles, reaching the first on the beat.</summary>
        public Clip Swing(string bone, double from, double to, double period = 2) =>
            clip.On(bone).Angle((0, from), (period / 2, to), (period, from)).Repeating();

        /// <summary>Rocks a bone a quarter of a swing late, as loose things do.</summary>
        public Clip Flop(string bone, double reach, double period = 2) => clip.On(bone)
            .Angle((0, 0), (period * 0.25, reach, Ease.Out), (period * 0.75, -reach), (period, 0, Ease.In)).Repeating();

        /// <summary>Lifts and lowers both arms alike.</summary>
        public Clip Arms(double from, double to, double period = 2) =>
            clip.Swing(LeftArm, -from, -to, period).Swing(RightArm, from, to, period);

        /// <summary>Sinks into the knees on each beat.</summary>
        public Clip Bob(double depth, double period = 1) => clip
            .On(Body).OffsetY((0, -depth), (period * 0.5, depth * 0.3, Ease.Out), (period, -depth, Ease.In)).Repeating()
            .Stretch(Squashed(0, depth), (period * 0.45, 0.99, 1.015), Squashed(period, depth)).Repeating()
            .On(Head)
            .OffsetY((0, 0), (period * 0.15, -depth * 0.45, Ease.Out), (period * 0.65, depth * 0.2), (period, 0, Ease.In))
            .Repeating();

        public Clip Breathe(double period = 4) =>
            clip.On(Figure).Stretch((0, 1, 1), (period / 2, 0.99, 1.025), (period, 1, 1)).Repeating();

        /// <summary>Jumps and lands on the beat, with a squash, while the shadow shrinks beneath.</summary>
        public Clip Hop(double height, double period = 1) => clip
            .On(Figure).OffsetY((period * 0.14, 0), (period * 0.55, height, Ease.Out), (period * 0.96, 0, Ease.In), (period, 0))
            .Repeating()
            .Stretch(Squashed(0, 24), (period * 0.3, 0.95, 1.07), (period * 0.9, 1, 1), Squashed(period, 24)).Repeating()
            .On(Shadow).Scale((period * 0.14, 1), (period * 0.55, 1 - height / FigureHeight, Ease.Out), (period, 1, Ease.In)).Repeating();

        /// <summary>Travels from side to side.</summary>
        public Clip Shuffle(double reach, double period = 2) => clip
            .On(Figure).OffsetX((0, -reach), (period / 2, reach), (period, -reach)).Repeating()
            .On(Shadow).OffsetX((0, -reach), (period / 2, reach), (period, -reach)).Repeating();

        /// <summary>Lifts each foot outward in turn and puts it down on a beat.</summary>
        public Clip March(double lift, double kick, double period = 2) => clip
            .On(LeftLeg).OffsetY((0, 0), (period * 0.27, lift, Ease.Out), (period / 2, 0, Ease.In), (period, 0)).Repeating()
            .Angle((0, 0), (period * 0.27, -kick, Ease.Out), (period / 2, 0, Ease.In), (period, 0)).Repeating()
            .On(RightLeg).OffsetY((period / 2, 0), (period * 0.77, lift, Ease.Out), (period, 0, Ease.In)).Repeating()
            .Angle((period / 2, 0), (period * 0.77, kick, Ease.Out), (period, 0, Ease.In)).Repeating();

        /// <summary>Taps one foot; a negative angle suits the left one.</summary>
        public Clip Tap(string leg, double angle) => clip
            .On(leg).Angle((0.15, 0), (0.65, angle), (1, 0, Ease.In)).Repeating()
            .OffsetY((0.15, 0), (0.65, 5), (1, 0, Ease.In)).Repeating();

        /// <summary>The tail, the crest and any wings follow the body.</summary>
        public Clip Wag(double reach, double period = 2) => clip
            .Flop(Tail, reach, period).Flop(Crest, reach * 0.4, period)
            .On(Wings).Stretch((0, 1, 1), (period / 4, 1 - reach / 60, 1.03), (period / 2, 1, 1)).Repeating();

        public Clip OpensMouth(double from, double until) => clip.Swap(Mouth, OpenMouth, from, until);

        /// <summary>Shuts the eyes in delight.</summary>
        public Clip Beams(double from, double until) => clip.Swap(Eyes, ShutEyes, from, until);

        /// <summary>Shows one bone in the place of another for a while.</summary>
        public Clip Swap(string usual, string other, double from, double until) => clip
            .On(usual).Alpha((from, 1), (from + Flick, 0), (until - Flick, 0), (until, 1))
            .On(other).Alpha((from, 0), (from + Flick, 1), (until - Flick, 1), (until, 0));
    }
}
