namespace Quillamander.Game;

/// <summary>A difficulty factor for a range of stages. The boss catalogue carries these, and they have no effect.</summary>
public struct DifficultyModifier
{
    public float difficultyModifier;
    public int startID;
    public int endID;
}
