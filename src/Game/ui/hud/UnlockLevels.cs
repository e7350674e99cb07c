namespace Quillamander.Game;

/// <summary>The stage that the player must have reached for each part of the display; 1 stands for the tutorial's end.</summary>
public static class UnlockLevels
{
    public const int Menu = 1;
    public const int AutoMatch = 3;
    public const int Boosters = 5;
    public const int Skills = 6;
    public const int Shop = 7;
    public const int Missions = 8;
}
