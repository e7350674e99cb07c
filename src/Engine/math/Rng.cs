namespace Quillamander.Engine;

/// <summary>The one seedable generator of the game. It is predictable, so secrets never come from it.</summary>
public static class Rng
{
    const int Steps = 1 << 24;

    static Random source = new();

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => source.Next(Steps + 1) / (float)Steps;

    /// <summary>A point inside the circle of radius 1.</summary>
    public static Vector2 InsideCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>A whole number from <paramref name="from"/> toward <paramref name="to"/>, which is excluded unless the two are equal.</summary>
    public static int Range(int from, int to) => from <= to ? source.Next(from, to) : source.Next(to, from) + 1;

    /// <summary>A number between the two bounds, both included.</summary>
    public static float Range(float from, float to) => Maths.Lerp(from, to, Value);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
