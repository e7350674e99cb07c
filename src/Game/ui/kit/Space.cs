namespace Quillamander.Game;

/// <summary>The one spacing scale, in canvas units.</summary>
public static class Space
{
    public const float XS = 8;
    public const float S = 16;
    public const float M = 24;
    public const float L = 40;
    public const float XL = 64;

    /// <summary>The least size of anything that is clicked.</summary>
    public const float Target = 96;
}
