namespace Quillamander.Game;

/// <summary>The colours of the game.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex("#3A2140");
    public static readonly Color Cream = Color.Hex("#FFF4DC");
    public static readonly Color Wood = Color.Hex("#B9773F");
    public static readonly Color Green = Color.Hex("#58C13D");
    public static readonly Color Gold = Color.Hex("#FFC531");
    public static readonly Color Coral = Color.Hex("#F2594B");
    public static readonly Color Sky = Color.Hex("#59B8F0");
    public static readonly Color Plum = Color.Hex("#8A55D7");

    /// <summary>Secondary text on cream.</summary>
    public static readonly Color SoftInk = Color.Hex("#85604E");

    /// <summary>Good news written on cream, where <see cref="Green"/> is too pale to read.</summary>
    public static readonly Color DeepGreen = Color.Hex("#2B8727");

    /// <summary>Bad news written on cream.</summary>
    public static readonly Color DeepCoral = Color.Hex("#CF3530");
}
