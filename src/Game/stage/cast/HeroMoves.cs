/*
 * Declares the clips first, then joins them by name into a graph of two layers. The first layer
 * holds the whole-body states: idles, boredom, victory dances, running, braking and a miss. The
 * second plays the additive match reaction over whatever the first is showing. A clip's name is
 * also its state's name and often the trigger that starts it, so renaming one changes what callers
 * must send.
 */
using static Quillamander.Game.Bones;

namespace Quillamander.Game;

/// <summary>
/// Malvo's animations and the state machine that joins them. Every state leads back to one that is tagged "Idle".
/// </summary>
static class HeroMoves
{
    /// <summary>
    /// One condition drives both directions: while it holds, the idles give way to Bored, and once
    /// it doesn't, Bored returns to the first idle.
    /// </summary>
    const string Waiting = "NotPlaying";

    /// <summary>
    /// The first entry is the resting state that other states return to. Every step used here has a
    /// period of 1, 2 or 4 beats, so each clip loops cleanly after 4.
    /// </summary>
    static readonly Clip[] Idles =
    [
        Dances.Groove(new Clip("Idle")).Loop().Beats(Dances.Bar),
        Dances.Nod(new Clip("Idle2")).Loop().Beats(Dances.Bar),
        Dances.Sway(new Clip("Idle3")).Loop().Beats(Dances.Bar),
        new Clip("Idle4").Hop(12).Arms(4, 30, 1).Flop(Head, 6).Wag(12).Loop().Beats(Dances.Bar),
    ];

    /// <summary>
    /// Names follow position, from "Dance1" for Disco to "Dance5" for StarJump, so reordering
    /// changes which dance a trigger plays. They don't loop, which lets Then move on at the end.
    /// </summary>
    static readonly Clip[] Victories = [.. new[] { Dances.Disco, Dances.Twist, Dances.Stomp, Dances.Twirl, Dances.StarJump }
        .Select((dance, index) => dance(new Clip($"Dance{index + 1}")).Beats(Dances.Bar))];

    /// <summary>Taps a foot and looks about, and now and then stretches and yawns.</summary>
    static readonly Clip Bored = new Clip("Bored")
        .Breathe().Tap(RightLeg, 15).Wag(7, 4)
        .On(Head).Angle((0, 0), (1, 5), (3, 5), (4, -5), (7, -5), (8, 0), (11, -3), (12.4, 13), (14, 13), (15, 0))
        .On(LeftArm).Angle((0, 10), (11, 10), (12.4, -84), (14, -90), (15, 10))
        .On(RightArm).Angle((0, -10), (11, -10), (12.4, 70), (14, 78), (15, -10))
        .On(Lids).Alpha((8, 0), (8.2, 1), (11.5, 1), (11.6, 0))
        .Beams(11.5, 14.6).OpensMouth(11.7, 14.3)
        .Loop().Beats(16);

    /// <summary>
    /// Two hops of 0.2 fit one stride of 0.4, one for each foot. Tracks with a single key hold a
    /// fixed pose, such as the lean of -9.
    /// </summary>
    static readonly Clip Run = new Clip("Run")
        .Hop(20, 0.2).Swing(LeftLeg, 52, -46, 0.4).Swing(RightLeg, -50, 50, 0.4)
        .Swing(LeftArm, -34, 84, 0.4).Swing(RightArm, 44, -60, 0.4).Swing(Tail, 14, 28, 0.2).Swing(Crest, 9, 17, 0.2)
        .On(Figure).Angle((0, -9))
        .On(LeftLeg).OffsetX((0, 14))
        .On(RightLeg).OffsetX((0, -14))
        .On(Head).Angle((0, 5))
        .On(Mouth).Alpha((0, 0))
        .On(OpenMouth).Alpha((0, 1))
        .Loop();

