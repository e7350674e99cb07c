/*
 * Gives every opponent the same graph, varied only by the two routines passed in for warming up
 * and for the finale. The first layer moves forward through the stages, while the second adds head
 * reactions on top.
 */
using static Quillamander.Game.Bones;

namespace Quillamander.Game;

/// <summary>An opponent thaws in three stages: "Dance1" stands and watches, "Dance2" warms up, "Dance3" has joined in.</summary>
static class OpponentMoves
{
    /// <summary>
    /// Its steps repeat every 1 or 4 beats and the head track takes 8, so the loop needs all 8 to
    /// close.
    /// </summary>
    static readonly Clip Watch = new Clip("Dance1")
        .Breathe().Bob(3).Tap(LeftLeg, -10).Wag(6, 4).Arms(-4, 4, 4)
        .On(Head).Angle((0, 0), (1, -4), (3, -4), (4, 3), (7, 3), (8, 0))
        .Loop().Beats(8);

    /// <summary>
    /// Ends with the head and crest back at neutral, since an additive clip would otherwise leave
    /// an offset on the dance below.
    /// </summary>
    static readonly Clip Startled = new Clip("Match_head").Additive()
        .On(Head).Angle((0, 0), (0.1, -10, Ease.Out), (0.5, 0, Ease.Back)).Scale((0, 1), (0.1, 1.08, Ease.Out), (0.4, 1))
        .On(Crest).OffsetY((0, 0), (0.14, 10, Ease.Out), (0.45, 0, Ease.Bounce))
        .OpensMouth(0, 0.5);

    static readonly Clip Delighted = new Clip("Target_head").Additive()
        .On(Head).Angle((0, 0), (0.15, -13), (0.35, 11), (0.55, -7), (0.8, 0)).Scale((0, 1), (0.15, 1.14, Ease.Out), (0.8, 1))
        .On(Crest).OffsetY((0, 0), (0.2, 16, Ease.Out), (0.7, 0, Ease.Bounce))
        .Beams(0, 0.8).OpensMouth(0, 0.8);

    /// <summary>
    /// This and the graphs below must follow the three clips above, which Graph reads while the
    /// static initialisers run.
    /// </summary>
    public static StateGraph Graceful { get; } = Graph(Dances.Sway, Dances.Twirl);

    public static StateGraph Heavy { get; } = Graph(Dances.Nod, Dances.Stomp);

    public static StateGraph Bouncy { get; } = Graph(Dances.Groove, Dances.StarJump);

    public static StateGraph Slick { get; } = Graph(Dances.Groove, Dances.Disco);

    public static StateGraph Wiggly { get; } = Graph(Dances.Sway, Dances.Twist);

    public static StateGraph Feathery { get; } = Graph(Dances.Nod, Dances.Flap);

    /// <summary>
    /// Stages never go back: "Dance1" can skip straight to "Dance3", which has no exit and loops.
    /// Delighted can start from any state of its layer, but Startled only from "Head", so it can't
    /// cut Delighted short.
    /// </summary>
    static StateGraph Graph(Func<Clip, Clip> warmUp, Func<Clip, Clip> finale) => new StateGraph { Fade = 0.18f }
        .State(Watch, Cast.IdleTag).On("Dance2").On("Dance3")
        .State(warmUp(new Clip("Dance2")).Loop().Beats(Dances.Bar), Cast.IdleTag).On("Dance3")
        .State(finale(new Clip("Dance3")).Loop().Beats(Dances.Bar), Cast.IdleTag)
        .Layer()
        .AnyState().On(Delighted.Name)
        .State("Head", Cast.IdleTag).On(Startled.Name)
        .State(Startled, Cast.IdleTag).Then("Head")
        .State(Delighted).Then("Head");
}
