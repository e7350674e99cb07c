namespace Quillamander.Game;

/// <summary>Small questions about a text.</summary>
public static class stringExtensions
{
    public static int CountMatch(this string me, char c) => me.AsSpan().Count(c);
}
