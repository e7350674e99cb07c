namespace Quillamander.Game;

/// <summary>How a piece moves in its cell. The names are states, and the triggers and flags that lead to them.</summary>
public static class PieceClips
{
    public const string Rest = "rest", Enter = "enter", Idle = "idle";
    public const string Tip = "tip", Appear = "appear", Stop = "stop", Destroy = "destroy";
    public const string Picture = "Picture";

    public static readonly StateGraph Graph = new StateGraph { Fade = 0.04f }
        .State(Rest).On(Appear).On(Tip).When(Idle, to: Idle)
        .State(Of(Enter).Stretch((0, 0.5, 0.5), (0.1, 0.92, 1.08, Ease.Out)).Alpha((0, 0), (0.08, 1))).On(Appear)
        .State(Of(Idle).Scale((0, 1), (0.5, 1.07), (1, 1)).Angle((0, 0), (0.25, 2.5), (0.75, -2.5), (1, 0)).Loop())
        .On(Appear).On(Tip)
        .State(Of(Appear).Scale((0, 0.6), (0.12, 1.35, Ease.Out), (0.32, 1, Ease.Back))
            .At(0.3, node => node.Require<Item>().SetAppeared()))
        .Then(Rest)
        .State(Of(Stop)
            .Stretch((0, 0.94, 1.06), (0.06, 1.16, 0.8, Ease.Out), (0.16, 0.96, 1.05), (0.26, 1, 1))
            .OffsetY((0, 0), (0.06, -0.2, Ease.Out), (0.16, 0.09), (0.26, 0)))
        .On(Appear).Then(Rest)
        .State(Of(Tip)
            .Stretch((0, 1, 1), (0.12, 1.14, 0.86), (0.3, 1.06, 1.2), (0.5, 1.12, 0.9), (0.7, 1, 1)).Repeating()
            .OffsetY((0, 0), (0.12, -0.12), (0.3, 0.3, Ease.Out), (0.5, -0.08, Ease.In), (0.7, 0)).Repeating()
            .Lasting(1.4))
        .On(Appear).Then(Rest)
        // A piece that a cage or a passive keeps is still there afterwards, so this ends as it began.
        .State(Of(Destroy).Scale((0, 1), (0.05, 0.88), (0.15, 1.3, Ease.Out), (0.5, 1)).Value(Flash, (0, 0), (0.15, 1), (0.5, 0)))
        .Then(Rest);

    static Clip Of(string name) => new Clip(name).On(Picture);

    static void Flash(Node picture, float amount) => picture.Require<PieceView>().Glare = amount;
}
