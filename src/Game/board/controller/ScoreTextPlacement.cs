namespace Quillamander.Game;

/// <summary>
/// Where a damage number starts over the board: as near as it can to where the damage was dealt, so that all the way up it
/// stays on the board's cells, clear of the frame and of the goals' sign above them, and clear of the numbers still rising.
/// </summary>
public static class ScoreTextPlacement
{
    /// <summary>
    /// The moves that a number may make from where its damage was dealt, in widths and heights of its way up, nearest first.
    /// </summary>
    static readonly Vector2[] Steps =
    [
        new(0, 0), new(0, -1), new(0, 1), new(-1, 0), new(1, 0), new(-1, -1), new(1, -1), new(-1, 1), new(1, 1), new(0, -2),
        new(0, 2), new(-2, 0), new(2, 0),
    ];

    /// <summary>The room that a number takes on its way up, from the middle where it starts.</summary>
    public static Rect Way(Vector2 start, Vector2 size, float rise) => new(start - size / 2, size + new Vector2(0, rise));

    /// <param name="wanted">The middle of the number where its damage was dealt.</param>
    /// <param name="size">The number's size.</param>
    /// <param name="rise">How far the number rises before it fades.</param>
    /// <param name="room">What the number must stay on: the board's cells.</param>
    /// <param name="taken">The ways up of the numbers that are still shown.</param>
    /// <returns>The middle at which the number starts: the first free place, or else the one where least is covered.</returns>
    public static Vector2 Place(Vector2 wanted, Vector2 size, float rise, Rect room, IReadOnlyList<Rect> taken)
    {
        var stride = new Vector2(size.X, size.Y + rise);
        var (best, least) = (Within(Way(wanted, size, rise), room), float.PositiveInfinity);
        foreach (var step in Steps)
        {
            var way = Within(Way(wanted + step * stride, size, rise), room);
            float covered = 0;
            foreach (var other in taken)
            {
                var both = way.Intersect(other);
                if (!both.IsEmpty) covered += both.Width * both.Height;
            }
            if (covered < least) (best, least) = (way, covered);
            if (covered == 0) break;
        }
        return new Vector2(best.Center.X, best.Y + size.Y / 2);
    }

    /// <summary>Moves a rectangle the least way onto another, or onto its middle along an axis where it is too large.</summary>
    static Rect Within(Rect area, Rect room)
    {
        static float Onto(float from, float length, float start, float span) =>
            length >= span ? start + (span - length) / 2 : Math.Clamp(from, start, start + span - length);
        return new Rect(Onto(area.X, area.Width, room.X, room.Width), Onto(area.Y, area.Height, room.Y, room.Height),
            area.Width, area.Height);
    }
}
