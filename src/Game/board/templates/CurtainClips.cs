namespace Quillamander.Game;

/// <summary>The animations of the curtain over the board.</summary>
public static class CurtainClips
{
    public const string Close = "closefast", Open = "openfast";
    public const string Left = "Left", Right = "Right", Valance = "Valance";

    public static readonly Clip[] All =
    [
        Drapes(Close, (0, 0), (0.3, 1.03, Ease.Out), (0.42, 1)).On(Valance).Stretch((0, 1, 0), (0.2, 1, 1, Ease.Back)),
        Drapes(Open, (0, 1), (0.1, 1.03), (0.55, 0)).On(Valance).Stretch((0.35, 1, 1), (0.55, 1, 0, Ease.In)),
    ];

    /// <summary>Each half gathers toward its own side of the screen.</summary>
    static Clip Drapes(string name, params Keyframe[] width) =>
        new Clip(name).On(Left).Value(Gather, width).On(Right).Value(Gather, width);

    static void Gather(Node drape, float width) => drape.LocalScale = new Vector3(width, 1, 1);
}
