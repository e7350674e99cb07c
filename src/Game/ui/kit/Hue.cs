namespace Quillamander.Game;

/// <summary>The colours that buttons and bars come in. Green goes, coral closes, grey is unavailable.</summary>
public enum Hue
{
    Green,
    Coral,
    Gold,
    Orange,
    Sky,
    Plum,
    Wood,
    Grey,
}