    /// <summary>
    /// Leans to 14, against the lean of the run, then tips over to -4 and settles upright. All
    /// tracks reach neutral by 0.46, ready for the idle.
    /// </summary>
    static readonly Clip Brake = new Clip("Brake")
        .On(Figure).Angle((0, 14), (0.26, 12), (0.38, -4), (0.46, 0)).Stretch((0.24, 1, 1), (0.34, 1.06, 0.93), (0.46, 1, 1))
        .On(RightLeg).Angle((0.24, 30), (0.42, 0))
        .On(LeftArm).Angle((0.24, -70), (0.46, 0))
        .On(RightArm).Angle((0.24, 62), (0.46, 0))
        .On(Crest).Angle((0.2, -16), (0.34, 8), (0.46, 0))
        .On(Tail).Angle((0.2, -24), (0.46, 0));

    /// <summary>
    /// The sad mouth and the sweat drop are gone again by 0.8, when the pose is neutral.
    /// </summary>
    static readonly Clip Miss = new Clip("Miss_Match")
        .On(Figure).Stretch((0, 1, 1), (0.12, 1.06, 0.92), (0.6, 1.03, 0.96), (0.8, 1, 1))
        .On(Head).Angle((0, 0), (0.14, -9), (0.28, 7), (0.42, -7), (0.56, 4), (0.8, 0))
        .On(Crest).Angle((0, 0), (0.2, 22), (0.6, 22), (0.8, 0))
        .On(LeftArm).Angle((0, 0), (0.15, -46, Ease.Back), (0.55, -42), (0.8, 0))
        .On(RightArm).Angle((0, 0), (0.15, 46, Ease.Back), (0.55, 42), (0.8, 0))
        .On(Sweat).Alpha((0, 0), (0.1, 1), (0.6, 1), (0.8, 0)).OffsetY((0, 8), (0.8, -26))
        .Swap(Mouth, SadMouth, 0, 0.8);

    /// <summary>
    /// Additive, so its angles return to 0 and its scales to 1 to leave the pose beneath unchanged
    /// at the end.
    /// </summary>
    static readonly Clip Match = new Clip("Match").Additive()
        .On(Head).Angle((0, 0), (0.14, 11, Ease.Out), (0.55, 0, Ease.Back)).Scale((0, 1), (0.14, 1.08, Ease.Out), (0.45, 1))
        .On(Crest).Scale((0, 1), (0.14, 1.22, Ease.Out), (0.6, 1, Ease.Elastic))
        .On(LeftArm).Angle((0, 0), (0.14, -56, Ease.Out), (0.6, 0))
        .On(Lids).Alpha((0, 0))
        .Beams(0, 0.5).OpensMouth(0, 0.6);

    /// <summary>
    /// Must stay below the clips: static initialisers run in textual order, and BuildGraph reads
    /// them.
    /// </summary>
    public static StateGraph Graph { get; } = BuildGraph();

    static StateGraph BuildGraph()
    {
        string rest = Idles[0].Name;
        var graph = new StateGraph { Fade = 0.14f }.AnyState().On(Run.Name);
        foreach (var idle in Idles)
        {
            // The results are dropped here, so this relies on the builder changing the graph in
            // place; the When calls below then add to the idle declared last.
            Reacting(graph.State(idle, Cast.IdleTag)).On("NoPlay", to: Bored.Name).When(Waiting, to: Bored.Name);
            foreach (var other in Idles) graph.When(other.Name, to: other.Name);
        }
        Reacting(graph.State(Bored, Cast.IdleTag)).On("DoPlay", to: rest).Unless(Waiting, to: rest);
        // Dances don't go through Reacting, so a miss or another dance trigger has no transition
        // out of them.
        foreach (var dance in Victories) graph.State(dance, Cast.DanceTag).Then(rest);
        return graph
            .State(Run).On("EndRun", to: Brake.Name)
            .State(Brake).Then(rest)
            .State(Miss).Then(rest)
            .Layer()
            .State("Head", Cast.IdleTag).On(Match.Name)
            .State(Match).Then("Head");
    }

    /// <summary>
    /// Adds six transitions to the state just declared: one for the miss and one for each of the
    /// five dances.
    /// </summary>
    static StateGraph Reacting(StateGraph state) =>
        Victories.Aggregate(state.On(Miss.Name), (graph, dance) => graph.On(dance.Name));
}
